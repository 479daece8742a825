/*
 * Covers remote configuration taken from a local file or from values in the options. FetchAsync
 * obtains values, ActivateAsync puts them in force, and GetValue reads what is in force, falling
 * back to defaults and then to an empty value. The tests await the tasks directly; no frame has to
 * be stepped for them to complete.
 */
namespace Woofhold.Engine.Tests.Services;

public sealed class RemoteConfigServiceTests
{
    [Fact]
    public async Task A_fetch_within_the_cache_expiry_serves_the_last_values_and_a_later_one_reads_the_file_again()
    {
        string folder = ServiceHost.NewFolder();
        try
        {
            string file = Path.Combine(folder, RemoteConfigService.FileName);
            File.WriteAllText(file, "{ \"Speed\": 1 }");
            var clock = new ManualWallClock(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            using var run = new ServiceHost(new ServiceOptions { LatencyMs = 0, Clock = clock }, folder);
            var remote = run.Services.RemoteConfig;

            await remote.FetchAsync(TimeSpan.FromHours(12));
            await remote.ActivateAsync();
            // The file changes, but 11 hours is inside the 12-hour expiry, so the second fetch
            // does not pick up the 2.
            File.WriteAllText(file, "{ \"Speed\": 2 }");
            clock.Advance(TimeSpan.FromHours(11));
            await remote.FetchAsync(TimeSpan.FromHours(12));
            await remote.ActivateAsync();
            Assert.Equal(1, remote.GetValue("Speed").LongValue);

            // 11 + 2 = 13 hours since the file was last read. The fetch at 11 hours did not
            // restart the period; had it done so, only 2 hours would have passed and the old value
            // would stay.
            clock.Advance(TimeSpan.FromHours(2));
            await remote.FetchAsync(TimeSpan.FromHours(12));
            // The new value has been fetched but is not yet in force: 1 is still read until
            // ActivateAsync, whose true result reports that fetched values were applied.
            Assert.Equal(1, remote.GetValue("Speed").LongValue);
            Assert.True(await remote.ActivateAsync());
            Assert.Equal(2, remote.GetValue("Speed").LongValue);
        }
        finally { ServiceHost.Delete(folder); }
    }

    [Fact]
    public async Task Keys_read_their_remote_value_then_their_default_then_the_empty_value()
    {
        using var run = new ServiceHost(new ServiceOptions { LatencyMs = 0, RemoteValues = new Dictionary<string, object> { ["A"] = "remote" } });
        var remote = run.Services.RemoteConfig;
        // A has both a remote value and a default, B only a default and C neither, so each of the
        // three sources is met once. The bool is stored as lower-case "true", not as .NET's
        // "True".
        await remote.SetDefaultsAsync(new Dictionary<string, object> { ["A"] = "default", ["B"] = true });
        await remote.FetchAsync(TimeSpan.Zero);
        await remote.ActivateAsync();

        Assert.Equal(new RemoteValue("remote", RemoteValueSource.Remote), remote.GetValue("A"));
        Assert.Equal(new RemoteValue("true", RemoteValueSource.Default), remote.GetValue("B"));
        Assert.Equal(new RemoteValue("", RemoteValueSource.Static), remote.GetValue("C"));
    }

    [Fact]
    public async Task Without_a_data_folder_or_a_file_the_fetch_fails_with_a_line()
    {
        // No folder, address or values are given, so the fetch has nowhere to read from. It must
        // fail through its task and also leave a warning.
        using var run = new ServiceHost();
        var fetch = run.Services.RemoteConfig.FetchAsync(TimeSpan.Zero);

        await Assert.ThrowsAsync<RemoteConfigException>(() => fetch);
        Assert.Contains(run.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no remote configuration file was given", StringComparison.Ordinal));
    }

    /// <summary>
    /// "7.9" reads as 7, cut off and not rounded. "1" is true as a bool, yet "true" is 0 as a
    /// number, and text that is no number gives 0 without throwing.
    /// </summary>
    [Theory]
    [InlineData("true", true, 0, 0.0)]
    [InlineData("1", true, 1, 1.0)]
    [InlineData("7.9", false, 7, 7.9)]
    [InlineData("-12", false, -12, -12.0)]
    [InlineData("lots", false, 0, 0.0)]
    [InlineData("", false, 0, 0.0)]
    public void Values_convert_like_the_service_reads_them(string text, bool asBool, long asLong, double asDouble)
    {
        var value = new RemoteValue(text, RemoteValueSource.Remote);

        Assert.Equal(asBool, value.BooleanValue);
        Assert.Equal(asLong, value.LongValue);
        Assert.Equal(asDouble, value.DoubleValue, 6);
    }
}
