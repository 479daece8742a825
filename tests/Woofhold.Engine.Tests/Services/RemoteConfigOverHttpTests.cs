/*
 * Each test starts a host whose remote configuration address points at a local server, then goes
 * through FetchAndActivate and reads values back with GetValue. Freshness is judged by a manual
 * clock, so hours pass only when a test advances it, while the request time limit runs in real
 * time. Reusing one folder across hosts shows what survives a restart, and the count of requests
 * at the server shows whether a fetch used the kept values.
 */
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Services;

/// <summary>Remote configuration fetched from a server the test runs on the loopback address.</summary>
public sealed class RemoteConfigOverHttpTests
{
    private static readonly TimeSpan Expiry = TimeSpan.FromHours(12);

    // Long enough for a good answer on a busy machine, short enough to wait out a slow one.
    private const int TimeLimitMs = 3000;

    /// <summary>
    /// Without a clock argument, time stands still at a fixed date, so kept values never grow older
    /// during the test. Pass the same clock and folder to several hosts to imitate later runs.
    /// </summary>
    private static ServiceHost Host(Uri url, TempFolder folder, ManualWallClock? clock = null, int timeLimitMs = TimeLimitMs) => new(new ServiceOptions
    {
        LatencyMs = 0,
        RemoteConfigUrl = url.AbsoluteUri,
        RemoteConfigTimeoutMs = timeLimitMs,
        Clock = clock ?? new ManualWallClock(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
    }, folder.Path);

    /// <summary>
    /// Only RemoteConfigException becomes false; any other exception fails the test. Activation
    /// runs after a failed fetch as well, which lets callers check that it leaves the earlier
    /// values in place.
    /// </summary>
    private static async Task<bool> FetchAndActivate(RemoteConfigService remote, TimeSpan? expiry = null)
    {
        bool ok = true;
        try
        {
            await remote.FetchAsync(expiry ?? Expiry);
        }
        catch (RemoteConfigException)
        {
            ok = false;
        }
        await remote.ActivateAsync();
        return ok;
    }

    [Fact]
    public async Task A_good_answer_gives_the_values_and_is_kept_for_the_next_run_within_the_expiry()
    {
        using var folder = new TempFolder();
        int requests = 0;
        using var server = new LoopbackHttpServer(_ =>
        {
            Interlocked.Increment(ref requests);
            return new LoopbackHttpServer.Response(200, """{ "SDK_adTimerInter": 12, "SDKEnableLogs": false, "Greeting": "hi" }""");
        });
        var clock = new ManualWallClock(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        using (var run = Host(server.Url, folder, clock))
        {
            Assert.True(await FetchAndActivate(run.Services.RemoteConfig));
            Assert.Equal(12, run.Services.RemoteConfig.GetValue("SDK_adTimerInter").LongValue);
            Assert.False(run.Services.RemoteConfig.GetValue("SDKEnableLogs").BooleanValue);
            Assert.Equal("hi", run.Services.RemoteConfig.GetValue("Greeting").StringValue);
        }
        Assert.Equal(1, requests);

        // One hour is within the 12-hour expiry, so the new host must serve 12 from what the
        // folder keeps, and the server's count stays at 1.
        clock.Advance(TimeSpan.FromHours(1));
        using (var again = Host(server.Url, folder, clock))
        {
            Assert.True(await FetchAndActivate(again.Services.RemoteConfig));
            Assert.Equal(12, again.Services.RemoteConfig.GetValue("SDK_adTimerInter").LongValue);
        }
        Assert.Equal(1, requests);

        // Now 1 + 12 = 13 hours after the only request, past the expiry, so the server is asked a
        // second time.
        clock.Advance(TimeSpan.FromHours(12));
        using (var later = Host(server.Url, folder, clock))
            Assert.True(await FetchAndActivate(later.Services.RemoteConfig));
        Assert.Equal(2, requests);
    }

    /// <summary>
    /// The last row has a perfectly good body but arrives after 60 seconds against a limit of 3, so
    /// its 99 must never show. The 3000 in its message has to match TimeLimitMs.
    /// </summary>
    [Theory]
    [InlineData(200, "{ not json", 0, "is not valid JSON")]
    [InlineData(200, "[1, 2, 3]", 0, "does not hold a JSON object")]
    [InlineData(503, "{}", 0, "answered 503")]
    [InlineData(200, """{ "SDK_adTimerInter": 99 }""", 60_000, "did not answer within 3000 ms")]
    public async Task A_failed_answer_is_a_failed_fetch_with_one_line_and_the_last_good_values_stay(int status, string body, int delayMs, string why)
    {
        using var folder = new TempFolder();
        // The server answers well first, so that there are good values to keep, and gives the
        // row's answer once this is set.
        bool broken = false;
        using var server = new LoopbackHttpServer(_ => broken
            ? new LoopbackHttpServer.Response(status, body, delayMs)
            : new LoopbackHttpServer.Response(200, """{ "SDK_adTimerInter": 12 }"""));
        using var run = Host(server.Url, folder);
        var remote = run.Services.RemoteConfig;
        Assert.True(await FetchAndActivate(remote));

        broken = true;
        // Zero expiry forces a new request. With the usual 12 hours and a clock that stands still,
        // the values just fetched would be served and the broken answer never seen.
        Assert.False(await FetchAndActivate(remote, TimeSpan.Zero));
        Assert.Equal(12, remote.GetValue("SDK_adTimerInter").LongValue);
        Assert.Single(run.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(why, StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_endpoint_nobody_answers_is_a_failed_fetch_and_the_defaults_serve()
    {
        using var folder = new TempFolder();
        // The port is one with no listener. The longer limit leaves time for the connection
        // attempt itself to fail, since running out of time would log a different line.
        using var run = Host(new Uri($"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/config"), folder, timeLimitMs: 10_000);
        var remote = run.Services.RemoteConfig;
        await remote.SetDefaultsAsync(new Dictionary<string, object> { ["SDK_adTimerInter"] = 30 });

        Assert.False(await FetchAndActivate(remote));
        // The int 30 set as a default reads back as the text "30", with a source that tells it
        // apart from a fetched value.
        Assert.Equal(new RemoteValue("30", RemoteValueSource.Default), remote.GetValue("SDK_adTimerInter"));
        Assert.Single(run.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("could not be reached", StringComparison.Ordinal));
    }
}
