using Woofhold.Engine;

namespace Woofhold.Game.Menu;

/// <summary>
/// Keeps the entry that the keyboard or gamepad selects inside the visible band of a vertical list,
/// gliding the list towards it. Only direct entries of the list's content count.
/// </summary>
public sealed class AutoScrollVertical : Script
{
    public ScrollView? sr;
    public RectTransform? contentRect;

    protected override void OnCreated()
    {
        sr = GetComponent<ScrollView>();
        if (sr is not null) contentRect = sr.Content;
    }

    protected override void OnFrame()
    {
        if (sr is null || contentRect is null || sr.ViewportRect is null) return;
        var selected = Host.GetSystem<UiSystem>().Selected;
        if (selected is null || !selected.IsAlive || selected.Transform.Parent != contentRect.Transform) return;
        var entry = selected.GetComponent<RectTransform>();
        if (entry is null) return;

        var content = contentRect.CanvasRect;
        var item = entry.CanvasRect;
        float hc = content.Height;
        float hv = sr.ViewportRect.CanvasRect.Height;
        if (hc - hv <= 0.0001f) return;

        float? target = TargetPosition(hc, hv, item.Center.Y - content.Center.Y, item.Height, sr.VerticalNormalizedPosition);
        if (target is null) return;

        float k = 10f * Time.PhysicsStep;
        float x = sr.HorizontalNormalizedPosition;
        float y = sr.VerticalNormalizedPosition;
        sr.HorizontalNormalizedPosition = Math.Clamp(x + (0f - x) * k, 0f, 1f);
        sr.VerticalNormalizedPosition = Math.Clamp(y + (target.Value - y) * k, 0f, 1f);
    }

    /// <summary>
    /// Where the list should glide to so that an entry of height <paramref name="h"/> centred at
    /// <paramref name="y"/> (from the content's centre) shows, with one entry's height of margin; null
    /// when it already shows. <paramref name="hc"/> and <paramref name="hv"/> are the content and viewport
    /// heights and <paramref name="ny"/> the current vertical position (0 bottom, 1 top).
    /// </summary>
    public static float? TargetPosition(float hc, float hv, float y, float h, float ny)
    {
        float top = y + h / 2f;
        float bottom = y - h / 2f;
        float lowerEdge = (hc - hv) * ny - hc / 2f;
        float wanted;
        if (top > hv + lowerEdge) wanted = top - hv + h;
        else if (bottom < lowerEdge) wanted = bottom - h;
        else return null;
        // The band's lower edge sits at wanted; positions count from the content's bottom edge, half its height below the centre.
        return Math.Clamp((hc / 2f + wanted) / (hc - hv), 0f, 1f);
    }
}
