using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Shopping;

/// <summary>The cosmetics counter of the mall.</summary>
public sealed class Shopping3dCosmetics : ShoppingCounter
{
    public SceneObject? Cosmetics2D;

    protected override SceneObject? Panel => Cosmetics2D;
}
