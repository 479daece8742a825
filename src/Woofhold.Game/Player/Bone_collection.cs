using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>A bone to sniff out: picking it up shows the next one; the last one wins the level 3 seconds later.</summary>
public sealed class Bone_collection : SceneTrigger
{
    public const float LastBoneDelay = 3f;

    public AudioSource? Collect_bone;
    public SceneObject? next_task;
    public SceneObject? warning;
    public SceneObject? cf_controls;
    public bool islast;

    protected override void OnTagEnter(Collider other)
    {
        SceneSteps.Show(next_task);
        if (islast)
        {
            SceneSteps.Hide(cf_controls);
            Hub?.level_complete_dailoug(LastBoneDelay);
        }
        SceneSteps.Hide(warning);
        // The pick-up sound lives on the hub's side, so it plays on after this bone is gone.
        SceneSteps.Play(Collect_bone);
        Owner.SetActive(false);
    }
}
