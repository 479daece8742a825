using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Moves its object along a <see cref="WaypointPath"/> at <see cref="Speed"/> units per second of game
/// time, facing along the path. Enabling the component starts it (or resumes it if it was switched
/// off part-way); disabling it holds it where it is. At the end of an open path it stops and raises
/// <see cref="OnPathEnd"/>; a looping path goes round for ever, raising it at the end of each lap.
/// </summary>
public sealed class PathFollower : Component
{
    /// <summary>The path to follow.</summary>
    public WaypointPath? Path;

    /// <summary>World units per second.</summary>
    public float Speed = 2f;

    /// <summary>Start moving whenever the component is enabled.</summary>
    public bool PlayOnEnable = true;

    /// <summary>Jump to the start of the path when starting (otherwise start at the nearest point).</summary>
    public bool SnapToStart = true;

    /// <summary>Turn to face along the path.</summary>
    public bool FacePath = true;

    /// <summary>Only turn about the vertical axis (people, dogs and cars stay upright on slopes).</summary>
    public bool KeepUpright = true;

    /// <summary>Degrees per second when turning to face the path; 0 turns at once.</summary>
    public float TurnSpeed;

    /// <summary>Raised when the end of the path is reached (each lap on a loop).</summary>
    public BoundEvent OnPathEnd = new();

    [NotCopied] private float _distance;
    [NotCopied] private bool _running;
    [NotCopied] private bool _paused;
    [NotCopied] private bool _finished;

    /// <summary>Distance along the path (within the current lap).</summary>
    public float Distance => _distance;

    /// <summary>Distance travelled since the last start, laps included.</summary>
    public float Travelled { get; private set; }

    /// <summary>Moving (started, not paused, not finished, enabled).</summary>
    public bool IsMoving => _running && !_paused && !_finished && IsLive;

    public bool IsPaused => _paused;

    /// <summary>Reached the end of an open path.</summary>
    public bool IsFinished => _finished;

    /// <summary>Starts from the beginning of the path.</summary>
    public void Play()
    {
        _running = true;
        _paused = false;
        _finished = false;
        Travelled = 0f;
        if (Path is null)
        {
            Log.Warning($"{this}: no path to follow.");
            _running = false;
            return;
        }
        _distance = SnapToStart ? 0f : Path.NearestDistance(Transform.Position);
        Place(Path.Evaluate(_distance), instant: true);
    }

    /// <summary>Stops and forgets the progress; the next start begins at the path's start.</summary>
    public void Stop()
    {
        _running = false;
        _paused = false;
        _distance = 0f;
    }

    /// <summary>Holds the object where it is.</summary>
    public void Pause() => _paused = true;

    /// <summary>Moves on after a pause.</summary>
    public void Resume() => _paused = false;

    protected internal override void OnEnabled()
    {
        // Without a path yet (added at run time), it waits for one and an explicit start.
        if (!PlayOnEnable || Path is null) return;
        if (_running && !_finished) Resume();
        else Play();
    }

    protected internal override void OnFrame()
    {
        if (!_running || _paused || _finished || Path is null) return;
        float length = Path.Length;
        float step = Speed * Time.DeltaTime;
        if (!float.IsFinite(step) || step <= 0f || length <= 0f) return;
        _distance += step;
        Travelled += step;
        bool ended = _distance >= length;
        if (ended && Path.Loop)
        {
            _distance -= length;
            Place(Path.Evaluate(_distance), instant: false);
            OnPathEnd.Invoke();
            return;
        }
        if (ended)
        {
            _distance = length;
            _finished = true;
        }
        Place(Path.Evaluate(_distance), instant: false);
        if (ended) OnPathEnd.Invoke();
    }

    private void Place((Vector3 Position, Vector3 Direction) at, bool instant)
    {
        Transform.Position = at.Position;
        if (!FacePath) return;
        var dir = at.Direction;
        if (KeepUpright) dir.Y = 0f;
        if (dir.LengthSquared() < 1e-8f) return;
        var look = EulerMath.LookRotation(dir, Vector3.UnitY);
        if (instant || TurnSpeed <= 0f)
        {
            Transform.Rotation = look;
            return;
        }
        float angle = EulerMath.Angle(Transform.Rotation, look);
        float max = TurnSpeed * Time.DeltaTime;
        Transform.Rotation = angle <= max ? look : Quaternion.Slerp(Transform.Rotation, look, max / angle);
    }
}
