/*
 * Checks sliders and scroll views under pointer drags and the mouse wheel. SliderAt and ListOf
 * build the interface and hand back its builder, which each test must dispose, hence the "using
 * var _ = ui" lines. Input is set on the host and takes effect at the next Step, after which the
 * test reads the value, the normalized position or the content's rectangle.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.UI;

public sealed class SliderAndScrollTests
{
    private static (UiBuilder Ui, Canvas Canvas, Slider Slider) SliderAt(float x, float width)
    {
        // At 1920x1080 a canvas unit is 1.5 pixels, so a slider that mixed up pixels and units
        // would give wrong values here.
        var ui = new UiBuilder(1920, 1080);
        var canvas = ui.Canvas();
        var track = ui.Image(canvas, "Slider", x, 300, width, 40);
        var slider = track.Owner.AddComponent<Slider>();
        var fill = new SceneObject(ui.Host, "Fill", track.Transform).AddComponent<RectTransform>();
        fill.Stretch();
        slider.FillRect = fill;
        return (ui, canvas, slider);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(100f, 0.25f)]
    [InlineData(300f, 0.75f)]
    [InlineData(400f, 1f)]
    [InlineData(900f, 1f)]
    [InlineData(-200f, 0f)]
    public void Dragging_sets_the_value_from_the_pointer_along_the_track(float along, float expected)
    {
        var (ui, canvas, slider) = SliderAt(200, 400);
        using var _ = ui;
        var changes = new List<float>();
        slider.OnValueChanged.Add(changes.Add);
        // The press must land on the track, here one unit from its left end. The move then sets
        // the value as along / 400: 100 gives 0.25, while 900 and -200 are held to 1 and 0.
        ui.Host.PointerDown(ui.Pixel(canvas, 201, 320));
        ui.Host.Step();
        ui.Host.PointerTo(ui.Pixel(canvas, 200 + along, 320));
        ui.Host.Step();
        ui.Host.PointerUp();
        ui.Host.Step();

        Assert.Equal(expected, slider.Value, 3);
        // The fill is stretched over the track, so its right anchor equals the value as a fraction
        // of the track's width.
        Assert.Equal(expected, slider.FillRect!.AnchorMax.X, 3);
        if (expected > 0.01f) Assert.Equal(expected, changes[^1], 3);
    }

    [Fact]
    public void Whole_number_sliders_snap_and_a_drag_outside_the_track_still_moves_it()
    {
        var (ui, canvas, slider) = SliderAt(200, 400);
        using var _ = ui;
        slider.MaxValue = 4;
        slider.WholeNumbers = true;
        ui.Host.PointerDown(ui.Pixel(canvas, 210, 320));
        ui.Host.Step();
        // 230 / 400 * 4 = 2.3, which snaps to 2. The height of 900 is far above the track and even
        // above the 720-unit canvas, so only the x coordinate counts once the drag has begun.
        ui.Host.PointerTo(ui.Pixel(canvas, 200 + 230, 900));
        ui.Host.Step();
        Assert.Equal(2f, slider.Value);
    }

    private static (UiBuilder Ui, Canvas Canvas, ScrollView Scroll) ListOf(int rows)
    {
        var ui = new UiBuilder();
        var canvas = ui.Canvas();
        var view = ui.Image(canvas, "View", 100, 100, 300, 200);
        var scroll = view.Owner.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        var content = new SceneObject(ui.Host, "Content", view.Transform).AddComponent<RectTransform>();
        // Anchored along the view's top edge with the pivot at the top: the width follows the
        // view, and extra rows grow downwards.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, rows * 50);
        scroll.Content = content;
        // 1 is the top of the list and 0 the bottom. Set after Content, since the position depends
        // on the content's size.
        scroll.VerticalNormalizedPosition = 1f;
        return (ui, canvas, scroll);
    }

    [Fact]
    public void The_wheel_scrolls_but_never_past_either_end()
    {
        var (ui, canvas, scroll) = ListOf(10);
        using var _ = ui;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // Ten rows of 50 are 500 high in a view of 200, which hides 300.
        Assert.Equal(300f, scroll.HiddenSize.Y, 3);

        ui.Host.PointerTo(ui.Pixel(canvas, 200, 200));
        ui.Host.Scroll(-3);
        ui.Host.Step();
        // Three notches down move 120 units, 40 for each notch, so the position falls from 1 to
        // 0.6.
        Assert.Equal(1f - 120f / 300f, scroll.VerticalNormalizedPosition, 3);

        ui.Host.Scroll(-100);
        ui.Host.Step();
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        ui.Host.Scroll(500);
        ui.Host.Step();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_stops_at_the_end()
    {
        var (ui, canvas, scroll) = ListOf(10);
        using var _ = ui;
        var top = scroll.Content!.CanvasRect.Max.Y;
        ui.Host.PointerDown(ui.Pixel(canvas, 200, 150));
        ui.Host.Step();
        // Moves in small steps, a frame for each, from the press at 150 up to 250.
        for (int y = 160; y <= 250; y += 10)
        {
            ui.Host.PointerTo(ui.Pixel(canvas, 200, y));
            ui.Host.Step();
        }
        // Dragged up by 100 units (at 1280x720 a pixel is a canvas unit).
        Assert.Equal(100f, scroll.Content.CanvasRect.Max.Y - top, 1);

        // Goes up another 950 units when only 200 of the hidden 300 are left, and leaves both view
        // and window on the way. The drag must go on and stop at the end.
        for (int y = 250; y <= 1200; y += 50)
        {
            ui.Host.PointerTo(ui.Pixel(canvas, 200, y));
            ui.Host.Step();
        }
        ui.Host.PointerUp();
        ui.Host.Step();
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Content_that_fits_does_not_scroll()
    {
        // Three rows are 150 high, less than the view's 200, so nothing is hidden.
        var (ui, canvas, scroll) = ListOf(3);
        using var _ = ui;
        var before = scroll.Content!.CanvasRect;
        ui.Host.PointerTo(ui.Pixel(canvas, 200, 200));
        ui.Host.Scroll(-5);
        ui.Host.Step();
        Assert.Equal(before, scroll.Content.CanvasRect);
        // With nothing to scroll the position reads 0, although ListOf set it to 1.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
    }
}
