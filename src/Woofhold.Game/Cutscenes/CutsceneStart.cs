namespace Woofhold.Game.Cutscenes;

/// <summary>What starts a cutscene's sequence.</summary>
public enum CutsceneStart
{
    /// <summary>Each time its object becomes active (the usual start).</summary>
    OnActivation,

    /// <summary>Once, when the script first runs.</summary>
    OnFirstRun,

    /// <summary>Each time a collider tagged "Player" enters its trigger volume.</summary>
    OnPlayerEntry,
}
