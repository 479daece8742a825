/*
 * Checks that UiFactory puts new elements on the right host and at the right place. Each element
 * is created under a parent's transform, and the tests read back its host, its canvas rectangle
 * and the style values passed in.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.UI;

public sealed class UiFactoryTests
{
    [Fact]
    public void Elements_join_their_parents_host_even_while_another_host_is_current()
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        // Must be created after the first host, because the newest one becomes current. A factory
        // that used the current host instead of the parent's would then put the elements here.
        using var other = new HeadlessHost();
        Assert.Same(other, GameHost.Current);

        var box = UiFactory.Box(canvas.Transform, "Box", Vector2.Zero, Vector2.Zero, new Vector2(10, 10), Color.White);
        var label = UiFactory.Label(canvas.Transform, "Label", "Hi", Vector2.Zero, Vector2.Zero, new Vector2(10, 10), 20f, Color.White);
        Assert.Same(ui.Host, box.Owner.Host);
        Assert.Same(ui.Host, label.Owner.Host);
    }

    [Fact]
    public void Boxes_sit_where_they_are_placed_and_fills_and_fill_labels_keep_their_inset()
    {
        using var ui = new UiBuilder();
        var canvas = ui.Canvas();
        var box = UiFactory.Box(canvas.Transform, "Box", new Vector2(0.5f, 0.5f), new Vector2(100, -50), new Vector2(200, 80),
            Color.Black, corner: 12f);
        // Anchor and pivot are both the centre: (640, 360) plus (100, -50) is (740, 310), and
        // taking off half the size gives the corner (640, 270).
        Assert.Equal(new UiRect(640 + 100 - 100, 360 - 50 - 40, 200, 80), box.GetComponent<RectTransform>()!.CanvasRect);
        Assert.Equal(12f, box.CornerRadius);
        Assert.Equal(Color.Black, box.Color);

        var fill = UiFactory.Fill(box.Transform, "Fill", Color.White, inset: 5f);
        // An inset of 5 moves the corner in by 5 and takes 10 off each dimension. The label's
        // inset of 10 is likewise measured from the box, not from the fill.
        Assert.Equal(new UiRect(645, 275, 190, 70), fill.GetComponent<RectTransform>()!.CanvasRect);

        var text = UiFactory.FillLabel(box.Transform, "Text", "Woof", 24f, Color.White, TextAlignment.MiddleLeft, bold: true, inset: 10f);
        Assert.Equal(new UiRect(650, 280, 180, 60), text.GetComponent<RectTransform>()!.CanvasRect);
        Assert.Equal(("Woof", 24f, TextAlignment.MiddleLeft, true), (text.Value, text.FontSize, text.Alignment, text.Bold));
    }
}
