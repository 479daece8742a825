/*
 * Checks line breaking and font shrinking in TextLayout.Fit, with the made-up measure Mono in
 * place of a real font, so that expected breaks can be worked out by hand.
 */
namespace Woofhold.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    // Every character is half the font size wide: easy widths to reason about.
    private static float Mono(string s, float size) => s.Length * size * 0.5f;

    [Fact]
    public void Words_wrap_to_the_width_and_explicit_breaks_are_kept()
    {
        var lines = TextLayout.Fit("the quick brown fox\njumps", 10f, 60f, 100f, wrap: true, shrinkToFit: false, Mono);
        // At size 10 a character is 5 wide, so 60 holds 12. "the quick brown" has 15 and breaks
        // before "brown". Three lines come to 36, or 12 each.
        Assert.Equal(new[] { "the quick", "brown fox", "jumps" }, lines.Lines);
        Assert.Equal(10f, lines.FontSize);
        Assert.Equal(36f, lines.Height, 3);
    }

    [Fact]
    public void A_word_longer_than_the_line_is_split()
    {
        var lines = TextLayout.Fit("abcdefghij", 10f, 30f, 100f, wrap: true, shrinkToFit: false, Mono);
        // 30 / 5 = 6 characters, so a line that fills the width exactly still fits.
        Assert.Equal(new[] { "abcdef", "ghij" }, lines.Lines);
    }

    [Fact]
    public void Shrink_to_fit_lowers_the_size_until_the_lines_fit_the_height()
    {
        var lines = TextLayout.Fit("one two three four five six", 20f, 100f, 30f, wrap: true, shrinkToFit: true, Mono);
        // At size 20 the text takes three lines, too high for 30. The checks below allow half a
        // unit of slack.
        Assert.True(lines.FontSize < 20f);
        Assert.True(lines.Height <= 30.5f, $"{lines.Lines.Count} lines of {lines.LineHeight} do not fit 30");
        Assert.All(lines.Lines, l => Assert.True(Mono(l, lines.FontSize) <= 100.5f));
    }

    [Fact]
    public void Shrinking_stops_at_the_floor_for_text_that_can_never_fit()
    {
        var lines = TextLayout.Fit(new string('x', 500), 20f, 50f, 10f, wrap: false, shrinkToFit: true, Mono);
        // One line of 500 characters would need size 0.2 to fit 50, so the floor decides and the
        // text is left overflowing.
        Assert.Equal(20f * TextLayout.MinimumShrink, lines.FontSize, 3);
        Assert.Single(lines.Lines);
    }
}
