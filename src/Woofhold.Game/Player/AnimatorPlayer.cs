using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>
/// A scripted animation run: from its start pose the actor plays a list of triggers, each after the one
/// before has had its real seconds; "run" turns the actor about, "idle" walks it back home. At the end
/// the listeners hear of it, the actor blinks off and on, and with <see cref="isLoop"/> the run repeats.
/// </summary>
public sealed class AnimatorPlayer : Script
{
    public const float HomeDelay = 2.5f;

    public bool isLoop;
    public List<TimedTrigger> triggers = new();
    public AnimationController? animator;
    public Transform? dogTransform;
    public Transform? initialPos;
    public readonly BoundEvent OnLoopPointReached = new();

    protected override void OnEnabled() => Begin();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        Log.Info("PAUSE ME RESET");
        Begin();
    }

    private void Begin()
    {
        if (animator is null && dogTransform is not null) animator = SceneSteps.AnimatorOf(dogTransform.Owner);
        SetTransform();
        if (triggers.Count > 0) Play(0);
    }

    public void SetTransform()
    {
        if (dogTransform is not null) SceneSteps.PlaceAt(dogTransform.Owner, initialPos);
    }

    private void Play(int i)
    {
        if (i >= triggers.Count)
        {
            StartSequence(EndOfRun());
            return;
        }
        var entry = triggers[i];
        var actor = dogTransform;
        if (actor is not null)
        {
            if (entry.trigger == "run") actor.LocalEulerAngles += new System.Numerics.Vector3(0, 180f, 0);
            Tweens.Kill(actor, complete: false);
            if (entry.trigger == "idle" && initialPos is not null)
            {
                float seconds = MathF.Max(entry.waitTime - HomeDelay, 0f);
                actor.MoveTo(initialPos.Position, seconds).SetDelay(HomeDelay);
                actor.RotateTo(initialPos.EulerAngles, seconds).SetDelay(HomeDelay);
            }
        }
        animator?.SetTrigger(entry.trigger);
        StartSequence(Next(i, entry.waitTime));
    }

    private IEnumerator<Wait> Next(int i, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Play(i + 1);
    }

    private IEnumerator<Wait> EndOfRun()
    {
        OnLoopPointReached.Invoke();
        var actor = dogTransform?.Owner;
        actor?.SetActive(false);
        yield return Wait.NextFrame;
        actor?.SetActive(true);
        if (isLoop && triggers.Count > 0) Play(0);
    }
}
