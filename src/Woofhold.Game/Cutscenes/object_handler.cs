/*
 * Turns a walk-in trigger into a timed sequence. A collider with the player's tag first makes this
 * object disappear and stop reacting, then the base handler is called, and Steps runs through
 * wait3, wait1 and wait2 in that order. After the shared steps the flags choose the ending: an
 * ordinary object advances the objective, level4 without isFinal stops there, and isFinal reports
 * the level complete through the hub.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Cutscenes;

/// <summary>
/// Something the player walks into on the way: it vanishes, a short shot may play, the next objects
/// and trigger show, and the task moves on. The final one ends the level, with the thief brought down
/// where the chase ends that way (<see cref="level5"/>).
/// </summary>
#pragma warning disable CS8981
public sealed class object_handler : CutsceneSequence
#pragma warning restore CS8981
{
    public const float ThiefFallSeconds = 2.5f;

    public SceneObject? object_on;
    public SceneObject? object_off;
    public SceneObject? next_trigger;
    public SceneObject? cut_scene;
    public SceneObject? footprints_on;
    public SceneObject? footprints_off;
    public SceneObject? gangster;
    public SceneObject? gangster_cam;
    public SceneObject? Dog_Canvas;
    public float wait1;
    public float wait2;
    public float wait3;
    public float wait;
    public bool isFinal;
    public bool level4;
    public bool level5;
    public bool mode2;

    protected override CutsceneStart StartsOn => CutsceneStart.OnPlayerEntry;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(PlayerTag)) return;
        if (GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
        // Only the first child is hidden, and the owner stays active because it still has the
        // sequence to run.
        if (Transform.ChildCount > 0) Transform.GetChild(0).Owner.SetActive(false);
        // With its own collider off, the player walking back through does not set it off again.
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
        base.OnTriggerEnter(other);
    }

    protected override IEnumerator<Wait> Steps()
    {
        yield return Wait.Seconds(wait3);
        SceneSteps.Show(cut_scene);
        SceneSteps.Hide(object_off);
        yield return Wait.Seconds(wait1);
        SceneSteps.Show(object_on);
        SceneSteps.Show(footprints_on);
        SceneSteps.Hide(footprints_off);
        SceneSteps.Show(next_trigger);
        yield return Wait.Seconds(wait2);
        SceneSteps.Hide(cut_scene);
        if (!level4 && !isFinal)
        {
            if (mode2) Level_Model.instance?.ShowSecondaryObjective();
            else
            {
                SceneSteps.Hide(Dog_Canvas);
                Hub?.taskHandler(Prefs.GetInt(PrefKeys.SelectedLevel(1), 1));
            }
        }
        // Only final objects continue from here; level5 has no effect unless isFinal is also set.
        if (!isFinal) yield break;
        if (level5)
        {
            if (gangster?.GetComponent<Collider>() is { } collider) collider.Enabled = false;
            gangster?.GetComponent<PathFollower>()?.Stop();
            // The path is stopped first, so the follower does not pull the thief back from this
            // 2-unit shift along x.
            if (gangster is not null) gangster.Transform.Position += new System.Numerics.Vector3(2f, 0f, 0f);
            SceneSteps.SetBool(gangster, "lying", true);
            SceneSteps.Show(gangster_cam);
            yield return Wait.Seconds(ThiefFallSeconds);
            SceneSteps.Hide(Hub?.gp_2);
            Hub?.level_complete_dailoug(0f);
        }
        else
        {
            SceneSteps.Hide(Dog_Canvas);
            SceneSteps.Hide(Hub?.gp_2);
            SceneSteps.Hide(Hub?.thirdPersonControl);
            Hub?.level_complete_dailoug(wait);
        }
    }
}
