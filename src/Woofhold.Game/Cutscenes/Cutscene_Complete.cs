using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>The family celebrates: the shot before it goes, the celebration shows with clapping, and the level is complete.</summary>
public sealed class Cutscene_Complete : CutsceneSequence
{
    public const float LevelEndDelay = 0.5f;

    public SceneObject? Cutscene;
    public float wait_;
    public List<SceneObject?> Hide_Objects = new();
    public AudioSource? Clapping;

    protected override IEnumerator<Wait> Steps()
    {
        SceneSteps.HideAll(Hide_Objects);
        yield return Wait.Seconds(wait_);
        SceneSteps.Show(Cutscene);
        SceneSteps.Play(Clapping);
        Hub?.level_complete_dailoug(LevelEndDelay);
    }
}
