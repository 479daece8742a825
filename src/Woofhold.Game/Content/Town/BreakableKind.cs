namespace Woofhold.Game.Content.Town;

/// <summary>The kinds of breakable prop in the town; each kind sits in its own group object.</summary>
public enum BreakableKind
{
    Crate,
    Box,
    Bottle,
    WaterMelon,
    Statue,
    Barrel,
    Vase,
    Plant,
}
