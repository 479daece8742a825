namespace Woofhold.Engine;

/// <summary>How a host is set up: where its files live and how it treats script errors.</summary>
public sealed class HostOptions
{
    /// <summary>Folder of saves, logs and local service files; null keeps everything in memory (tests).</summary>
    public string? DataFolder { get; init; }

    /// <summary>Rethrow exceptions from scripts instead of logging them (tests want to see them).</summary>
    public bool RethrowScriptErrors { get; init; }

    /// <summary>Echo log lines to standard output.</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>Overrides the machine's memory size, to try the quality tiers.</summary>
    public int? DeviceMemoryMb { get; init; }

    /// <summary>Makes renames in a folder durable (the platform's folder sync); null leaves that to the system.</summary>
    public Action<string>? SyncFolder { get; init; }

    /// <summary>How the local ad, consent, remote configuration, analytics and review services behave.</summary>
    public ServiceOptions Services { get; init; } = new();
}
