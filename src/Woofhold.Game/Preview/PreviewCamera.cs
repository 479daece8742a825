/*
 * Flies a free camera round a scene from a list of prepared views. Show converts a view's eye and
 * target into a position plus yaw and pitch in degrees; each frame then changes those angles and
 * the position from the keys. Aim is what writes the angles to the transform, so the two fields,
 * not the transform's rotation, are the source of truth.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Preview;

namespace Woofhold.Game.Preview;

/// <summary>
/// A camera for looking round a scene without a level: it starts at a named view; Tab steps to the scene's
/// next view, the arrow keys turn, W/A/S/D fly and Q/E sink and rise (hold Shift to hurry).
/// </summary>
public sealed class PreviewCamera : Script
{
    public List<PreviewView> Views = new();

    public int Current;

    public float FlySpeed = 8f;

    public float TurnSpeed = 70f;

    [NotCopied] private float _yaw;
    [NotCopied] private float _pitch;

    protected override void OnStart() => Show(Current);

    public void Show(int index)
    {
        if (Views.Count == 0) return;
        // Wraps in both directions, as % keeps the sign in C#: with 3 views, index 3 gives 0 and
        // index -1 gives 2.
        Current = ((index % Views.Count) + Views.Count) % Views.Count;
        var view = Views[Current];
        // A view's target must differ from its eye, because normalising a zero vector gives NaN.
        var look = Vector3.Normalize(view.Target - view.Eye);
        // Yaw 0 looks along +Z and 90 along +X. Pitch is negative when looking up, hence the minus
        // sign below; the clamp keeps a rounding excess over 1 from making Asin return NaN.
        _yaw = MathF.Atan2(look.X, look.Z) * 180f / MathF.PI;
        _pitch = -MathF.Asin(Math.Clamp(look.Y, -1f, 1f)) * 180f / MathF.PI;
        Transform.Position = view.Eye;
        Aim();
        Log.Info($"Preview view: {view.Name}");
    }

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.Tab)) Show(Current + 1);
        // Unscaled time keeps the camera usable while game time is paused.
        float dt = Time.UnscaledDeltaTime;
        float turn = TurnSpeed * dt;
        if (Input.IsHeld(Key.Left)) _yaw -= turn;
        if (Input.IsHeld(Key.Right)) _yaw += turn;
        // Stops one degree short of vertical so the view cannot tip over backwards.
        if (Input.IsHeld(Key.Up)) _pitch = MathF.Max(_pitch - turn, -89f);
        if (Input.IsHeld(Key.Down)) _pitch = MathF.Min(_pitch + turn, 89f);
        var move = Vector3.Zero;
        if (Input.IsHeld(Key.W)) move += Transform.Forward;
        if (Input.IsHeld(Key.S)) move -= Transform.Forward;
        if (Input.IsHeld(Key.D)) move += Transform.Right;
        if (Input.IsHeld(Key.A)) move -= Transform.Right;
        if (Input.IsHeld(Key.E)) move += Vector3.UnitY;
        if (Input.IsHeld(Key.Q)) move -= Vector3.UnitY;
        float speed = FlySpeed * (Input.IsHeld(Key.LeftShift) ? 4f : 1f);
        // Normalising keeps diagonal flight at the same speed as straight flight, 8 units a second
        // by default or 32 with Shift. Opposite keys can cancel to zero, which must not be
        // normalised.
        if (move != Vector3.Zero) Transform.Position += Vector3.Normalize(move) * speed * dt;
        Aim();
    }

    private void Aim() => Transform.Rotation = EulerMath.FromEuler(_pitch, _yaw, 0);
}
