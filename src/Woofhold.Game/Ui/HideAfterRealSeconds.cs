using Woofhold.Engine;

namespace Woofhold.Game.Ui;

/// <summary>Hides its object a few real seconds after it is shown (hints and short notes).</summary>
public sealed class AutoHide : Script
{
    public float seconds = 2.5f;

    protected override void OnEnabled() => StartSequence(HideLater());

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.RealSeconds(seconds);
        Owner.SetActive(false);
    }
}
