/*
 * Checks that EngineLog survives a failing log file: every error stays in memory and the failure
 * itself is reported once. It relies on a Linux device file.
 */
namespace Woofhold.Engine.Tests.Diagnostics;

public sealed class LogFailureTests
{
    [Fact]
    public void A_log_file_on_a_full_disk_stops_with_one_line_and_logging_goes_on()
    {
        // /dev/full fails every write with "No space left on device", as a full disk does.
        var log = new EngineLog { ToConsole = false };
        log.WriteTo(new FileStream("/dev/full", FileMode.Open, FileAccess.Write));

        for (int i = 0; i < 3; i++) log.Error($"Script error {i}.");

        var lines = log.Lines;
        Assert.Equal(["Script error 0.", "Script error 1.", "Script error 2."], lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
        // Single also fails if each failed write added its own warning.
        var stopped = Assert.Single(lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("No space left on device", stopped.Text, StringComparison.Ordinal);
        log.Dispose();
    }
}
