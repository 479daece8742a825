using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>Hides its own object a while (real seconds) after it is shown: a notice that clears itself.</summary>
public sealed class Disable_Obj : CutsceneSequence
{
    public float wait_;

    protected override IEnumerator<Wait> Steps()
    {
        yield return Wait.RealSeconds(wait_);
        Owner.SetActive(false);
    }
}
