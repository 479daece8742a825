using Woofhold.Engine;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Player;

namespace Woofhold.Game.Minigames.Tools;

/// <summary>
/// A dig spot: the first time the player walks in, the dog digs on a close-up camera, the hole opens,
/// the find shows for a moment and play goes on with the next task, or, on the level's last spot, the
/// level is complete.
/// </summary>
public sealed class Digging : SceneTrigger
{
    public const float DigSeconds = 5f;
    public const float HoleSeconds = 1f;
    public const float FindSeconds = 3f;
    public const float AfterFindSeconds = 1f;

    public AnimationController? Dog;
    public SceneObject? Digging_mesh;
    public SceneObject? Partical;
    public SceneObject? Bone_toappear;
    public SceneObject? Cf_controller;
    public SceneObject? Camera_cutscene;
    public Camera? Dog_Camera;
    public SceneObject? next_task;
    public bool islast;
    [NotCopied] public bool Once;

    protected override void OnTagEnter(Collider other)
    {
        if (Once) return;
        Once = true;
        StartSequence(Dig());
    }

    private IEnumerator<Wait> Dig()
    {
        DisableOwnCollider();
        if (Dog_Camera is not null) Dog_Camera.Enabled = false;
        SceneSteps.Show(Camera_cutscene);
        SceneSteps.Hide(Cf_controller);
        SceneSteps.Hide(Partical);
        SceneSteps.Fire(Dog, "Digging");
        yield return Wait.Seconds(DigSeconds);
        SceneSteps.Show(Digging_mesh);
        SceneSteps.Fire(Dog, "Pickup");
        yield return Wait.Seconds(HoleSeconds);
        SceneSteps.Show(Bone_toappear);
        yield return Wait.Seconds(FindSeconds);
        SceneSteps.Hide(Bone_toappear);
        yield return Wait.Seconds(AfterFindSeconds);
        if (Dog_Camera is not null) Dog_Camera.Enabled = true;
        SceneSteps.Hide(Camera_cutscene);
        SceneSteps.Show(Cf_controller);
        if (islast)
        {
            Hub?.level_complete_dailoug(1f);
            SceneSteps.Hide(Cf_controller);
            if (Dog_Camera is not null) Dog_Camera.Enabled = false;
        }
        else
        {
            SceneSteps.Show(next_task);
        }
    }
}
