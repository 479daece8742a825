/*
 * Runs a fixed timeline of about 5.8 seconds that shows three objects in turn, using the fade
 * object to cover the swap from cycle_move_ to man_newspaper.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>The paperboy cycles past, a blink, he throws the paper over the gate, and the scene clears itself.</summary>
#pragma warning disable CS8981
public sealed class newspaper_cutscene_handler : CutsceneSequence
#pragma warning restore CS8981
{
    public SceneObject? cycle_move_;
    public SceneObject? man_newspaper;
    public SceneObject? newspaper_throw;
    public SceneObject? fade_in_out;

    protected override IEnumerator<Wait> Steps()
    {
        SceneSteps.Show(cycle_move_);
        yield return Wait.Seconds(3f);
        SceneSteps.Show(fade_in_out);
        // The fade gets 0.1 seconds on screen before the swap beneath it, then stays for another
        // second.
        yield return Wait.Seconds(0.1f);
        SceneSteps.Hide(cycle_move_);
        SceneSteps.Show(man_newspaper);
        yield return Wait.Seconds(1f);
        SceneSteps.Hide(fade_in_out);
        yield return Wait.Seconds(0.7f);
        SceneSteps.Hide(man_newspaper);
        SceneSteps.Show(newspaper_throw);
        yield return Wait.Seconds(1f);
        Owner.SetActive(false);
    }
}
