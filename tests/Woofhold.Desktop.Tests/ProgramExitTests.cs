/*
 * Tests the command line from two sides. A few bad ones go to the real program, to check its exit
 * code and error output; many random ones go straight to the parser, which is fast enough for
 * thousands of tries. The parser returns a pair, options and error, of which exactly one is null.
 */
using CsCheck;
using Woofhold.Desktop.Launch;

namespace Woofhold.Desktop.Tests;

public sealed class ProgramExitTests
{
    /// <summary>
    /// Three kinds of refusal: a level past the end of its mode (mode 4 has 6), a data folder that
    /// cannot be created under /proc, and an option given twice.
    /// </summary>
    [Theory]
    [InlineData("--mode 4 --level 7")]
    [InlineData("--data-dir /proc/woofhold-x --headless --seconds 1")]
    [InlineData("--seconds 1 --seconds 2")]
    public void A_bad_command_line_ends_the_real_program_with_code_2_and_one_line(string commandLine)
    {
        var (code, errors) = RealProgram.Run(commandLine.Split(' '));
        Assert.Equal(2, code);
        Assert.Single(errors);
    }

    /// <summary>
    /// Option names come from the parser itself, so a new option joins the random tests without a
    /// change here.
    /// </summary>
    private static readonly string[] Words =
    [
        .. new DesktopCommandLine().OptionNames, "-h", "--", "-", "1", "0", "-3", "99", "1e9", "NaN", "x", "", "1280x720",
        "Town", "main", "all", "banner,popup", "consent-show", "/tmp", "/proc/x", "@file", "--mode=2", "\u0000", "é",
    ];

    [Fact]
    public void Any_command_line_parses_to_options_or_to_one_line_and_never_throws()
    {
        Gen.Int[0, Words.Length - 1].Array[0, 8].Sample(picks =>
        {
            var args = picks.Select(i => Words[i]).ToArray();
            var (options, error) = new DesktopCommandLine().Parse(args);
            Assert.True((options is null) != (error is null));
            if (error is not null) Assert.DoesNotContain('\n', error);
        }, iter: 2000);
    }

    [Fact]
    public void Every_level_of_every_mode_reads_back_and_the_next_one_past_the_end_is_refused()
    {
        // Levels per mode, which must match the game's. Levels are drawn up to 13, one past the
        // longest mode; mode 4 with level 7 must be refused with "from 1 to 6".
        int[] counts = [12, 8, 8, 6];
        Gen.Select(Gen.Int[1, 4], Gen.Int[1, 13]).Sample((mode, level) =>
        {
            var (options, error) = new DesktopCommandLine().Parse(["--mode", $"{mode}", "--level", $"{level}"]);
            if (level <= counts[mode - 1])
            {
                Assert.Null(error);
                Assert.Equal((mode, level), (options!.Mode, options.Level));
            }
            else Assert.Contains($"from 1 to {counts[mode - 1]}", error, StringComparison.Ordinal);
        }, iter: 300);
    }
}
