using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Menu;

/// <summary>An item's lock badge on the dress-up board: it goes away once the item is owned.</summary>
public sealed class Check_lock : Script
{
    public int Id_Num;
    public Category cat;

    protected override void OnEnabled()
    {
        if (Prefs.GetInt(AccessoryKeys.Unlock(cat, Id_Num), 0) == 1) Owner.SetActive(false);
    }
}
