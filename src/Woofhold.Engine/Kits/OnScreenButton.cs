namespace Woofhold.Engine;

/// <summary>
/// An on-screen action button: while pressed, the named action (<see cref="ActionName"/>, "Jump" by default)
/// is held in the input (<see cref="InputState.GetButton"/>), and each press raises <see cref="OnPressed"/>.
/// </summary>
public sealed class OnScreenButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The action held while the button is pressed.</summary>
    public string ActionName = "Jump";

    /// <summary>Raised on each press.</summary>
    public BoundEvent OnPressed = new();

    public bool IsHeld { get; private set; }

    public void OnPointerDown()
    {
        IsHeld = true;
        Input.SetVirtualButton(ActionName, true);
        OnPressed.Invoke();
    }

    public void OnPointerUp() => Release();

    protected internal override void OnDisabled() => Release();

    private void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Input.SetVirtualButton(ActionName, false);
    }
}
