/*
 * Feeds unusable and borderline numbers through the remote settings during a full start-up, then
 * reads the resulting values and counts the warnings.
 */
using Woofhold.Engine;
using Woofhold.Game.Services;

namespace Woofhold.Game.Tests.Services;

/// <summary>Remote numbers from outside: a value that is no whole number in range keeps the one in use, with one line.</summary>
public sealed class RemoteRangeTests
{
    /// <summary>
    /// The cases cover text, a negative number, one too large for an integer, a fraction and an
    /// empty string. Each must leave the gap at 30 with exactly one warning.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData(-10)]
    [InlineData(1e30)]
    [InlineData(12.5)]
    [InlineData("")]
    public void An_unusable_interstitial_gap_keeps_the_default_and_says_so_once(object remote)
    {
        using var run = new ServicesRun(o => ServicesRun.With(o, remote: new Dictionary<string, object> { ["SDK_adTimerInter"] = remote }));
        run.StartToMenu();

        Assert.Equal(30, run.Facade.adTimerInter);
        Assert.Single(run.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Remote value SDK_adTimerInter", StringComparison.Ordinal));
    }

    [Fact]
    public void A_usable_value_at_the_edge_of_its_range_is_taken()
    {
        // Zero is accepted as a gap, and the wait arrives as the text "60" yet is taken as a
        // number, so neither may log a warning.
        using var run = new ServicesRun(o => ServicesRun.With(o, remote: new Dictionary<string, object> { ["SDK_adTimerInter"] = 0, ["SDKmaxWaitToShowOpenAd"] = "60" }));
        run.StartToMenu();

        Assert.Equal(0, run.Facade.adTimerInter);
        Assert.Equal(60f, CSOpenAds.Instance!.maxWaitToShowOpenAd);
        Assert.DoesNotContain(run.Log.Lines, l => l.Text.StartsWith("Remote value", StringComparison.Ordinal));
    }
}
