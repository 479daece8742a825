using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>Blinks an effect for as long as its object is on: off for <see cref="wait_time"/>, on for <see cref="wait_time1"/> (real seconds).</summary>
public sealed class enable_disable : CutsceneSequence
{
    public SceneObject? pee_particles;
    public float wait_time;
    public float wait_time1;

    protected override IEnumerator<Wait> Steps()
    {
        while (true)
        {
            SceneSteps.Hide(pee_particles);
            yield return Wait.RealSeconds(MathF.Max(wait_time, 0.01f));
            SceneSteps.Show(pee_particles);
            yield return Wait.RealSeconds(MathF.Max(wait_time1, 0.01f));
        }
    }
}
