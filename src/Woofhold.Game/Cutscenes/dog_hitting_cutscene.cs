using Woofhold.Engine;
using Woofhold.Game.Minigames.Bathing;

namespace Woofhold.Game.Cutscenes;

/// <summary>
/// The accident that sends the puppy to the vet: the son throws a ball, the dog runs after it into the
/// road and is hit, its scratches show; after a fade the mother comes running and the stretcher is
/// brought. It leaves the rest of the level (the drive) to the level.
/// </summary>
public sealed class dog_hitting_cutscene : CutsceneSequence
{
    public const float FadeSeconds = 1f;
    public const float MotherSeconds = 3.5f;
    public const float StretcherSeconds = 5f;

    public SceneObject? scene1;
    public SceneObject? scene2;
    public SceneObject? scene3;
    public SceneObject? scene4;
    public SceneObject? fade_in_out;
    public SceneObject? female;
    public SceneObject? Dog_Enabler;
    public SceneObject? Boy_throw;
    public SceneObject? Dog;
    public SceneObject? Stretcher;
    public AudioSource? Hit;
    public float wait1;
    public float wait2;
    public float wait3;
    public float wait4;
    public int selectedDog;

    /// <summary>Seconds from the start to the stretcher's move.</summary>
    public float Length => wait1 + wait2 + wait3 + FadeSeconds + wait4 + MotherSeconds + StretcherSeconds;

    protected override IEnumerator<Wait> Steps()
    {
        yield return Wait.Seconds(wait1);
        SceneSteps.Show(Dog);
        SceneSteps.Fire(Dog, "StartRunning");
        yield return Wait.Seconds(wait2);
        SceneSteps.Fire(Dog, "Die");
        if (Dog?.GetComponentInChildren<showScratches>(includeInactive: true) is { } scratches) scratches.Enabled = true;
        SceneSteps.Play(Hit);
        yield return Wait.Seconds(wait3);
        SceneSteps.Show(fade_in_out);
        SceneSteps.Hide(scene1);
        SceneSteps.Hide(Boy_throw);
        if (selectedDog != 0)
        {
            SceneSteps.Show(scene3);
            SceneSteps.Hide(scene2);
            SceneSteps.Hide(scene1);
        }
        else
        {
            SceneSteps.Show(scene2);
        }
        yield return Wait.Seconds(FadeSeconds);
        SceneSteps.Hide(fade_in_out);
        yield return Wait.Seconds(wait4);
        SceneSteps.Show(Dog_Enabler);
        SceneSteps.Show(female);
        SceneSteps.Hide(scene2);
        yield return Wait.Seconds(MotherSeconds);
        SceneSteps.Show(female);
        SceneSteps.Show(scene4);
        yield return Wait.Seconds(StretcherSeconds);
        if (SceneSteps.AnimatorOf(Stretcher) is { } carry) carry.Enabled = true;
    }
}
