/*
 * Checks how ServiceEndpoints.Load settles the two service addresses: an option comes first, then
 * the file in the data folder, and otherwise the address stays null. Problems in the file show up
 * as warnings in the log passed in, never as exceptions.
 */
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Services;

public sealed class ServiceEndpointsTests
{
    /// <summary>
    /// Only http and https addresses pass. The last two rows differ in kind: one is not JSON, the
    /// other is valid JSON but an array instead of an object, and each costs one warning.
    /// </summary>
    [Theory]
    [InlineData("""{ "remoteConfigUrl": "http://127.0.0.1:9/c", "collectorUrl": "https://c.example/e" }""", "http://127.0.0.1:9/c", "https://c.example/e", 0)]
    [InlineData("""{ "remoteConfigUrl": "javascript:alert(1)", "collectorUrl": "" }""", null, null, 1)]
    [InlineData("not json", null, null, 1)]
    [InlineData("[]", null, null, 1)]
    public void The_endpoints_file_gives_only_web_addresses_and_the_command_line_overrides_it(string text, string? remote, string? collector, int warnings)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(ServiceEndpoints.FileName), text);
        var log = new EngineLog { ToConsole = false };
        var endpoints = ServiceEndpoints.Load(folder.Path, new ServiceOptions(), log);
        Assert.Equal(remote, endpoints.RemoteConfig?.AbsoluteUri);
        Assert.Equal(collector, endpoints.Collector?.AbsoluteUri);
        Assert.Equal(warnings, log.Lines.Count(l => l.Level == LogLevel.Warning));

        // Only the collector is overridden, and it must hold whatever the row's file contains.
        var overridden = ServiceEndpoints.Load(folder.Path, new ServiceOptions { CollectorUrl = "http://127.0.0.1:1/x" }, new EngineLog { ToConsole = false });
        Assert.Equal("http://127.0.0.1:1/x", overridden.Collector?.AbsoluteUri);
    }

    [Fact]
    public void Without_a_file_or_options_the_local_files_serve()
    {
        using var folder = new TempFolder();
        var endpoints = ServiceEndpoints.Load(folder.Path, new ServiceOptions(), new EngineLog { ToConsole = false });
        // A null address means no server is used, so a missing file is a normal state here and not
        // an error.
        Assert.Null(endpoints.RemoteConfig);
        Assert.Null(endpoints.Collector);
    }
}
