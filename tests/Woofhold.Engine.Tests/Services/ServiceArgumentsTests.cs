/*
 * Covers the two ways service options come in from outside: ServiceArguments.Parse, which takes
 * its own flags out of the command line and returns the rest along with a list of problems, and
 * ServiceEndpoints.Load, which reads addresses from a file in the data folder and lets options
 * override them. In both, unusable input is reported and dropped without an exception.
 */
namespace Woofhold.Engine.Tests.Services;

public sealed class ServiceArgumentsTests
{
    [Fact]
    public void Service_flags_are_read_and_every_other_argument_is_handed_back_in_order()
    {
        // Foreign arguments stand before, between and after the service flags. "--after" directly
        // follows "--forget-consent", which shows that a flag without a value does not swallow the
        // next argument.
        var options = ServiceArguments.Parse(new[]
        {
            "--screenshot", "shot.png", "--ad-latency", "120", "--ad-fill", "0.5", "--ad-fail-load", "interstitial,app-open",
            "--ad-silent", "--remote-config", "/tmp/rc.json", "--service-fail", "consent-show,remote-activation", "--forget-consent", "--after", "3",
            "--remote-config-url", "http://127.0.0.1:8080/config", "--collector-url", "https://collect.example/events",
        }, out var rest, out var problems);

        Assert.Equal(new[] { "--screenshot", "shot.png", "--after", "3" }, rest);
        Assert.Empty(problems);
        Assert.Equal(120, options.AdLatencyMs);
        Assert.Equal(0.5, options.AdFillRate);
        Assert.Equal(new[] { AdKind.Interstitial, AdKind.AppOpen }, options.AdLoadFailures);
        Assert.True(options.AdsUnresponsive);
        Assert.Equal("/tmp/rc.json", options.RemoteConfigPath);
        // The comma-separated names are combined into one flags value, so both failures are set
        // together.
        Assert.Equal(ServiceFailures.ConsentFormShow | ServiceFailures.RemoteActivation, options.Failures);
        Assert.True(options.ForgetConsent);
        Assert.Equal("http://127.0.0.1:8080/config", options.RemoteConfigUrl);
        Assert.Equal("https://collect.example/events", options.CollectorUrl);
    }

    /// <summary>
    /// "1.5" is a number but outside the 0 to 1 range of a fill rate. The null row ends the command
    /// line right after a flag that needs a value. The two addresses fail differently: one has a
    /// scheme other than http or https, the other has none.
    /// </summary>
    [Theory]
    [InlineData("--ad-fill", "1.5")]
    [InlineData("--ad-latency", "soon")]
    [InlineData("--ad-fail-show", "popup")]
    [InlineData("--service-fail", "everything")]
    [InlineData("--ad-seconds", null)]
    [InlineData("--remote-config-url", "file:///etc/passwd")]
    [InlineData("--collector-url", "collector.example/events")]
    public void Unusable_values_are_reported_and_ignored(string flag, string? value)
    {
        var args = value is null ? new[] { flag } : new[] { flag, value };
        var options = ServiceArguments.Parse(args, out var rest, out var problems);

        // The bad value is consumed along with its flag. Were it handed back, the caller would
        // meet a stray "1.5" among its own arguments.
        Assert.Empty(rest);
        Assert.Single(problems);
        Assert.Contains(flag, problems[0], StringComparison.Ordinal);
        // Null means the option was not given, so a rejected value leaves the choice to the
        // settings file or the built-in default.
        Assert.Null(options.AdFillRate);
        Assert.Null(options.AdLatencyMs);
        Assert.Null(options.RemoteConfigUrl);
        Assert.Null(options.CollectorUrl);
    }

    /// <summary>
    /// The last number is the count of warnings for the whole load. In the second row neither entry
    /// gives an address, yet one warning is expected.
    /// </summary>
    [Theory]
    [InlineData("""{ "remoteConfigUrl": "http://127.0.0.1:9/c", "collectorUrl": "https://c.example/e" }""", "http://127.0.0.1:9/c", "https://c.example/e", 0)]
    [InlineData("""{ "remoteConfigUrl": "javascript:alert(1)", "collectorUrl": "" }""", null, null, 1)]
    [InlineData("not json", null, null, 1)]
    [InlineData("[]", null, null, 1)]
    public void The_endpoints_file_gives_only_web_addresses(string text, string? remote, string? collector, int warnings)
    {
        using var folder = new Support.TempFolder();
        File.WriteAllText(folder.File(ServiceEndpoints.FileName), text);
        var log = new EngineLog { ToConsole = false };
        var endpoints = ServiceEndpoints.Load(folder.Path, new ServiceOptions(), log);
        Assert.Equal(remote, endpoints.RemoteConfig?.AbsoluteUri);
        Assert.Equal(collector, endpoints.Collector?.AbsoluteUri);
        Assert.Equal(warnings, log.Lines.Count(l => l.Level == LogLevel.Warning));

        // The option must win in every row, including those where the file gives no address or
        // cannot be read at all.
        var overridden = ServiceEndpoints.Load(folder.Path, new ServiceOptions { CollectorUrl = "http://127.0.0.1:1/x" }, new EngineLog { ToConsole = false });
        Assert.Equal("http://127.0.0.1:1/x", overridden.Collector?.AbsoluteUri);
    }

}
