using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Shopping;

/// <summary>The grocery counter of the mall.</summary>
public sealed class Shopping3dGrocery : ShoppingCounter
{
    public SceneObject? Grocery2D;

    protected override SceneObject? Panel => Grocery2D;
}
