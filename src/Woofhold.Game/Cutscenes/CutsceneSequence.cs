using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Cutscenes;

/// <summary>
/// The form of every cutscene and show-and-hide timer: fields wired by the level's builder, and one
/// timed sequence of <see cref="SceneSteps"/> separated by waits (scaled game time unless a script says
/// real seconds). The sequence runs on the script's own object, so deactivating the object stops it
/// and activating it again starts it from the first step. A subclass writes <see cref="Steps"/> and,
/// when it does not start on activation, says so with <see cref="StartsOn"/>.
/// </summary>
public abstract class CutsceneSequence : Script
{
    public const string PlayerTag = "Player";

    /// <summary>The sequence started last, while it runs.</summary>
    [NotCopied]
    public Sequence? running;

    // The steps of the last run, kept so a cut-short run can play out the rest at once.
    [NotCopied] private IEnumerator<Wait>? _steps;

    /// <summary>Most steps a cut-short run plays out (a sequence that repeats forever stops there).</summary>
    public const int MostStepsAtOnce = 256;

    protected virtual CutsceneStart StartsOn => CutsceneStart.OnActivation;

    protected static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh is { IsAlive: true } hub ? hub : null;

    /// <summary>The shots, sounds and waits of this sequence, from its first step.</summary>
    protected abstract IEnumerator<Wait> Steps();

    /// <summary>Starts another run of the sequence (the start the script's own trigger would make).</summary>
    public Sequence Begin()
    {
        _steps = Steps();
        return running = StartSequence(_steps);
    }

    /// <summary>
    /// Cuts a running sequence short (an intro skipped): its remaining steps happen now, without their waits,
    /// so what it would have shown or hidden by its end (a thief who sets off, a newspaper thrown) is so.
    /// </summary>
    public void FinishAtOnce()
    {
        if (!IsRunning || _steps is not { } steps) return;
        _steps = null;
        for (int i = 0; i < MostStepsAtOnce && steps.MoveNext(); i++) { }
        StopSequence(running);
        running = null;
    }

    /// <summary>Cuts short every running sequence on <paramref name="root"/> and under it.</summary>
    public static void FinishAllAtOnce(SceneObject? root)
    {
        if (root is null) return;
        foreach (var sequence in root.GetComponentsInChildren<CutsceneSequence>())
            sequence.FinishAtOnce();
    }

    /// <summary>True while the last run has steps to go.</summary>
    public bool IsRunning => running is { IsRunning: true };

    protected override void OnStart()
    {
        if (StartsOn == CutsceneStart.OnFirstRun) Begin();
    }

    protected override void OnEnabled()
    {
        if (StartsOn == CutsceneStart.OnActivation) Begin();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (StartsOn == CutsceneStart.OnPlayerEntry && other.Owner.CompareTag(PlayerTag)) Begin();
    }
}
