using Woofhold.Engine;

namespace Woofhold.Game.Shared;

/// <summary>Where the sound manager finds the clip and the mixing level of each named sound.</summary>
public interface ISoundCatalogue
{
    /// <summary>How many takes of <paramref name="sound"/> there are; repeated sounds go round them so they do not drone.</summary>
    int Variants(GameSound sound);

    /// <summary>Take <paramref name="variant"/> (wrapped into range) of <paramref name="sound"/>.</summary>
    AudioClip Clip(GameSound sound, int variant = 0);

    /// <summary>One piano key by MIDI number (60 = middle C).</summary>
    AudioClip PianoKey(int midiNote);

    /// <summary>The volume 0..1 the sound is played at, so that every kind sits at its own level in the mix.</summary>
    float Level(GameSound sound);
}
