using Woofhold.Engine;

namespace Woofhold.Game.Ui;

/// <summary>Hides its object a few real seconds after it is shown (hints and short notes).</summary>
public sealed class HideAfterRealSeconds : Script
{
    public float Seconds = 2.5f;

    protected override void OnEnabled() => StartSequence(HideLater());

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.RealSeconds(Seconds);
        Owner.SetActive(false);
    }
}
