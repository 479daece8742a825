using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Shopping;

/// <summary>The clothes counter of the mall.</summary>
public sealed class Shopping3dClothes : ShoppingCounter
{
    public SceneObject? Clothes2D;

    protected override SceneObject? Panel => Clothes2D;
}
