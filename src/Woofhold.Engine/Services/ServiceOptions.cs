namespace Woofhold.Engine;

/// <summary>
/// How the local services (ads, consent, remote configuration, analytics, review) behave in this run.
/// Values left null come from the services' settings files or their defaults; tests set latencies to 0
/// and a manual clock, which they move to let a delayed answer arrive. The desktop's
/// command line sets them for a run.
/// </summary>
public sealed class ServiceOptions
{
    /// <summary>The calendar clock the services and the game's time gates read; a manual clock also times the services' latencies.</summary>
    public IWallClock Clock { get; init; } = SystemWallClock.Instance;

    /// <summary>Milliseconds before any service answers; overrides every other latency (tests use 0).</summary>
    public int? LatencyMs { get; init; }

    /// <summary>Milliseconds before the ad network answers; overrides ads-settings.json.</summary>
    public int? AdLatencyMs { get; init; }

    /// <summary>Share of ad requests that get an ad, 0 to 1; overrides ads-settings.json.</summary>
    public double? AdFillRate { get; init; }

    /// <summary>Ad kinds whose loads always fail; overrides ads-settings.json.</summary>
    public IReadOnlyCollection<AdKind>? AdLoadFailures { get; init; }

    /// <summary>Ad kinds that always fail to show; overrides ads-settings.json.</summary>
    public IReadOnlyCollection<AdKind>? AdShowFailures { get; init; }

    /// <summary>The ad network never answers a load; overrides ads-settings.json.</summary>
    public bool? AdsUnresponsive { get; init; }

    /// <summary>How long a full-screen ad plays, in real seconds; overrides ads-settings.json.</summary>
    public double? AdSeconds { get; init; }

    /// <summary>Seed of the fill-rate draws, for repeatable runs.</summary>
    public int? AdSeed { get; init; }

    /// <summary>The remote configuration file; remote-config.json in the data folder when null.</summary>
    public string? RemoteConfigPath { get; init; }

    /// <summary>Remote values served instead of a file (tests); takes precedence over <see cref="RemoteConfigPath"/>.</summary>
    public IReadOnlyDictionary<string, object>? RemoteValues { get; init; }

    /// <summary>Where remote configuration is fetched over HTTP; overrides endpoints.json. Null reads the local file.</summary>
    public string? RemoteConfigUrl { get; init; }

    /// <summary>Where analytics events are sent in batches over HTTP; overrides endpoints.json. Null keeps them in analytics.jsonl only.</summary>
    public string? CollectorUrl { get; init; }

    /// <summary>How long a remote configuration fetch over HTTP may take before it counts as failed.</summary>
    public int RemoteConfigTimeoutMs { get; init; } = 5000;

    /// <summary>First wait before sending to the collector again after a failed send; it doubles up to <see cref="CollectorMaxRetryMs"/>.</summary>
    public int CollectorRetryMs { get; init; } = 1000;

    public int CollectorMaxRetryMs { get; init; } = 60_000;

    /// <summary>How long one send to the collector may take.</summary>
    public int CollectorTimeoutMs { get; init; } = 10_000;

    /// <summary>Most events in one send.</summary>
    public int CollectorBatchSize { get; init; } = 50;

    /// <summary>Failures to produce on purpose.</summary>
    public ServiceFailures Failures { get; init; }

    /// <summary>Forget the stored consent answer, as on a first run.</summary>
    public bool ForgetConsent { get; init; }

    /// <summary>Milliseconds before consent, the remote configuration fetch and review answer, unless <see cref="LatencyMs"/> says otherwise.</summary>
    public int ServiceLatencyMs => LatencyMs ?? DefaultServiceLatencyMs;

    public const int DefaultServiceLatencyMs = 250;
}
