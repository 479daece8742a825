using Woofhold.Faults;

namespace Woofhold.Game.Tests.Faults;

/// <summary>
/// A short series of the kill trials (the full 1,000 are scripts/kill-during-save.sh): a store saving in
/// a child process is killed with SIGKILL, and the next start must load the last complete save or the
/// one being written, whole. Half the trials are killed while the store finishes an unfinished save.
/// </summary>
public sealed class KillDuringSaveTests
{
    [Fact]
    public void A_kill_at_any_moment_of_saving_or_recovering_leaves_a_whole_recent_save()
    {
        var report = KillTrials.Run(trials: 24, seed: 16);

        Assert.Equal(24, report.Trials);
        Assert.Equal(12, report.RecoveryTrials);
        Assert.Empty(report.Failures);
    }
}
