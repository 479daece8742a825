using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>Hides a panel thirteen seconds after the script first runs (a hint that clears itself).</summary>
public sealed class Paneloff : CutsceneSequence
{
    public const float ShowSeconds = 13f;

    public SceneObject? Panel_;
    public SceneObject? PanelNextpanelon;

    protected override CutsceneStart StartsOn => CutsceneStart.OnFirstRun;

    protected override IEnumerator<Wait> Steps()
    {
        yield return Wait.Seconds(ShowSeconds);
        SceneSteps.Hide(Panel_);
    }
}
