namespace Woofhold.Engine.Tests.Services;

public sealed class ServiceArgumentsTests
{
    [Fact]
    public void Service_flags_are_read_and_every_other_argument_is_handed_back_in_order()
    {
        var options = ServiceArguments.Parse(new[]
        {
            "--screenshot", "shot.png", "--ad-latency", "120", "--ad-fill", "0.5", "--ad-fail-load", "interstitial,app-open",
            "--ad-silent", "--remote-config", "/tmp/rc.json", "--service-fail", "consent-show,remote-activation", "--forget-consent", "--after", "3",
        }, out var rest, out var problems);

        Assert.Equal(new[] { "--screenshot", "shot.png", "--after", "3" }, rest);
        Assert.Empty(problems);
        Assert.Equal(120, options.AdLatencyMs);
        Assert.Equal(0.5, options.AdFillRate);
        Assert.Equal(new[] { AdKind.Interstitial, AdKind.AppOpen }, options.AdLoadFailures);
        Assert.True(options.AdsUnresponsive);
        Assert.Equal("/tmp/rc.json", options.RemoteConfigPath);
        Assert.Equal(ServiceFailures.ConsentFormShow | ServiceFailures.RemoteActivation, options.Failures);
        Assert.True(options.ForgetConsent);
    }

    [Theory]
    [InlineData("--ad-fill", "1.5")]
    [InlineData("--ad-latency", "soon")]
    [InlineData("--ad-fail-show", "popup")]
    [InlineData("--service-fail", "everything")]
    [InlineData("--ad-seconds", null)]
    public void Unusable_values_are_reported_and_ignored(string flag, string? value)
    {
        var args = value is null ? new[] { flag } : new[] { flag, value };
        var options = ServiceArguments.Parse(args, out var rest, out var problems);

        Assert.Empty(rest);
        Assert.Single(problems);
        Assert.Contains(flag, problems[0], StringComparison.Ordinal);
        Assert.Null(options.AdFillRate);
        Assert.Null(options.AdLatencyMs);
    }
}
