using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>A puff of dust or spray that clears by itself 4 seconds after it first appears.</summary>
public sealed class DisableParticle : CutsceneSequence
{
    public const float ClearAfter = 4f;

    protected override CutsceneStart StartsOn => CutsceneStart.OnFirstRun;

    protected override IEnumerator<Wait> Steps()
    {
        yield return Wait.Seconds(ClearAfter);
        Owner.SetActive(false);
    }
}
