/*
 * Presses, drags and releases a pointer over on-screen controls and checks what the host's input
 * state then reports. Each test builds a canvas, places an element on it, sends pointer events and
 * steps the host, because the readings are taken only after a frame has run. Element coordinates
 * count upwards from the bottom of the canvas and pointer coordinates downwards from the top of
 * the window, so on the 720-pixel window a canvas y of 150 is pressed at 570.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.Kits;

public sealed class OnScreenControlTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Makes a 200 by 200 element centred on the given canvas point, with an Image on it; the
    /// caller adds the control under test.
    /// </summary>
    private SceneObject Element(Transform canvas, string name, Vector2 anchoredCentre)
    {
        var obj = new SceneObject(_host, name, canvas);
        var rect = obj.AddComponent<RectTransform>();
        rect.Place(Vector2.Zero, anchoredCentre, new Vector2(200, 200), new Vector2(0.5f, 0.5f));
        obj.AddComponent<Image>();
        return obj;
    }

    [Fact]
    public void Dragging_the_stick_feeds_the_axes_and_letting_go_zeroes_them()
    {
        var canvas = new SceneObject(_host, "Canvas");
        canvas.AddComponent<Canvas>();
        var stick = Element(canvas.Transform, "Stick", new Vector2(200, 200)).AddComponent<OnScreenJoystick>();
        // The stick's centre is at canvas (200, 200): window pixel (200, 520) on a 1280×720 window.
        _host.PointerDown(new Vector2(245, 520));
        _host.Step();
        // The pointer is 45 pixels right of the centre, which reads as half deflection.
        Assert.Equal(0.5f, _host.Input.GetAxis("Horizontal"), 2);
        Assert.Equal(0f, _host.Input.GetAxis("Vertical"), 2);

        // Now 220 pixels above the centre, far outside the element: the stick keeps the drag and
        // the axis is held at 1.
        _host.PointerTo(new Vector2(200, 300));
        _host.Step();
        Assert.Equal(0f, _host.Input.GetAxis("Horizontal"), 2);
        Assert.Equal(1f, _host.Input.GetAxis("Vertical"), 2);
        Assert.True(stick.IsHeld);

        _host.PointerUp();
        _host.Step();
        Assert.Equal(0f, _host.Input.GetAxis("Vertical"));
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void An_action_button_holds_its_action_while_pressed()
    {
        var canvas = new SceneObject(_host, "Canvas");
        canvas.AddComponent<Canvas>();
        var button = Element(canvas.Transform, "Jump", new Vector2(1100, 150)).AddComponent<OnScreenButton>();
        int presses = 0;
        button.OnPressed.Add(() => presses++);
        bool downSeen = false;
        var watcher = new SceneObject(_host, "Watcher").AddComponent<Watcher>();
        // The down edge is sampled inside the frame and latched with |=, so later frames without
        // it can't clear the result.
        watcher.Check = input => downSeen |= input.GetButtonDown("Jump");

        _host.PointerDown(new Vector2(1100, 570));
        _host.Step();
        Assert.True(_host.Input.GetButton("Jump"));
        Assert.True(downSeen);
        _host.PointerUp();
        _host.Step();
        Assert.False(_host.Input.GetButton("Jump"));
        Assert.Equal(1, presses);
    }

    [Fact]
    public void The_look_axis_hook_belongs_to_its_host_and_falls_back_to_the_host_axes()
    {
        // A second host shows that the hook isn't shared: it has none and reads its own axis, 0.5.
        using var other = new HeadlessHost();
        _host.Input.LookAxisSource = name => name == "Mouse X" ? 3f : 0f;
        other.SetAxis("Mouse X", 0.5f);
        other.Step();
        Assert.Equal(3f, _host.Input.GetLookAxis("Mouse X"));
        Assert.Equal(0.5f, other.Input.GetLookAxis("Mouse X"));

        _host.Input.LookAxisSource = null;
        _host.SetAxis("Mouse X", 0.25f);
        _host.Step();
        Assert.Equal(0.25f, _host.Input.GetLookAxis("Mouse X"));
    }

    private sealed class Watcher : Script
    {
        public Action<InputState>? Check;

        protected internal override void OnFrame() => Check?.Invoke(Input);
    }
}
