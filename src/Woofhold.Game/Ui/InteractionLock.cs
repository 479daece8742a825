using Woofhold.Engine;

namespace Woofhold.Game.Ui;

/// <summary>
/// Switches a group of screens off for the pointer and the keyboard while anything lies over them
/// (a loading screen, a dialog). Counts its holders so that two overlays do not free it early.
/// </summary>
public sealed class InteractionLock : Script
{
    public CanvasGroup? group;

    [NotCopied] private int _holders;

    public bool IsLocked => _holders > 0;

    protected override void OnCreated() => group ??= GetComponent<CanvasGroup>();

    public void Acquire()
    {
        _holders++;
        Apply();
    }

    public void Release()
    {
        if (_holders > 0) _holders--;
        Apply();
    }

    private void Apply()
    {
        if (group is not null) group.Interactable = _holders == 0;
    }
}
