using Woofhold.Engine;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Minigames;
using Woofhold.Game.Minigames.Bathing;

namespace Woofhold.Game.Player;

/// <summary>The vet bandages the dog: the play camera steps aside, the scratches give way to a bandage, two shots play and the level is complete.</summary>
public sealed class BandageScene : CutsceneSequence
{
    public SceneObject? Mydog;
    public SceneObject? scene1;
    public SceneObject? scene2;
    public float delay1;
    public float delay2;
    public Transform? SpawningPosition;

    protected override CutsceneStart StartsOn => CutsceneStart.OnFirstRun;

    protected override IEnumerator<Wait> Steps()
    {
        if (Hub?.Camera_main is { } camera) camera.Enabled = false;
        Mydog?.GetComponent<showScratches>()?.BandageNow();
        yield return Wait.Seconds(delay1);
        SceneSteps.Hide(scene1);
        SceneSteps.Show(scene2);
        yield return Wait.Seconds(delay2);
        SceneSteps.Hide(scene2);
        SceneSteps.Hide(Hub?.gp_2);
        Hub?.level_complete_dailoug(1f);
    }
}
