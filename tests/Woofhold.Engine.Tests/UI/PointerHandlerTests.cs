/*
 * Checks that a press and its release are delivered to all handlers on one object, not just to the
 * first one found. A Button and a HoldRecorder share an image, the host's pointer is pressed and
 * released with a Step after each, and the recorder's counters tell what arrived.
 */
namespace Woofhold.Engine.Tests.UI;

/// <summary>Press and release reach every pointer handler on the pressed control's object.</summary>
public sealed class PointerHandlerTests
{
    /// <summary>
    /// Counts calls instead of keeping a held flag, so a doubled or missing call shows up in the
    /// numbers.
    /// </summary>
    private sealed class HoldRecorder : Component, IPointerDownHandler, IPointerUpHandler
    {
        public int Downs;
        public int Ups;

        public void OnPointerDown() => Downs++;

        public void OnPointerUp() => Ups++;
    }

    [Fact]
    public void A_button_and_a_hold_recorder_on_one_object_both_hear_the_press()
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        var image = ui.Image(canvas, "Arrow", 100, 100, 80, 80);
        var button = image.Owner.AddComponent<Button>();
        var recorder = image.Owner.AddComponent<HoldRecorder>();
        int clicks = 0;
        button.OnClick.Add(() => clicks++);

        ui.Host.PointerDown(ui.Pixel(canvas, 140, 140));
        ui.Host.Step();
        // Read while the pointer is still down: the press must arrive in its own frame, with no
        // release yet.
        Assert.Equal((1, 0), (recorder.Downs, recorder.Ups));
        ui.Host.PointerUp();
        ui.Host.Step();

        Assert.Equal((1, 1), (recorder.Downs, recorder.Ups));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_release_reaches_a_handler_switched_off_while_held()
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        var image = ui.Image(canvas, "Arrow", 100, 100, 80, 80);
        image.Owner.AddComponent<Button>();
        var recorder = image.Owner.AddComponent<HoldRecorder>();

        ui.Host.PointerDown(ui.Pixel(canvas, 140, 140));
        ui.Host.Step();
        // Disabled between press and release. The release must still come, or a handler that
        // tracks holding would stay held for good.
        recorder.Enabled = false;
        ui.Host.PointerUp();
        ui.Host.Step();
        Assert.Equal((1, 1), (recorder.Downs, recorder.Ups));
    }
}
