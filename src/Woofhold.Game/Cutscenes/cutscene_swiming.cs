using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>The pond shown from the bank for a moment, then the ball out on the water and the way to it.</summary>
#pragma warning disable CS8981
public sealed class cutscene_swiming : CutsceneSequence
#pragma warning restore CS8981
{
    public SceneObject? Scene1;
    public SceneObject? Scene2;
    public SceneObject? Dog;

    protected override IEnumerator<Wait> Steps()
    {
        SceneSteps.Show(Scene1);
        yield return Wait.Seconds(4f);
        SceneSteps.Hide(Scene1);
        SceneSteps.Show(Dog);
        SceneSteps.Show(Scene2);
    }
}
