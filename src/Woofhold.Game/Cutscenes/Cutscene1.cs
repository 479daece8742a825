using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>
/// Level 1's arrival: the puppy barking on the back seat, the family car driving home with a toot of
/// the horn, and the family at the gate as the doorbell rings. It leaves the level's end to the level.
/// </summary>
public sealed class Cutscene1 : CutsceneSequence
{
    public float wait_;
    public List<SceneObject?> clip = new();
    public AudioSource? Doorbell;
    public AudioSource? Car_Driving;
    public AudioSource? Barking;
    public AudioSource? Car_Horn;

    /// <summary>Seconds from the start to the doorbell.</summary>
    public float Length => wait_ + 9f;

    protected override IEnumerator<Wait> Steps()
    {
        SceneSteps.Show(Clip(0));
        SceneSteps.Play(Barking);
        yield return Wait.Seconds(wait_);
        SceneSteps.Stop(Barking);
        SceneSteps.Show(Clip(1));
        SceneSteps.Hide(Clip(0));
        SceneSteps.Play(Car_Driving);
        yield return Wait.Seconds(1);
        SceneSteps.Play(Car_Horn);
        yield return Wait.Seconds(4);
        SceneSteps.Stop(Car_Driving);
        SceneSteps.Show(Clip(2));
        SceneSteps.Hide(Clip(1));
        yield return Wait.Seconds(4);
        SceneSteps.Play(Doorbell);
    }

    private SceneObject? Clip(int i) => i < clip.Count ? clip[i] : null;
}
