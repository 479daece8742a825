using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>The ball's little scene: after the throw the shot changes twice and Dad comes into view.</summary>
public sealed class ball_scene : CutsceneSequence
{
    public SceneObject? scene1;
    public SceneObject? scene2;
    public SceneObject? scene3;
    public SceneObject? Dad;

    protected override IEnumerator<Wait> Steps()
    {
        yield return Wait.Seconds(2);
        SceneSteps.Hide(scene1);
        SceneSteps.Show(scene2);
        yield return Wait.Seconds(1.2);
        SceneSteps.Hide(scene2);
        SceneSteps.Show(scene3);
        SceneSteps.Show(Dad);
    }
}
