namespace Woofhold.Engine;

/// <summary>
/// The one owner of game time. The host advances it once per frame; scripts only read it.
/// Huge frame times (a debugger pause, a stalled disk) are clamped so that one frame never
/// simulates more than <see cref="MaxFrameTime"/> seconds.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _physicsStep = 0.02f;

    /// <summary>Longest unscaled frame the game will simulate, in seconds.</summary>
    public float MaxFrameTime { get; set; } = 1f / 3f;

    /// <summary>Most physics steps run in one frame; the rest of the backlog is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    /// <summary>Multiplier from real to game time. Any value ≥ 0; 0.001 almost freezes the game.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Scaled seconds of the current frame, or the physics step length inside a physics step.</summary>
    /// <remarks>The time scale already sets how many steps run, so a step's length is not scaled again.</remarks>
    public float DeltaTime => InPhysicsStep ? _physicsStep : FrameDelta;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Real seconds of the current frame, after clamping.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the host started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game seconds simulated by one physics step.</summary>
    public float PhysicsStep
    {
        get => _physicsStep;
        set => _physicsStep = float.IsFinite(value) && value > 1e-4f ? value : _physicsStep;
    }

    /// <summary>Frames begun since the host started.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while physics-step calls run.</summary>
    public bool InPhysicsStep { get; internal set; }

    private double _physicsBacklog;

    /// <summary>Starts a frame of <paramref name="realSeconds"/>; returns how many physics steps it owes.</summary>
    internal int BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        if (realSeconds > MaxFrameTime) realSeconds = MaxFrameTime;
        UnscaledDeltaTime = realSeconds;
        FrameDelta = realSeconds * _timeScale;
        Time += FrameDelta;
        RealTime += realSeconds;
        FrameCount++;

        _physicsBacklog += FrameDelta;
        int steps = (int)(_physicsBacklog / _physicsStep);
        if (steps > MaxPhysicsStepsPerFrame)
        {
            steps = MaxPhysicsStepsPerFrame;
            _physicsBacklog = 0;
        }
        else
        {
            _physicsBacklog -= steps * (double)_physicsStep;
        }
        return steps;
    }
}
