using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Ui;

/// <summary>
/// Keeps a scroll view's content holder as large as the scaled content inside it, so a list laid out
/// in large units and shown smaller scrolls by what is actually on screen.
/// </summary>
public sealed class ScaledContentSize : Component
{
    public RectTransform? Inner;

    protected override void OnLateFrame()
    {
        if (Inner is null || GetComponent<RectTransform>() is not { } own) return;
        var scale = Inner.Transform.LocalScale;
        own.SizeDelta = new Vector2(Inner.SizeDelta.X * scale.X, Inner.SizeDelta.Y * scale.Y + 20f);
    }
}
