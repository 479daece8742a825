/*
 * Ends a drive by swapping the car for the walking character. When a collider tagged "Player"
 * enters, the car is frozen and one sequence does the rest: it raises the fade, waits, places and
 * shows the character, hides the car's controls and camera, waits again, then opens the next task
 * and switches this object off. The scene objects are optional, and a missing one skips its own
 * step.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Player;

/// <summary>
/// The trigger at a car's destination: the arriving car stops, the screen fades, and the walking
/// character steps out at <see cref="pos"/> for the level's next task. Used once.
/// </summary>
public sealed class controls_switching : Script
{
    public const float StepOutDelay = 0.8f;
    public const float FadeHoldSeconds = 1f;

    public SceneObject? car;
    public SceneObject? car_controls;
    public SceneObject? car_cam;
    public SceneObject? player;
    public SceneObject? player_cam;
    public SceneObject? player_controls;
    public SceneObject? fade_in_out;
    public SceneObject? nextTrigger;
    public List<SceneObject> dog = new();
    public AnimationController? anim;
    public Transform? pos;
    public bool isInjuredDog;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag("Player")) return;
        if (Transform.ChildCount > 0) Transform.GetChild(0).Owner.SetActive(false);
        var body = car?.GetComponent<RigidBody>();
        // A kinematic body no longer answers to forces, so the car stays put during the fade.
        if (body is not null) body.IsKinematic = true;
        StartSequence(wait_for_entering());
    }

    private IEnumerator<Wait> wait_for_entering()
    {
        fade_in_out?.SetActive(true);
        yield return Wait.Seconds(StepOutDelay);
        // Placed while the fade object is up and before being activated below. Without pos, the
        // character and camera appear wherever they already stand.
        if (pos is not null)
        {
            if (player is not null)
            {
                player.Transform.Position = pos.Position;
                player.Transform.Rotation = pos.Rotation;
            }
            if (player_cam is not null) player_cam.Transform.Position = pos.Position;
        }
        car_controls?.SetActive(false);
        car_cam?.SetActive(false);
        player?.SetActive(true);
        player_cam?.SetActive(true);
        player_controls?.SetActive(true);
        // Only for the injured-dog task: the car itself disappears, and the character is shown
        // serving with the chosen dog's model.
        if (isInjuredDog)
        {
            car?.SetActive(false);
            ChosenDog()?.SetActive(true);
            anim?.SetBool("Serve", true);
        }
        // The fade object stays up for this second wait too, about 1.8 seconds in all from entry.
        yield return Wait.Seconds(FadeHoldSeconds);
        // Sets the camera rig's first child to no rotation in world space, whatever way pos turned
        // the character.
        if (player_cam is not null && player_cam.Transform.ChildCount > 0)
            player_cam.Transform.GetChild(0).Rotation = System.Numerics.Quaternion.Identity;
        nextTrigger?.SetActive(true);
        fade_in_out?.SetActive(false);
        // The level number comes from the saved selection for mode 1, and falls back to level 1
        // when nothing is saved.
        Gameplay_Script_Handler.gsh?.taskHandler(Prefs.GetInt(PrefKeys.SelectedLevel(1), 1));
        // Kept last, since this sequence runs on the object being switched off.
        Owner.SetActive(false);
    }

    private SceneObject? ChosenDog()
    {
        // An empty list gives null, and the caller then shows no dog.
        if (dog.Count == 0) return null;
        int chosen = Prefs.GetInt(PrefKeys.SelectedDog);
        if (chosen >= 0 && chosen < dog.Count) return dog[chosen];
        // A saved dog this level has no model for (an edited or older save): carry the first dog.
        Log.Warning($"No carried model for dog {chosen}; showing dog 0.");
        return dog[0];
    }
}
