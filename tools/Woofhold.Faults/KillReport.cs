namespace Woofhold.Faults;

/// <summary>What a series of kill trials found: how many ran, and one line per trial that lost or damaged a save.</summary>
public sealed class KillReport
{
    public int Trials { get; set; }

    public int RecoveryTrials { get; set; }

    /// <summary>Trials whose kill landed after at least one save had completed.</summary>
    public int KilledMidRun { get; set; }

    public List<string> Failures { get; } = new();
}
