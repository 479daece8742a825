using System.Diagnostics;

namespace Woofhold.Desktop.Tests;

/// <summary>Waits on the log file of a running game.</summary>
internal static class ProgressLog
{
    public static async Task<bool> WaitFor(string folder, string text, Process game, TimeSpan limit)
    {
        string path = Path.Combine(folder, "woofhold.log");
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit && !game.HasExited)
        {
            if (Has(path, text)) return true;
            await Task.Delay(20);
        }
        return Has(path, text);
    }

    private static bool Has(string path, string text)
    {
        try
        {
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
