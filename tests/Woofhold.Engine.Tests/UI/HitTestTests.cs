/*
 * Checks which element a window pixel lands on, and what a press on it does to a button. The first
 * tests call HitTest directly and vary sibling order, canvas order, group settings and scroll
 * clipping. The last two drive the pointer through the headless host and count OnClick calls, so
 * they also cover the path from input through hit testing to the button. Points are given in
 * canvas units and go through UiBuilder.Pixel, because HitTest takes window pixels.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.UI;

public sealed class HitTestTests
{
    [Fact]
    public void The_later_sibling_is_on_top()
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        ui.Image(canvas, "Back", 100, 100, 200, 200);
        var front = ui.Image(canvas, "Front", 150, 150, 200, 200);
        // Back covers 100..300 and Front 150..350 on both axes, so (200, 200) is in the overlap
        // and (120, 120) is on Back alone. At (50, 50) there is only the canvas, which is no
        // target itself.
        Assert.Same(front.Owner, ui.Ui.HitTest(ui.Pixel(canvas, 200, 200))?.Owner);
        Assert.Equal("Back", ui.Ui.HitTest(ui.Pixel(canvas, 120, 120))?.Owner.Name);
        Assert.Null(ui.Ui.HitTest(ui.Pixel(canvas, 50, 50)));
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_is_on_top_whatever_the_creation_order()
    {
        using var ui = new UiBuilder();
        // The canvas with the higher order is created first on purpose: if creation order decided,
        // the later Bottom would win and the test would fail.
        var top = ui.Canvas("Top", sortingOrder: 5);
        var bottom = ui.Canvas("Bottom", sortingOrder: 0);
        var over = ui.Image(top, "Over", 0, 0, 300, 300);
        ui.Image(bottom, "Under", 0, 0, 300, 300);
        Assert.Same(over.Owner, ui.Ui.HitTest(ui.Pixel(top, 100, 100))?.Owner);
    }

    [Theory]
    [InlineData("blocks", "Over")]
    [InlineData("passes", "Under")]
    [InlineData("invisible", "Under")]
    [InlineData("not a target", "Under")]
    public void Pointer_hits_skip_groups_that_let_them_through_and_images_that_are_no_target(string how, string expected)
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        ui.Image(canvas, "Under", 0, 0, 400, 400);
        var over = ui.Image(canvas, "Over", 50, 50, 100, 100);
        var group = over.Owner.AddComponent<CanvasGroup>();
        // "blocks" matches no case and leaves the group and image at their defaults. That row
        // shows that merely adding a group does not let hits through.
        switch (how)
        {
            case "passes": group.BlocksRaycasts = false; break;
            case "invisible": group.Alpha = 0f; break;
            case "not a target": over.RaycastTarget = false; break;
        }
        Assert.Equal(expected, ui.Ui.HitTest(ui.Pixel(canvas, 100, 100))?.Owner.Name);
    }

    [Fact]
    public void A_group_that_lets_hits_through_does_so_for_its_whole_subtree()
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        ui.Image(canvas, "Under", 0, 0, 400, 400);
        var panel = ui.Image(canvas, "Panel", 0, 0, 400, 400);
        panel.Owner.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Image(panel, "Child", 10, 10, 100, 100);
        // The point lies on Child, Panel and Under alike. Child has no group of its own, so it is
        // skipped only because of the setting on its parent.
        Assert.Equal("Under", ui.Ui.HitTest(ui.Pixel(canvas, 50, 50))?.Owner.Name);
    }

    [Fact]
    public void Content_scrolled_outside_the_viewport_takes_no_hits()
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        var view = ui.Image(canvas, "View", 100, 100, 200, 100);
        var scroll = view.Owner.AddComponent<ScrollView>();
        // Content spans canvas y -200..200, so its top edge meets the viewport's top at 200 and
        // 300 units hang below. "Inside" then lands at 120..160, within the view.
        var content = ui.Image(view, "Content", 0, -300, 200, 400);
        // With the content itself out of the way, a hit can only come from the rows or the view.
        content.RaycastTarget = false;
        scroll.Content = content.GetComponent<RectTransform>();
        var inside = ui.Image(content, "Inside", 0, 320, 200, 40);
        var outside = ui.Image(content, "Outside", 0, 20, 200, 40);

        // "Outside" lies at canvas y 120..160 - 300 = -180..-140: far below the viewport's 100..200.
        Assert.Same(inside.Owner, ui.Ui.HitTest(ui.Pixel(canvas, 150, 140))?.Owner);
        var outsideBounds = ui.Ui.Elements().Single(e => e.Rect.Owner == outside.Owner);
        // A rectangle's centre is within its own bounds, so a false answer here must come from the
        // viewport's clipping.
        Assert.False(outsideBounds.Contains(outsideBounds.Bounds.Center));
        Assert.NotEqual(outside.Owner, ui.Ui.HitTest(ui.Pixel(canvas, 150, outsideBounds.Bounds.Center.Y))?.Owner);
    }

    [Fact]
    public void A_click_presses_the_button_under_the_pointer_but_not_one_switched_off_by_its_group()
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        var image = ui.Image(canvas, "Button", 100, 100, 200, 80);
        var button = image.Owner.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.Add(() => clicks++);

        ui.Host.Click(ui.Pixel(canvas, 150, 130));
        // The counter is never reset, so the later checks for 1 mean that no further click
        // arrived. Click needs no Step after it before the count is read.
        Assert.Equal(1, clicks);

        ui.Host.Click(ui.Pixel(canvas, 50, 50));
        Assert.Equal(1, clicks);

        image.Owner.AddComponent<CanvasGroup>().Interactable = false;
        ui.Host.Click(ui.Pixel(canvas, 150, 130));
        Assert.Equal(1, clicks);
        // The tint shows that the button itself went to its disabled look, not just that the click
        // was lost.
        Assert.Equal(button.DisabledTint, button.CurrentTint);
    }

    [Fact]
    public void A_press_that_slides_off_the_button_before_release_does_not_click()
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        var image = ui.Image(canvas, "Button", 100, 100, 200, 80);
        var button = image.Owner.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.Add(() => clicks++);

        ui.Host.PointerDown(ui.Pixel(canvas, 150, 130));
        // Press, move and release each get a frame of their own, so the button is seen as pressed
        // before the pointer leaves it. The target (600, 600) is off the button but still inside
        // the 1280x720 window.
        ui.Host.Step();
        Assert.Equal(ButtonState.Pressed, button.State);
        ui.Host.PointerTo(ui.Pixel(canvas, 600, 600));
        ui.Host.Step();
        ui.Host.PointerUp();
        ui.Host.Step();
        Assert.Equal(0, clicks);
        Assert.Equal(ButtonState.Normal, button.State);
    }
}
