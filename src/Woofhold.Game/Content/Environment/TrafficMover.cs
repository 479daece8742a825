using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// Drives a car round a closed loop of points at a steady speed, turning it along the road and rolling its
/// wheels. <see cref="Pause"/> stops the car where it is (wheels still) until <see cref="Resume"/>.
/// </summary>
public sealed class TrafficMover : Script
{
    /// <summary>The loop, in world space; the last point joins the first.</summary>
    public Vector3[] Path = Array.Empty<Vector3>();

    /// <summary>Metres a second.</summary>
    public float Speed = 9f;

    /// <summary>Metres along the loop from its first point.</summary>
    public float Distance;

    public bool Paused;

    /// <summary>The wheels, turned about their own X axis as the car rolls.</summary>
    public List<Transform> Wheels = new();

    public float WheelRadius = 0.35f;

    [NotCopied] private float[]? _lengths;
    [NotCopied] private float _loopLength;

    public float LoopLength
    {
        get
        {
            Measure();
            return _loopLength;
        }
    }

    public void Pause() => Paused = true;

    public void Resume() => Paused = false;

    protected override void OnStart() => Place();

    protected override void OnFrame()
    {
        if (Paused || Path.Length < 2) return;
        float step = Speed * Time.DeltaTime;
        Distance += step;
        Place();
        float turn = step / MathF.Max(WheelRadius, 0.05f) * 180f / MathF.PI;
        foreach (var wheel in Wheels) wheel.Rotate(new Vector3(turn, 0, 0));
    }

    /// <summary>Puts the car at <see cref="Distance"/>, facing along the loop (smoothed over a few metres through corners).</summary>
    public void Place()
    {
        if (Path.Length < 2) return;
        var at = PointAt(Distance);
        var ahead = PointAt(Distance + 1.5f) - PointAt(Distance - 1.5f);
        Transform.Position = at;
        if (ahead.LengthSquared() > 1e-6f) Transform.Rotation = EulerMath.LookRotation(ahead with { Y = 0 }, Vector3.UnitY);
    }

    /// <summary>The point <paramref name="distance"/> metres along the loop (wrapping round).</summary>
    public Vector3 PointAt(float distance)
    {
        Measure();
        if (_loopLength <= 0f) return Path.Length > 0 ? Path[0] : Vector3.Zero;
        float d = distance % _loopLength;
        if (d < 0) d += _loopLength;
        for (int i = 0; i < Path.Length; i++)
        {
            float len = _lengths![i];
            if (d <= len || i == Path.Length - 1)
                return Vector3.Lerp(Path[i], Path[(i + 1) % Path.Length], len > 0 ? Math.Clamp(d / len, 0f, 1f) : 0f);
            d -= len;
        }
        return Path[0];
    }

    private void Measure()
    {
        if (_lengths is not null && _lengths.Length == Path.Length) return;
        _lengths = new float[Path.Length];
        _loopLength = 0f;
        for (int i = 0; i < Path.Length; i++)
        {
            _lengths[i] = Vector3.Distance(Path[i], Path[(i + 1) % Path.Length]);
            _loopLength += _lengths[i];
        }
    }
}
