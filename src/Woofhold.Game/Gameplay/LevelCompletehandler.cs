/*
 * Turns the player's arrival at the end trigger into a completed level. OnTriggerEnter halts a
 * vehicle, hides the marker mesh and picks one of two timed sequences, both of which finish by
 * calling the hub's level_complete_dailoug.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// The end trigger of a level (the level object's last child): the player reaching it ends the level
/// after a short celebration; level 1 of mode 1 ends with its closing cutscene instead.
/// </summary>
public sealed class LevelCompletehandler : Script
{
    public const float CelebrationDelay = 2.5f;
    public const float CompleteAfterCelebration = 1.5f;
    public const float ClosingCutsceneDelay = 1f;
    public const float ClosingCutsceneSeconds = 8f;

    public SceneObject? Arrow;
    public SceneObject? cutScene;
    public SceneObject? controls;
    public bool isfinal;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag("Player")) return;
        if (other.GetComponentInParent<VehicleController>() is not null)
        {
            var body = other.GetComponentInParent<RigidBody>();
            // A kinematic body no longer responds to forces, so the car does not roll on during
            // the ending.
            if (body is not null) body.IsKinematic = true;
        }
        var mesh = GetComponent<MeshRenderer>();
        if (mesh is not null) mesh.Enabled = false;

        var hub = Hub;
        bool firstFamilyLevel = hub is { CurrentModeID: 1, CurrentLevelID: 1 };
        // Without a hub this counts as an ordinary level. In level 1 of mode 1, a trigger not
        // marked isfinal hides its mesh and ends nothing.
        if (!firstFamilyLevel) StartSequence(ClosingSequence());
        else if (isfinal) StartSequence(FirstLevelEnding());
    }

    /// <summary>
    /// Child 0 of this trigger is the celebration. It appears after 2.5 s, and completion is
    /// requested 1.5 s later, 4 s after arrival.
    /// </summary>
    private IEnumerator<Wait> ClosingSequence()
    {
        var hub = Hub;
        if (hub?.CurrentLevelID is 1 or 2) Arrow?.SetActive(false);
        controls?.SetActive(false);
        yield return Wait.Seconds(CelebrationDelay);
        if (Transform.ChildCount > 0) Transform.GetChild(0).Owner.SetActive(true);
        hub?.gp_2?.SetActive(false);
        yield return Wait.Seconds(CompleteAfterCelebration);
        hub?.level_complete_dailoug(1f);
    }

    /// <summary>
    /// Completion is requested 9 s after arrival: 1 s before the cutscene and 8 s for it, whatever
    /// its real length.
    /// </summary>
    private IEnumerator<Wait> FirstLevelEnding()
    {
        controls?.SetActive(false);
        yield return Wait.Seconds(ClosingCutsceneDelay);
        cutScene?.SetActive(true);
        yield return Wait.Seconds(ClosingCutsceneSeconds);
        Hub?.level_complete_dailoug(0f);
    }
}
