/*
 * Replays a list of steps by standing between the host and the window's input. Each Feed works on
 * one step: it hands scripted pointer and keys to the inner source, lets that source feed the
 * state, then sets the stick for walk and drive steps. The step index, the point index and the
 * time in the step carry over between calls, and the last two restart with each step. Once the
 * steps run out, the window's input passes through alone.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// Plays an autoplay file over the window's own input, the way a player would: it only moves the
/// stick, holds keys and presses the pointer; the game sees nothing but input. Used to reach a moment
/// of a level for a screenshot or a demonstration.
/// </summary>
internal sealed class AutoplayInput : IInputSource
{
    private const float Near = 0.4f;
    /// <summary>
    /// Counts for the whole step, not for each of its points.
    /// </summary>
    private const float GiveUpSeconds = 40f;

    private readonly RaylibInput _inner;
    private readonly GameHost _host;
    private readonly List<AutoplayStep> _steps;
    private int _step;
    private int _point;
    private float _inStep;
    /// <summary>
    /// Stays set until TakeScreenshotRequest reads it, so two shot steps before a read give one
    /// request.
    /// </summary>
    private bool _screenshot;

    public AutoplayInput(RaylibInput inner, GameHost host, List<AutoplayStep> steps)
    {
        _inner = inner;
        _host = host;
        _steps = steps;
    }

    /// <summary>True once after a "shot" step.</summary>
    public bool TakeScreenshotRequest()
    {
        bool wanted = _screenshot;
        _screenshot = false;
        return wanted;
    }

    public void Feed(InputState input)
    {
        // Cleared on every call, so a press or held key lasts only while its step asks for it
        // again.
        _inner.PointerByScript = null;
        _inner.HeldByScript.Clear();
        if (_step >= _steps.Count)
        {
            _inner.Feed(input);
            return;
        }
        // Unscaled time keeps steps running when game time is slowed or paused. One slow frame
        // adds at most 0.1 seconds.
        float dt = Math.Clamp(_host.Time.UnscaledDeltaTime, 0f, 0.1f);
        _inStep += dt;
        var step = _steps[_step];
        // Pointer and keys go through the window's input as its own; the stick is set after it.
        if (step.Verb == "click") _inner.PointerByScript = (new Vector2(step.Numbers[0], step.Numbers[1]), _inStep < 0.1f);
        if (step.Verb == "point") _inner.PointerByScript = (new Vector2(step.Numbers[0], step.Numbers[1]), _inStep < step.Numbers[2]);
        if (step.Verb == "key" && _inStep < step.Numbers[0]) _inner.HeldByScript.Add(step.Key);
        _inner.Feed(input);
        // A shot finishes at once, since the assignment itself yields true. A verb not listed here
        // quits the game.
        bool done = step.Verb switch
        {
            "wait" => _inStep >= step.Numbers[0],
            "click" => _inStep >= 0.2f,
            "point" => _inStep >= step.Numbers[2],
            "key" => _inStep >= step.Numbers[0],
            "walk" => Steer(input, step, driving: false),
            "drive" => Steer(input, step, driving: true),
            "shot" => _screenshot = true,
            _ => Quit(),
        };
        if (!done) return;
        _step++;
        _point = 0;
        _inStep = 0f;
    }

    private bool Quit()
    {
        _host.RequestQuit();
        return true;
    }

    // Pushes the stick (walking) or throttle and steering (driving) towards the step's next point.
    private bool Steer(InputState input, AutoplayStep step, bool driving)
    {
        // Returns true when the step is over: no player, out of time, or past the last point.
        var points = step.Points().ToList();
        var actor = _host.Scenes.FindWithTag("Player");
        if (actor is null || _inStep > GiveUpSeconds || _point >= points.Count) return Release(input);
        var offset = points[_point] - actor.Transform.Position;
        offset.Y = 0f;
        float distance = offset.Length();
        bool last = _point == points.Count - 1;
        // Driving passes through middle points within 3 units but must come within 1.2 of the
        // last.
        if (distance < (driving ? (last ? 1.2f : 3f) : Near))
        {
            _point++;
            if (_point >= points.Count) return Release(input);
            return false;
        }
        // The distance is at least the arrival radius here, so never zero.
        var direction = offset / distance;
        if (driving)
        {
            var forward = actor.Transform.Forward;
            forward.Y = 0f;
            forward = Vector3.Normalize(forward);
            // Signed angle in degrees: facing +Z with the target towards +X gives +90. Steering is
            // full from 25 degrees, so 10 degrees steers 0.4.
            float angle = MathF.Atan2(Vector3.Cross(forward, direction).Y, Vector3.Dot(forward, direction)) * 180f / MathF.PI;
            float speed = actor.GetComponent<VehicleController>()?.Speed ?? 0f;
            // Slows down for the last point: 5 units away the wanted speed is 4, and the cap of 6
            // applies from about 8.3 units.
            float wanted = last ? MathF.Min(6f, 1f + distance * 0.6f) : 9f;
            input.SetDeviceAxis("Vertical", speed < wanted ? (MathF.Abs(angle) > 60f ? 0.5f : 1f) : 0f);
            input.SetDeviceAxis("Horizontal", Math.Clamp(angle / 25f, -1f, 1f));
            return false;
        }
        var view = Camera.Main?.Transform;
        var ahead = view?.Forward ?? Vector3.UnitZ;
        ahead.Y = 0f;
        // A camera looking straight down leaves nothing once flattened, so world +Z stands in.
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, ahead);
        // Eases off within one unit: 0.5 away pushes the stick halfway.
        float push = distance < 1f ? MathF.Max(0.35f, distance) : 1f;
        input.SetDeviceAxis("Horizontal", Vector3.Dot(direction, right) * push);
        input.SetDeviceAxis("Vertical", Vector3.Dot(direction, ahead) * push);
        return false;
    }

    /// <summary>
    /// Centres the stick so the last push does not linger, and returns true so callers can end the
    /// step with it.
    /// </summary>
    private static bool Release(InputState input)
    {
        input.SetDeviceAxis("Horizontal", 0f);
        input.SetDeviceAxis("Vertical", 0f);
        return true;
    }
}
