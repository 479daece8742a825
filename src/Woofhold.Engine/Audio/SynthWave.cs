namespace Woofhold.Engine;

/// <summary>The shape of an oscillator's cycle.</summary>
public enum SynthWave
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>White noise; the frequency is ignored.</summary>
    Noise,
}
