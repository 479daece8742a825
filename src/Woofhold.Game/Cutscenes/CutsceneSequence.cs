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

    protected virtual CutsceneStart StartsOn => CutsceneStart.OnActivation;

    protected static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh is { IsAlive: true } hub ? hub : null;

    /// <summary>The shots, sounds and waits of this sequence, from its first step.</summary>
    protected abstract IEnumerator<Wait> Steps();

    /// <summary>Starts another run of the sequence (the start the script's own trigger would make).</summary>
    public Sequence Begin() => running = StartSequence(Steps());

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
