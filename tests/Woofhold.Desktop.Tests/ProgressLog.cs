/*
 * Lets a test follow a game running in another process by reading its log file again and again.
 * WaitFor polls until a text appears, the game exits or the time is up; Tail gives the end of the
 * log for a failure message. Both treat a log that cannot be read yet as empty.
 */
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
        // One last look, since the game may have written the text and exited after the previous
        // read.
        return Has(path, text);
    }

    /// <summary>The log's last lines, for a failure's message.</summary>
    public static string Tail(string folder, int lines = 8)
    {
        var all = Read(Path.Combine(folder, "woofhold.log")).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(" | ", all.Skip(Math.Max(0, all.Length - lines)));
    }

    private static bool Has(string path, string text) => Read(path).Contains(text, StringComparison.Ordinal);

    private static string Read(string path)
    {
        try
        {
            // Sharing for writing lets the file be opened while the game still has it open to
            // write.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }
}
