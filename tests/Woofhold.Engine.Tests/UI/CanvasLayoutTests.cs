/*
 * Checks how a canvas scales to its window and how position, opacity and scale pass from parent to
 * child. Each test builds a small tree on its own headless host through UiBuilder, then reads
 * CanvasRect, or the Elements() list that carries bounds, alpha and draw transform. Some tests
 * also turn a canvas point into a window pixel and pass it to HitTest, so that layout and picking
 * are held to the same geometry. The numbers assume a reference size of 1280x720, at which one
 * pixel is one canvas unit.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(640, 360, 0.5f)]
    [InlineData(1024, 768, 0.92376f)] // half width match (0.8), half height match (1.0667): the geometric mean
    public void Scale_factor_matches_width_and_height_half_each(int width, int height, float expected)
    {
        using var ui = new UiBuilder(width, height);
        var canvas = ui.Canvas();
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // The canvas is the window measured in its own units: 1024 / 0.92376 = 1108.51 wide and
        // 768 / 0.92376 = 831.39 high, so only a 16:9 window gives exactly 1280x720.
        Assert.Equal(width / expected, canvas.Size.X, 2);
        Assert.Equal(height / expected, canvas.Size.Y, 2);
    }

    [Theory]
    [InlineData(1280, 720, 966f, 296f)]
    [InlineData(1920, 1080, 966f, 296f)]
    [InlineData(1024, 768, 794.51f, 407.39f)]
    public void A_top_right_anchored_panel_keeps_its_margin_at_every_size(int width, int height, float x, float y)
    {
        using var ui = new UiBuilder(width, height);
        var canvas = ui.Canvas();
        var panel = new SceneObject(ui.Host, "Panel", canvas.Transform).AddComponent<RectTransform>();
        // The first argument serves as both anchor and pivot, so (-24, -24) moves the panel's own
        // top-right corner. At 1280x720 that leaves x = 1280 - 24 - 290 = 966 and y = 720 - 24 -
        // 400 = 296.
        panel.Place(new Vector2(1, 1), new Vector2(-24, -24), new Vector2(290, 400));

        var rect = panel.CanvasRect;
        Assert.Equal(x, rect.X, 1);
        Assert.Equal(y, rect.Y, 1);
        Assert.Equal(canvas.Size.X - 24f, rect.X + rect.Width, 1);
        Assert.Equal(canvas.Size.Y - 24f, rect.Y + rect.Height, 1);

        // The panel's top-right corner sits 24 canvas units in from the window's corner, in pixels too.
        var corner = canvas.CanvasToScreen(rect.Max);
        Assert.Equal(width - 24f * canvas.ScaleFactor, corner.X, 1);
        // Pixel y grows downwards, so the distance from the top edge is the value itself, not
        // height minus something.
        Assert.Equal(24f * canvas.ScaleFactor, corner.Y, 1);
    }

    [Fact]
    public void Stretched_children_follow_their_parent_with_an_inset()
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        var parent = ui.Image(canvas, "Parent", 100, 50, 400, 200);
        var child = new SceneObject(ui.Host, "Child", parent.Transform).AddComponent<RectTransform>();
        child.Stretch(10);
        Assert.Equal(new UiRect(110, 60, 380, 180), child.CanvasRect);
    }

    [Fact]
    public void Elements_carry_the_product_of_nested_canvas_group_opacities()
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        var outer = ui.Image(canvas, "Outer", 0, 0, 500, 500);
        outer.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Image(outer, "Inner", 10, 10, 100, 100);
        inner.Owner.AddComponent<CanvasGroup>().Alpha = 0.4f;
        var leaf = ui.Image(inner, "Leaf", 0, 0, 10, 10);

        // Keyed by object name, so the names in this tree must stay unique: ToDictionary throws on
        // a duplicate key.
        var alphas = ui.Ui.Elements().ToDictionary(e => e.Rect.Owner.Name, e => e.Alpha);
        Assert.Equal(1f, alphas["Canvas"]);
        Assert.Equal(0.5f, alphas["Outer"], 4);
        // 0.5 from Outer times 0.4 from its own group. Leaf has no group and takes over the same
        // 0.2.
        Assert.Equal(0.2f, alphas["Inner"], 4);
        Assert.Equal(0.2f, alphas["Leaf"], 4);
        Assert.Equal(new UiRect(10, 10, 10, 10), ui.Ui.Elements().Single(e => e.Rect.Owner == leaf.Owner).Bounds);
    }

    [Fact]
    public void Elements_of_a_nested_canvas_are_drawn_with_the_canvas_they_sit_in()
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        var nestedObject = new SceneObject(ui.Host, "Nested", canvas.Transform);
        nestedObject.AddComponent<RectTransform>();
        nestedObject.AddComponent<Canvas>();
        // The image's parent is the inner canvas, so it is found only if the walk goes on through
        // a canvas that lies below another.
        var button = ui.Image(nestedObject.GetComponent<Canvas>()!, "In nested", 100, 100, 50, 50);

        Assert.Contains(ui.Ui.Elements(), e => e.Rect.Owner == button.Owner);
        Assert.Same(button.Owner, ui.Ui.HitTest(ui.Pixel(canvas, 125, 125))?.Owner);
    }

    [Fact]
    public void Local_scale_shrinks_an_element_and_its_children_about_its_pivot()
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        var panel = ui.Image(canvas, "Panel", 100, 100, 200, 100);
        panel.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot to the centre would shift the panel, so its position moves to the
        // centre as well. The unscaled rectangle stays at 100..300 by 100..200.
        panel.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(200, 150);
        var child = ui.Image(panel, "Child", 0, 0, 20, 20);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        var element = ui.Ui.Elements().Single(e => e.Rect.Owner == child.Owner);
        // The child's corner at the panel's bottom left (100, 100) moves halfway to the pivot (200, 150).
        Assert.Equal(new Vector2(150, 125), Vector2.Transform(element.Bounds.Min, element.DrawTransform));
        // At half scale the panel covers 150..250 by 125..175 and the child 150..160 by 125..135.
        // The point (160, 140) is therefore above the child but on the panel, while (110, 110)
        // lies only in the unscaled rectangle.
        Assert.Same(panel.Owner, ui.Ui.HitTest(ui.Pixel(canvas, 160, 140))?.Owner);
        Assert.Null(ui.Ui.HitTest(ui.Pixel(canvas, 110, 110)));
    }
}
