/*
 * Checks the size limit on the remote configuration file: one byte over it, the fetch fails with a
 * message naming the limit and logs a single warning.
 */
namespace Woofhold.Engine.Tests.Services;

public sealed class RemoteConfigSizeTests
{
    [Fact]
    public async Task A_file_too_large_to_be_settings_is_a_failed_fetch_and_is_not_read()
    {
        string folder = ServiceHost.NewFolder();
        try
        {
            string path = Path.Combine(folder, RemoteConfigService.FileName);
            // SetLength gives the file its size without writing any content. The stream is closed
            // at the end of this statement, before the service opens the file.
            await using (var file = File.Create(path)) file.SetLength(RemoteConfigService.MaxFileBytes + 1);
            using var run = new ServiceHost(folder: folder);

            var fetch = run.Services.RemoteConfig.FetchAsync(TimeSpan.Zero);
            var failure = await Assert.ThrowsAsync<RemoteConfigException>(() => fetch);

            Assert.Contains("larger than 1024 KB", failure.Message, StringComparison.Ordinal);
            Assert.Single(run.Host.Log.Lines, l => l.Level == LogLevel.Warning);
        }
        finally { ServiceHost.Delete(folder); }
    }
}
