/*
 * Checks which steps AutoplayStep.Load returns and what it logs for good, malformed, random and
 * missing input. The Load helper writes a text to a file and returns the steps with the log the
 * reader wrote to, so a test can hold one against the other. xUnit makes a new object for each
 * test case, so cases share no folder, and Dispose removes it when the case ends.
 */
using Woofhold.Desktop.Hosting;
using Woofhold.Engine;

namespace Woofhold.Desktop.Tests;

/// <summary>Reading autoplay files: good steps are kept, anything else is one warning and skipped.</summary>
public sealed class AutoplayScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("woofhold-autoplay").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private (List<AutoplayStep> Steps, EngineLog Log) Load(string text)
    {
        var path = Path.Combine(_folder, "steps.txt");
        File.WriteAllText(path, text);
        // A new log for each call, so a count of warnings covers this text alone.
        var log = new EngineLog { ToConsole = false };
        return (AutoplayStep.Load(path, log), log);
    }

    [Fact]
    public void Each_kind_of_step_is_read_and_comments_and_blank_lines_are_skipped()
    {
        var (steps, log) = Load("# a level\nwait 2.5\n\nclick 640 437\npoint 100 200 1.5\nkey E 5\nwalk -7 -5 -11.5 3  # the yard\ndrive 1 2\nshot\nquit\n");
        Assert.Equal(new[] { "wait", "click", "point", "key", "walk", "drive", "shot", "quit" }, steps.Select(s => s.Verb));
        Assert.Equal(Key.E, steps[3].Key);
        Assert.Equal(new[] { -7f, -5f, -11.5f, 3f }, steps[4].Numbers);
        // The four numbers of the walk pair up into two points.
        Assert.Equal(2, steps[4].Points().Count());
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData("wait")]
    [InlineData("wait x")]
    [InlineData("click 1")]
    [InlineData("walk 1 2 3")]
    [InlineData("key Nope 1")]
    [InlineData("dance 1 2")]
    [InlineData("wait NaN")]
    public void A_line_that_is_not_a_step_is_skipped_with_one_warning(string line)
    {
        // The good line after the bad one shows that reading goes on past it.
        var (steps, log) = Load(line + "\nshot\n");
        Assert.Equal(new[] { "shot" }, steps.Select(s => s.Verb));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Random_text_never_throws_and_every_kept_step_has_its_numbers()
    {
        // The fixed seed gives the same texts on each run, so a failure can be repeated.
        var random = new Random(42);
        string[] words = { "wait", "click", "point", "key", "walk", "drive", "shot", "quit", "E", "W", "1", "-2.5", "3e2", "x", "#", " ", "\t", "∞" };
        for (int run = 0; run < 300; run++)
        {
            // Upper bounds are exclusive: 1 to 11 lines of 0 to 6 words, and 0 words gives a blank
            // line.
            var lines = Enumerable.Range(0, random.Next(1, 12)).Select(_ =>
                string.Join(' ', Enumerable.Range(0, random.Next(0, 7)).Select(_ => words[random.Next(words.Length)])));
            var (steps, _) = Load(string.Join('\n', lines));
            foreach (var step in steps) Assert.All(step.Numbers, n => Assert.True(float.IsFinite(n)));
        }
    }

    [Fact]
    public void A_missing_file_is_one_error_and_no_steps()
    {
        var log = new EngineLog { ToConsole = false };
        Assert.Empty(AutoplayStep.Load(Path.Combine(_folder, "missing.txt"), log));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
    }
}
