/*
 * Logs events from two hosts in turn over one data folder, then compares the whole file with three
 * expected lines, which pins both the JSON shape and that a second run appends instead of starting
 * the file again.
 */
namespace Woofhold.Engine.Tests.Services;

public sealed class AnalyticsServiceTests
{
    [Fact]
    public void Events_are_appended_as_json_lines_with_their_time_and_parameter()
    {
        string folder = ServiceHost.NewFolder();
        try
        {
            // The clock is never advanced, so all three lines carry the same time, and its 250 ms
            // must come out as .250Z.
            var clock = new ManualWallClock(new DateTime(2025, 6, 1, 12, 0, 5, 250, DateTimeKind.Utc));
            using (var first = new ServiceHost(new ServiceOptions { Clock = clock }, folder))
            {
                first.Services.Analytics.LogEvent("InterestitialShown");
                first.Services.Analytics.LogEvent("LevelStarted", "mode", "2");
            }
            using (var second = new ServiceHost(new ServiceOptions { Clock = clock }, folder))
                second.Services.Analytics.LogEvent("UserRatedInGame");

            // Both hosts are disposed by now, so the check does not depend on when a running host
            // writes its lines out.
            var lines = File.ReadAllLines(Path.Combine(folder, AnalyticsService.FileName));
            Assert.Equal(new[]
            {
                "{\"time\":\"2025-06-01T12:00:05.250Z\",\"event\":\"InterestitialShown\"}",
                "{\"time\":\"2025-06-01T12:00:05.250Z\",\"event\":\"LevelStarted\",\"parameters\":{\"mode\":\"2\"}}",
                "{\"time\":\"2025-06-01T12:00:05.250Z\",\"event\":\"UserRatedInGame\"}",
            }, lines);
        }
        finally { ServiceHost.Delete(folder); }
    }
}
