using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Tools;

/// <summary>
/// An action button held down: pressing it (or the action key E) starts the action and letting go
/// stops it. A press already held does not start it twice.
/// </summary>
public sealed class HoldToAct : Script, IPointerDownHandler, IPointerUpHandler
{
    public Key key = Key.E;
    public readonly BoundEvent onPress = new();
    public readonly BoundEvent onRelease = new();
    [NotCopied] private bool _held;
    [NotCopied] private bool _byKey;

    public void OnPointerDown() => Press();

    public void OnPointerUp() => Release();

    protected override void OnFrame()
    {
        if (Input.WentDown(key) || Input.GetButtonDown("Action"))
        {
            Press();
            _byKey = true;
        }
        else if (_byKey && !Input.IsHeld(key) && !Input.GetButton("Action"))
        {
            _byKey = false;
            Release();
        }
    }

    protected override void OnDisabled() => Release();

    private void Press()
    {
        if (_held) return;
        _held = true;
        onPress.Invoke();
    }

    private void Release()
    {
        if (!_held) return;
        _held = false;
        onRelease.Invoke();
    }
}
