using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Shopping;

/// <summary>The toys counter of the mall.</summary>
public sealed class Shopping3dToys : ShoppingCounter
{
    public SceneObject? Toys2D;

    protected override SceneObject? Panel => Toys2D;
}
