using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>The doghouse rises from its planks, stands finished, and the painter steps up while the shot's camera hands over.</summary>
public sealed class Cutscene_Construction : CutsceneSequence
{
    public SceneObject? House_animation;
    public SceneObject? House_animation_Complete;
    public List<SceneObject?> hide_objects = new();
    public List<float> wait_ = new();
    public SceneObject? Person;
    public SceneObject? Camera_;

    protected override IEnumerator<Wait> Steps()
    {
        SceneSteps.HideAll(hide_objects);
        SceneSteps.Show(House_animation);
        yield return Wait.Seconds(wait_.Count > 0 ? wait_[0] : 0f);
        SceneSteps.Hide(House_animation);
        SceneSteps.Show(House_animation_Complete);
        yield return Wait.Seconds(wait_.Count > 1 ? wait_[1] : 0f);
        SceneSteps.Show(Person);
        SceneSteps.Hide(Camera_);
    }
}
