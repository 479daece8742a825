using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Shopping;

/// <summary>On a counter's panel: when it opens, the item list scrolls to where this counter's items begin.</summary>
public sealed class ShoppingListFocus : Script
{
    public ScrollView? list;

    /// <summary>0 at the list's left end, 1 at its right end.</summary>
    public float position;

    protected override void OnEnabled()
    {
        if (list is not null) list.HorizontalNormalizedPosition = position;
    }
}
