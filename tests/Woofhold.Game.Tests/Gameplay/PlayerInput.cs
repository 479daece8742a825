using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>
/// Plays a gameplay session the way a player does: the stick walks the character (relative to the
/// camera, as the walking controls read it), throttle and steering drive the car, taps and held presses
/// go to the screen. Nothing is moved or called behind the player's back.
/// </summary>
internal static class PlayerInput
{
    private const string Horizontal = "Horizontal";
    private const string Vertical = "Vertical";

    /// <summary>Walks through <paramref name="route"/> (ground points) with the stick; stops early when <paramref name="until"/> holds.</summary>
    public static void Walk(this GameplaySession s, Func<bool>? until, params Vector3[] route)
    {
        foreach (var point in route)
        {
            if (until?.Invoke() == true) break;
            s.WalkTo(point, until);
        }
        s.ReleaseStick();
        s.Host.Step(2);
    }

    public static void Walk(this GameplaySession s, params Vector3[] route) => s.Walk(null, route);

    /// <summary>Pushes the stick towards <paramref name="target"/> until the character stands within <paramref name="within"/>.</summary>
    public static void WalkTo(this GameplaySession s, Vector3 target, Func<bool>? until = null, float within = 0.35f, float maxSeconds = 40f)
    {
        var actor = s.Actor;
        float bestDistance = float.MaxValue;
        float sinceProgress = 0f;
        for (float t = 0f; t < maxSeconds; t += HeadlessHost.DefaultFrame)
        {
            if (until?.Invoke() == true) return;
            var offset = target - actor.Transform.Position;
            offset.Y = 0f;
            float distance = offset.Length();
            if (distance < within) return;
            if (distance < bestDistance - 0.05f)
            {
                bestDistance = distance;
                sinceProgress = 0f;
            }
            else if ((sinceProgress += HeadlessHost.DefaultFrame) > 3f)
            {
                s.ReleaseStick();
                throw new InvalidOperationException($"{actor.Name} got stuck at {actor.Transform.Position} on the way to {target}.");
            }
            var stick = StickFor(offset, distance);
            s.Host.SetAxis(Horizontal, stick.X);
            s.Host.SetAxis(Vertical, stick.Y);
            s.Watch.Step();
        }
        s.ReleaseStick();
        throw new InvalidOperationException($"{actor.Name} did not reach {target} in {maxSeconds} s (at {actor.Transform.Position}).");
    }

    /// <summary>Drives the car through <paramref name="route"/> with throttle and steering, braking at the end.</summary>
    public static void Drive(this GameplaySession s, Func<bool>? until, params Vector3[] route)
    {
        var car = s.Hub.playerCar!;
        var vehicle = car.GetComponent<VehicleController>()!;
        for (int i = 0; i < route.Length; i++)
        {
            bool last = i == route.Length - 1;
            for (float t = 0f; t < 60f; t += HeadlessHost.DefaultFrame)
            {
                if (until?.Invoke() == true) break;
                var offset = route[i] - car.Transform.Position;
                offset.Y = 0f;
                float distance = offset.Length();
                if (distance < (last ? 1.2f : 3f)) break;
                var forward = car.Transform.Forward;
                forward.Y = 0f;
                float angle = SignedAngle(Vector3.Normalize(forward), Vector3.Normalize(offset));
                float wanted = last ? MathF.Min(6f, 1f + distance * 0.6f) : 9f;
                float throttle = vehicle.Speed < wanted ? 1f : 0f;
                if (MathF.Abs(angle) > 60f) throttle = MathF.Min(throttle, 0.5f);
                s.Host.SetAxis(Vertical, throttle);
                s.Host.SetAxis(Horizontal, Math.Clamp(angle / 25f, -1f, 1f));
                s.Watch.Step();
            }
            if (until?.Invoke() == true) break;
        }
        s.ReleaseStick();
        s.Host.Press(Key.Space);
        s.Host.StepUntil(() => MathF.Abs(vehicle.Speed) < 0.1f, 240);
        s.Host.Release(Key.Space);
        s.Host.Step(2);
    }

    public static void ReleaseStick(this GameplaySession s)
    {
        s.Host.SetAxis(Horizontal, 0f);
        s.Host.SetAxis(Vertical, 0f);
    }

    /// <summary>Holds the pointer on <paramref name="world"/> as <paramref name="camera"/> shows it, for <paramref name="seconds"/>.</summary>
    public static void HoldOn(this GameplaySession s, Camera camera, Func<Vector3> world, double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / HeadlessHost.DefaultFrame);
        for (int i = 0; i < frames; i++)
        {
            var p = camera.WorldToScreenPoint(world());
            s.Host.PointerDown(new Vector2(p.X, p.Y));
            s.Watch.Step();
        }
        s.Host.PointerUp();
        s.Host.Step();
    }

    /// <summary>Waits for the live button <paramref name="name"/> under <paramref name="root"/> and taps it.</summary>
    public static void Tap(this GameplaySession s, SceneObject root, string name, int maxFrames = 600)
    {
        Assert.True(s.Host.StepUntil(() => FindButton(root, name) is { IsLive: true, IsInteractable: true }, maxFrames),
            $"The button {name} never showed under {root.Name}.");
        s.Click(root, name);
    }

    public static Button? FindButton(SceneObject root, string name) =>
        root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == name);

    // The stick that walks along the ground offset, as the camera's heading turns it.
    private static Vector2 StickFor(Vector3 offset, float distance)
    {
        var view = Camera.Main?.Transform;
        var forward = view?.Forward ?? Vector3.UnitZ;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var direction = offset / distance;
        float push = distance < 1f ? MathF.Max(0.35f, distance) : 1f;
        return new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward)) * push;
    }

    private static float SignedAngle(Vector3 from, Vector3 to)
    {
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f)) * 180f / MathF.PI;
        return Vector3.Cross(from, to).Y >= 0f ? angle : -angle;
    }
}
