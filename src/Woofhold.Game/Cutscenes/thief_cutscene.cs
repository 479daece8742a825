using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>The purse snatch: the purse changes hands, the shot changes, and the thief sets off.</summary>
#pragma warning disable CS8981
public sealed class thief_cutscene : CutsceneSequence
#pragma warning restore CS8981
{
    public SceneObject? purse1;
    public SceneObject? purse2;
    public SceneObject? scene1;
    public SceneObject? scene2;
    public SceneObject? gangster;

    protected override IEnumerator<Wait> Steps()
    {
        yield return Wait.Seconds(1f);
        SceneSteps.Hide(purse1);
        SceneSteps.Show(purse2);
        yield return Wait.Seconds(1f);
        SceneSteps.Hide(scene1);
        SceneSteps.Show(scene2);
        yield return Wait.Seconds(1.5f);
        SceneSteps.Show(gangster);
    }
}
