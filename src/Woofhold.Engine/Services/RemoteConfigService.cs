using System.Text.Json;

namespace Woofhold.Engine;

/// <summary>
/// The remote configuration service. Remote values come from an HTTP endpoint when one is set (see
/// <see cref="ServiceEndpoints"/>), else from remote-config.json in the data folder (or the file given
/// on the command line): a JSON object of keys to booleans, numbers or strings. A fetch reads them (or
/// serves the last fetch while it is younger than the cache expiry), activation makes the fetched values
/// the ones read, and keys without a fetched value read their default. A missing, slow, failed or
/// malformed answer is a failed fetch with one log line, and the last good values stay. Every step
/// answers off the main thread: the local steps on the services' worker, HTTP on the thread pool.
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
    private Task? _earlyFetch;
    private RemoteConfigCache? _cache;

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
        AnswerOnDevice(() => Fails(ServiceFailures.RemoteDependencies) ? DependencyStatus.Unavailable : DependencyStatus.Available);

    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        var copy = defaults.ToDictionary(p => p.Key, p => RemoteValue.TextOf(p.Value), StringComparer.Ordinal);
        return AnswerOnDevice(() =>
        {
            lock (_gate)
                foreach (var (key, value) in copy) _defaults[key] = value;
            return true;
        });
    }

    /// <summary>
    /// Reads the remote values, unless the last fetch is younger than <paramref name="cacheExpiration"/>:
    /// over HTTP when an endpoint is set (the last good answer is kept on disk for the next run), else from the file.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (_gate)
        {
            if (_earlyFetch is { } early)
            {
                _earlyFetch = null;
                return early;
            }
        }
        return StartFetch(cacheExpiration);
    }

    /// <summary>
    /// Starts a fetch now whose outcome the next <see cref="FetchAsync"/> takes over, so the network's
    /// answer can come while the program still settles what must come before the fetch (consent, defaults).
    /// </summary>
    public void StartFetchEarly(TimeSpan cacheExpiration)
    {
        lock (_gate)
        {
            if (_earlyFetch is not null) return;
        }
        var early = StartFetch(cacheExpiration);
        lock (_gate) _earlyFetch ??= early;
    }

    private Task StartFetch(TimeSpan cacheExpiration)
    {
        if (_services.Options.RemoteValues is null && _services.Endpoints.RemoteConfig is { } url)
            return Task.Run(() => FetchOverHttpAsync(url, cacheExpiration));
        return Answer(() =>
        {
            if (ServedFromCache(cacheExpiration)) return true;
            Store(ReadSource());
            return true;
        });
    }

    private bool ServedFromCache(TimeSpan cacheExpiration)
    {
        var now = _services.Clock.UtcNow;
        lock (_gate)
        {
            if (_lastFetchUtc is not DateTime last || _fetched is null || now - last >= cacheExpiration) return false;
        }
        _services.Log.Info("Remote configuration: served from the cache of the last fetch.");
        return true;
    }

    private void Store(Dictionary<string, string> values, DateTime? fetchedUtc = null)
    {
        lock (_gate)
        {
            _fetched = values;
            _lastFetchUtc = fetchedUtc ?? _services.Clock.UtcNow;
        }
        _services.Log.Info($"Remote configuration: fetched {values.Count} values.");
    }

    private async Task FetchOverHttpAsync(Uri url, TimeSpan cacheExpiration)
    {
        _cache ??= new RemoteConfigCache(_services.DataFolder, url, _services.Log);
        lock (_gate)
        {
            if (_fetched is null && _cache.TryRead(out var cached, out var cachedAt))
            {
                _fetched = cached;
                _lastFetchUtc = cachedAt;
            }
        }
        if (ServedFromCache(cacheExpiration)) return;

        int timeoutMs = _services.Options.RemoteConfigTimeoutMs;
        using var limit = new CancellationTokenSource(timeoutMs);
        string text;
        try
        {
            using var response = await _services.Http.GetAsync(url, HttpCompletionOption.ResponseContentRead, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) throw Failed($"{url} answered {(int)response.StatusCode} {response.ReasonPhrase}");
            text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException e) when (limit.IsCancellationRequested)
        {
            throw Failed($"{url} did not answer within {timeoutMs} ms", e);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            throw Failed($"{url} could not be reached ({e.Message})", e);
        }
        var values = ParseValues(text, url.AbsoluteUri);
        var now = _services.Clock.UtcNow;
        Store(values, now);
        _cache.Write(values, now);
    }

    /// <summary>Makes the fetched values the active ones; true when that changed anything.</summary>
    public Task<bool> ActivateAsync() => AnswerOnDevice(() =>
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
        return ParseValues(text, path);
    }

    // A JSON object of keys to booleans, numbers or strings; other kinds of value are skipped with a line each.
    private Dictionary<string, string> ParseValues(string text, string source)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw Failed($"{source} does not hold a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.True: values[p.Name] = "true"; break;
                    case JsonValueKind.False: values[p.Name] = "false"; break;
                    case JsonValueKind.Number: values[p.Name] = p.Value.GetRawText(); break;
                    case JsonValueKind.String: values[p.Name] = p.Value.GetString()!; break;
                    default:
                        _services.Log.Warning($"Remote configuration: '{p.Name}' in {source} is not a boolean, number or string; ignored.");
                        break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw Failed($"{source} is not valid JSON ({e.Message})", e);
        }
        return values;
    }

    private RemoteConfigException Failed(string why, Exception? inner = null)
    {
        _services.Log.Warning($"Remote configuration: the fetch failed: {why}.");
        return inner is null ? new RemoteConfigException("The fetch failed: " + why) : new RemoteConfigException("The fetch failed: " + why, inner);
    }

    // Only the fetch goes over the network; the dependency check, the defaults and the activation are
    // the device's own work, so they answer on the worker's next turn instead of after the service latency.
    private Task<T> AnswerOnDevice<T>(Func<T> work) => Answer(work, 0);

    // Continuations that ask to run synchronously run on the worker as the task completes, like a
    // platform SDK's callbacks; the rest go to the thread pool as usual.
    private Task<T> Answer<T>(Func<T> work, int? latencyMs = null)
    {
        var tcs = new TaskCompletionSource<T>();
        _services.Worker.Post(latencyMs ?? Latency, () =>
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
