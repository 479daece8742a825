/*
 * Checks Easing.Evaluate at and beyond both ends for each Ease value, and at inner points for
 * selected curves. AllEases reads the enum itself, so a newly added curve is covered without a
 * change here.
 */
namespace Woofhold.Engine.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_at_one_even_outside_the_range(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Input outside 0 to 1 is clamped, so curves that overshoot on the way still return
        // exactly 0 or 1 here. NaN counts as the start.
        Assert.Equal(0f, Easing.Evaluate(ease, -3f));
        Assert.Equal(1f, Easing.Evaluate(ease, 7f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
        // Continuous at the ends: no jump in the last or first hundredth.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.97f, 1.03f);
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.03f, 0.03f);
    }

    /// <summary>
    /// The values follow from the formulas: InOutQuad at 0.25 is 2 × 0.25² = 0.125, and OutCubic at
    /// 0.5 is 1 − 0.5³ = 0.875. InBack is negative at 0.5 because it first pulls back.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    public void Curves_pass_through_their_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Overshooting_curves_go_past_the_end_and_settle()
    {
        // Samples 0.01 to 0.99, leaving out the ends, where the value is fixed.
        float backPeak = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutBack, i / 100f));
        float elasticPeak = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutElastic, i / 100f));
        Assert.InRange(backPeak, 1.09f, 1.11f);
        Assert.True(elasticPeak > 1.2f);
        Assert.Equal(Ease.OutQuad, Easing.Default);
    }
}
