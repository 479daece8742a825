using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>Two camera shots of a found key: the first for three seconds, then the second.</summary>
public sealed class key_cutscene : CutsceneSequence
{
    public SceneObject? Camera_1;
    public SceneObject? Camera_2;

    protected override IEnumerator<Wait> Steps()
    {
        SceneSteps.Show(Camera_1);
        yield return Wait.Seconds(3);
        SceneSteps.Hide(Camera_1);
        SceneSteps.Show(Camera_2);
    }
}
