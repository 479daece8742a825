/*
 * Runs one timed chain on each activation: the dog is stopped under a splash and a fade, then
 * placed in the tub with shower and bubbles on before the cutscene camera goes.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Cutscenes;

/// <summary>The dog trots to the tub and jumps in with a big splash; after a blink it stands in the tub under the running shower.</summary>
public sealed class Cutscene_Dogbath : CutsceneSequence
{
    public SceneObject? Mydog;
    public float wait1;
    public float wait2;
    public float wait3_;
    public SceneObject? Shower;
    public SceneObject? Bubbles;
    public SceneObject? Big_splash;
    public SceneObject? fade_in_out;
    public SceneObject? Cutscene_camera;
    public Transform? Dog_Position;
    public List<WaypointPath> WayPoint = new();
    public Transform? SpawningPosition;
    public List<SceneObject> Mydogs = new();
    [NotCopied] public int selectedDog;

    protected override IEnumerator<Wait> Steps()
    {
        selectedDog = Prefs.GetInt(PrefKeys.SelectedDog, 0);
        yield return Wait.Seconds(wait1);
        // The two waits add up: 1.5 and 0.5 put the splash 2 seconds after the start.
        yield return Wait.Seconds(wait2);
        SceneSteps.Fire(Mydog, "Idle");
        // A follower left enabled could move the dog off the place set below.
        if (Mydog?.GetComponent<PathFollower>() is { } follower) follower.Enabled = false;
        SceneSteps.Show(Big_splash);
        SceneSteps.Show(fade_in_out);
        yield return Wait.Seconds(wait3_);
        SceneSteps.Hide(Big_splash);
        SceneSteps.Show(Shower);
        SceneSteps.Show(Bubbles);
        // Moved before fade_in_out is hidden, so the sudden change of place falls within the fade.
        SceneSteps.PlaceAt(Mydog, Dog_Position);
        SceneSteps.Hide(Cutscene_camera);
        SceneSteps.Hide(fade_in_out);
    }
}
