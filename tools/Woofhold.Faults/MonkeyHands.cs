/*
 * Turns one seeded random stream into input on a headless host, one Act call per frame. Act first
 * advances the pointer, which is idle, pressed for a tap or dragging, then rolls for keys, axes
 * and wheel. Fields carry presses and drags over to later calls. Each roll consumes the stream, so
 * adding or reordering one changes what a seed replays.
 */
using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Faults;

/// <summary>
/// Random input for one frame at a time, as a restless player gives it: taps and drags anywhere on the
/// screen, keys tapped and held, look axes, the wheel. Everything follows from the seed.
/// </summary>
internal sealed class MonkeyHands(HeadlessHost host, Random random)
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly string[] Axes = ["Mouse X", "Mouse Y"];
    private readonly HashSet<Key> _held = new();
    /// <summary>
    /// Moves left in the current drag; zero with the pointer down means a tap, released on the next
    /// call.
    /// </summary>
    private int _dragFrames;
    private bool _pointerDown;
    private Vector2 _pointer;

    public void Act()
    {
        var screen = host.Input.ScreenSize;
        if (_dragFrames > 0)
        {
            _pointer = Vector2.Clamp(_pointer + new Vector2(Spread(40), Spread(40)), Vector2.Zero, screen);
            host.PointerTo(_pointer);
            if (--_dragFrames == 0) Up();
        }
        else if (_pointerDown) Up();
        else if (Chance(0.10)) Down(screen);
        else if (Chance(0.03))
        {
            Down(screen);
            // Gives 2 to 39 moves, as the upper bound is exclusive; the last also releases.
            _dragFrames = random.Next(2, 40);
        }

        if (Chance(0.05)) host.Tap(Pick(AllKeys));
        if (Chance(0.03) && _held.Add(Pick(AllKeys))) host.Press(_held.Last());
        if (_held.Count > 0 && Chance(0.05))
        {
            var key = Pick(_held.ToArray());
            _held.Remove(key);
            host.Release(key);
        }
        if (Chance(0.05)) host.SetAxis(Pick(Axes), Spread(1));
        if (Chance(0.02)) host.Scroll(Spread(3));
    }

    private void Down(Vector2 screen)
    {
        _pointer = new Vector2((float)random.NextDouble() * screen.X, (float)random.NextDouble() * screen.Y);
        host.PointerDown(_pointer);
        _pointerDown = true;
    }

    private void Up()
    {
        host.PointerUp();
        _pointerDown = false;
    }

    private bool Chance(double p) => random.NextDouble() < p;

    /// <summary>
    /// Maps [0, 1) onto -size to size: a draw of 0.75 with size 40 gives 20.
    /// </summary>
    private float Spread(float size) => (float)(random.NextDouble() * 2 - 1) * size;

    private T Pick<T>(T[] items) => items[random.Next(items.Length)];
}
