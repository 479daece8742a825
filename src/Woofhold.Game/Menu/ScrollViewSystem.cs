using Woofhold.Engine;

namespace Woofhold.Game.Menu;

/// <summary>Steps a horizontal list left or right by a fixed fraction of its scrollable width per press.</summary>
public sealed class ScrollViewSystem : Script
{
    public ScrollView? scrollRect;

    public ScrollButton? leftButton;
    public ScrollButton? rightButton;

    /// <summary>The step, as a fraction of the scrollable width.</summary>
    public float scroll_Speed = 0.01f;

    protected override void OnStart() => scrollRect = GetComponent<ScrollView>();

    /// <summary>One step right, unless the list already shows its right end (the test comes before the step, so it may overshoot).</summary>
    public void ScrollRight()
    {
        if (scrollRect is not { IsAlive: true }) return;
        if (scrollRect.HorizontalNormalizedPosition < 1f) scrollRect.HorizontalNormalizedPosition += scroll_Speed;
    }

    /// <summary>One step left, unless the list already shows its left end.</summary>
    public void ScrollLeft()
    {
        if (scrollRect is not { IsAlive: true }) return;
        if (scrollRect.HorizontalNormalizedPosition > 0f) scrollRect.HorizontalNormalizedPosition -= scroll_Speed;
    }
}
