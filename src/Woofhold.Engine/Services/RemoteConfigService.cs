using System.Text.Json;

namespace Woofhold.Engine;

/// <summary>
/// The local remote configuration service. Remote values come from remote-config.json in the data
/// folder (or the file given on the command line): a JSON object of keys to booleans, numbers or
/// strings. A fetch reads it (or serves the last fetch while it is younger than the cache expiry),
/// activation makes the fetched values the ones read, and keys without a fetched value read their
/// default. A missing or malformed file is a failed fetch with a log line. Every step answers on the
/// services' worker thread.
/// </summary>
public sealed class RemoteConfigService
{
    public const string FileName = "remote-config.json";

    /// <summary>Larger files are refused unread: a dozen settings never need more.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly PlatformServices _services;
    private readonly object _gate = new();
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private DateTime? _lastFetchUtc;

    internal RemoteConfigService(PlatformServices services) => _services = services;

    /// <summary>When the last successful fetch read its source.</summary>
    public DateTime? LastFetchUtc
    {
        get { lock (_gate) return _lastFetchUtc; }
    }

    /// <summary>The file fetches read, or null when there is none to read.</summary>
    public string? SourcePath => _services.Options.RemoteConfigPath
        ?? (_services.DataFolder is null ? null : Path.Combine(_services.DataFolder, FileName));

    private int Latency => _services.Options.ServiceLatencyMs;

    private bool Fails(ServiceFailures f) => (_services.Options.Failures & f) != 0;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() =>
        Answer(() => Fails(ServiceFailures.RemoteDependencies) ? DependencyStatus.Unavailable : DependencyStatus.Available);

    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        var copy = defaults.ToDictionary(p => p.Key, p => RemoteValue.TextOf(p.Value), StringComparer.Ordinal);
        return Answer(() =>
        {
            lock (_gate)
                foreach (var (key, value) in copy) _defaults[key] = value;
            return true;
        });
    }

    /// <summary>Reads the remote values, unless the last fetch is younger than <paramref name="cacheExpiration"/>.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration) => Answer(() =>
    {
        var now = _services.Clock.UtcNow;
        lock (_gate)
        {
            if (_lastFetchUtc is DateTime last && _fetched is not null && now - last < cacheExpiration)
            {
                _services.Log.Info("Remote configuration: served from the cache of the last fetch.");
                return true;
            }
        }
        var values = ReadSource();
        lock (_gate)
        {
            _fetched = values;
            _lastFetchUtc = now;
        }
        _services.Log.Info($"Remote configuration: fetched {values.Count} values.");
        return true;
    });

    /// <summary>Makes the fetched values the active ones; true when that changed anything.</summary>
    public Task<bool> ActivateAsync() => Answer(() =>
    {
        if (Fails(ServiceFailures.RemoteActivation))
            throw new RemoteConfigException("The fetched values could not be activated (the remote configuration service is set to fail).");
        lock (_gate)
        {
            if (_fetched is null) return false;
            bool changed = _fetched.Count != _active.Count || _fetched.Any(p => !_active.TryGetValue(p.Key, out var v) || v != p.Value);
            _active = new Dictionary<string, string>(_fetched, StringComparer.Ordinal);
            return changed;
        }
    });

    /// <summary>The active remote value of <paramref name="key"/>, else its default, else the empty value.</summary>
    public RemoteValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var remote)) return new RemoteValue(remote, RemoteValueSource.Remote);
            if (_defaults.TryGetValue(key, out var fallback)) return new RemoteValue(fallback, RemoteValueSource.Default);
        }
        return new RemoteValue("", RemoteValueSource.Static);
    }

    private Dictionary<string, string> ReadSource()
    {
        if (_services.Options.RemoteValues is { } given)
            return given.ToDictionary(p => p.Key, p => RemoteValue.TextOf(p.Value), StringComparer.Ordinal);
        var path = SourcePath ?? throw Failed("there is no data folder and no remote configuration file was given");
        string text;
        try
        {
            if (!File.Exists(path)) throw Failed($"{path} was not found");
            if (new FileInfo(path).Length > MaxFileBytes) throw Failed($"{path} is larger than {MaxFileBytes / 1024} KB");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Failed($"{path} could not be read ({e.Message})", e);
        }
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw Failed($"{path} does not hold a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.True: values[p.Name] = "true"; break;
                    case JsonValueKind.False: values[p.Name] = "false"; break;
                    case JsonValueKind.Number: values[p.Name] = p.Value.GetRawText(); break;
                    case JsonValueKind.String: values[p.Name] = p.Value.GetString()!; break;
                    default:
                        _services.Log.Warning($"Remote configuration: '{p.Name}' in {path} is not a boolean, number or string; ignored.");
                        break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw Failed($"{path} is not valid JSON ({e.Message})", e);
        }
        return values;
    }

    private RemoteConfigException Failed(string why, Exception? inner = null)
    {
        _services.Log.Warning($"Remote configuration: the fetch failed: {why}.");
        return inner is null ? new RemoteConfigException("The fetch failed: " + why) : new RemoteConfigException("The fetch failed: " + why, inner);
    }

    // Continuations that ask to run synchronously run on the worker as the task completes, like a
    // platform SDK's callbacks; the rest go to the thread pool as usual.
    private Task<T> Answer<T>(Func<T> work)
    {
        var tcs = new TaskCompletionSource<T>();
        _services.Worker.Post(Latency, () =>
        {
            try
            {
                tcs.SetResult(work());
            }
            catch (RemoteConfigException e)
            {
                tcs.SetException(e);
            }
        });
        return tcs.Task;
    }
}
