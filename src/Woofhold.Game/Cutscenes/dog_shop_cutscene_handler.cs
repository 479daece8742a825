/*
 * Plays a timed scene around a copy of the dog saved in the preferences. Switching on turns the
 * hub's main camera off before the base class runs; Steps then copies the dog, hands it the first
 * path, and starts it walking only after wait1. The Dog field carries that copy through the later
 * steps, which check for it, so the timeline runs to its end even when no dog was made.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Cutscenes;

/// <summary>
/// The new friend comes out: a copy of the player's chosen dog appears at the pen and walks its path to
/// the family, the shot changes, and with <see cref="checkFinal"/> the level ends.
/// </summary>
public sealed class dog_shop_cutscene_handler : CutsceneSequence
{
    public SceneObject? scene1;
    public SceneObject? scene2;
    public WaypointPath? WayPointPath;
    public WaypointPath? WayPointPath2;
    public List<SceneObject?> Mydogs = new();
    [NotCopied] public SceneObject? Dog;
    [NotCopied] public int selectedDog;
    public Transform? SpawningPosition;
    public Transform? SpawningPosition2;
    public float wait1;
    public float wait2;
    public float wait3;
    public bool checkFinal;

    protected override void OnEnabled()
    {
        if (Hub?.Camera_main is { } camera) camera.Enabled = false;
        base.OnEnabled();
    }

    protected override IEnumerator<Wait> Steps()
    {
        selectedDog = Prefs.GetInt(PrefKeys.SelectedDog, 0);
        // A saved index outside the list gives no template: with 3 entries, index 3 yields null,
        // and the shots still change on time without a dog.
        var template = selectedDog >= 0 && selectedDog < Mydogs.Count ? Mydogs[selectedDog] : null;
        if (template is not null)
        {
            if (SpawningPosition is not null)
            {
                Dog = SceneObject.Copy(template, Transform);
                Dog.Transform.Position = SpawningPosition.Position;
                Dog.Transform.Rotation = SpawningPosition.Rotation;
            }
            SceneSteps.Show(Dog);
            if (Dog?.GetComponent<PathFollower>() is { } follower) follower.Path = WayPointPath;
        }
        yield return Wait.Seconds(wait1);
        if (WayPointPath is not null && Dog is not null)
        {
            SceneSteps.SetBool(Dog, "StartWalking", true);
            if (Dog.GetComponent<PathFollower>() is { } follower) Walk(follower);
        }
        yield return Wait.Seconds(wait2);
        SceneSteps.Hide(scene1);
        if (scene2 is not null)
        {
            // Moved before the second shot is shown, so the dog is already in place when scene2
            // appears.
            if (Dog is not null && SpawningPosition2 is not null) SceneSteps.PlaceAt(Dog, SpawningPosition2);
            SceneSteps.Show(scene2);
        }
        yield return Wait.Seconds(wait3);
        if (checkFinal)
        {
            SceneSteps.Hide(Hub?.gp_2);
            Hub?.level_complete_dailoug(1f);
        }
    }

    private static void Walk(PathFollower follower)
    {
        follower.Enabled = true;
        follower.Play();
    }
}
