using Woofhold.Engine;

namespace Woofhold.Game.Menu;

/// <summary>Records whether the pointer is holding its button down.</summary>
public sealed class ScrollButton : Script, IPointerDownHandler, IPointerUpHandler
{
    public bool isDown;

    public void OnPointerDown() => isDown = true;

    public void OnPointerUp() => isDown = false;
}
