namespace Woofhold.Engine.Tests.Services;

/// <summary>A headless host whose services answer at once, with an optional data folder that is deleted afterwards.</summary>
internal sealed class ServiceHost : IDisposable
{
    public ServiceHost(ServiceOptions? options = null, string? folder = null)
    {
        Folder = folder;
        Host = new HeadlessHost(new HostOptions
        {
            RethrowScriptErrors = true,
            LogToConsole = false,
            DataFolder = folder,
            Services = options ?? new ServiceOptions { LatencyMs = 0 },
        });
    }

    public HeadlessHost Host { get; }

    public string? Folder { get; }

    public PlatformServices Services => Host.GetSystem<PlatformServices>();

    public static string NewFolder()
    {
        string path = Path.Combine(Path.GetTempPath(), "woofhold-platform-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>Lets the worker finish, then runs a frame, <paramref name="frames"/> times.</summary>
    public void Settle(int frames = 2)
    {
        for (int i = 0; i < frames; i++)
        {
            Assert.True(Services.WaitUntilIdle());
            Host.Step();
        }
    }

    public void Dispose() => Host.Dispose();

    public static void Delete(string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
