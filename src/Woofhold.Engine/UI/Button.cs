namespace Woofhold.Engine;

public enum ButtonState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// A pressable element. A click (press and release over it) or the confirm key while it is selected
/// invokes <see cref="OnClick"/>. Its target image is tinted by state; a button that is not
/// interactable looks greyed and ignores presses.
/// </summary>
public sealed class Button : Component
{
    public readonly BoundEvent OnClick = new();

    public bool Interactable = true;

    /// <summary>The image tinted by the state; the one on the same object when not set.</summary>
    public Image? TargetGraphic;

    public Color NormalTint = Color.White;
    public Color HighlightedTint = new(1.08f, 1.08f, 1.08f);
    public Color PressedTint = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint = new(0.55f, 0.55f, 0.55f, 0.75f);

    /// <summary>Set by the user-interface system each frame.</summary>
    public ButtonState State { get; internal set; }

    public Color CurrentTint => !IsInteractable ? DisabledTint : State switch
    {
        ButtonState.Highlighted => HighlightedTint,
        ButtonState.Pressed => PressedTint,
        _ => NormalTint,
    };

    /// <summary>Interactable itself and inside groups that allow interaction.</summary>
    public bool IsInteractable => Interactable && UiSystem.GroupsAllowInteraction(Owner);

    protected internal override void OnCreated() => TargetGraphic ??= GetComponent<Image>();

    /// <summary>Presses the button as a click would; nothing happens when it is off or not interactable.</summary>
    public bool Click()
    {
        if (!IsLive || !IsInteractable) return false;
        OnClick.Invoke();
        return true;
    }
}
