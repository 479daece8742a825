/*
 * Waits for the player to enter its trigger, then swaps the main camera for a close-up, plays the
 * eating animation and sound, and after delayforEating asks the hub to complete the level.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Cutscenes;

/// <summary>The dog's treat: walking up to the bowl shows it eating on a close-up, and the level is won a moment later.</summary>
public sealed class CutSceneDogEating : CutsceneSequence
{
    public const float CompleteDelay = 2f;

    public SceneObject? Dog;
    public SceneObject? cam;
    public SceneObject? dogfood;
    public float delayforEating = 2f;
    public AudioSource? Dog_eating_audio;
    [NotCopied] public SceneObject? Mydog;
    [NotCopied] public int selectedDog;

    protected override CutsceneStart StartsOn => CutsceneStart.OnPlayerEntry;

    protected override void OnStart()
    {
        selectedDog = Prefs.GetInt(PrefKeys.SelectedDog, 0);
        // The steps animate Mydog, not Dog; while it is still null the animation step is skipped
        // and the rest plays on.
        Mydog = Dog;
        base.OnStart();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Shown before the base call starts the steps, which switch the main camera off.
        if (other.Owner.CompareTag(PlayerTag)) SceneSteps.Show(cam);
        base.OnTriggerEnter(other);
    }

    protected override IEnumerator<Wait> Steps()
    {
        if (Hub?.Camera_main is { } main) main.Enabled = false;
        SceneSteps.Show(dogfood);
        SceneSteps.Fire(Mydog, "StartEating");
        SceneSteps.Play(Dog_eating_audio);
        yield return Wait.Seconds(delayforEating);
        SceneSteps.Hide(Hub?.gp_2);
        Hub?.level_complete_dailoug(CompleteDelay);
    }
}
