using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Woofhold.Engine;

/// <summary>
/// The analytics service: each event is appended as one JSON line with its UTC timestamp to
/// analytics.jsonl in the data folder, and kept in <see cref="Events"/> for the run. With a collector
/// endpoint (see <see cref="ServiceEndpoints"/>) each event is also queued on disk and sent to it in
/// batches (<see cref="AnalyticsQueue"/>). Safe to call from any thread.
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics.jsonl";
    private const int KeptEvents = 2000;

    private readonly PlatformServices _services;
    private readonly object _gate = new();
    private readonly List<AnalyticsEvent> _events = new();
    private StreamWriter? _file;
    private bool _fileFailed;
    private readonly AnalyticsQueue? _queue;

    internal AnalyticsService(PlatformServices services)
    {
        _services = services;
        // Started at once, so events a previous run left queued go out even before a new one is logged.
        if (services.Endpoints.Collector is not { } collector) return;
        if (services.DataFolder is not { } folder)
        {
            services.Log.Warning($"Analytics: no data folder to queue events in; nothing is sent to {collector}.");
            return;
        }
        try
        {
            _queue = new AnalyticsQueue(folder, collector, services.Http, services.Options, services.Log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            services.Log.Warning($"Analytics: the queue in {folder} could not be opened ({e.Message}); events stay in {FileName} only.");
        }
    }

    /// <summary>Events queued for the collector and not yet taken; 0 without a collector.</summary>
    public int PendingForCollector => _queue?.PendingCount ?? 0;

    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (_gate) return _events.ToArray(); }
    }

    /// <summary>How many events named <paramref name="name"/> were logged in this run.</summary>
    public int Count(string name)
    {
        lock (_gate) return _events.Count(e => e.Name == name);
    }

    public void LogEvent(string name) => Write(new AnalyticsEvent(_services.Clock.UtcNow, name));

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Write(new AnalyticsEvent(_services.Clock.UtcNow, name, parameterName, parameterValue));

    private void Write(AnalyticsEvent e)
    {
        _queue?.Enqueue(e);
        lock (_gate)
        {
            _events.Add(e);
            if (_events.Count > KeptEvents) _events.RemoveAt(0);
            var file = OpenFile();
            if (file is null) return;
            try
            {
                file.WriteLine(ToJsonLine(e));
            }
            catch (IOException error)
            {
                FailFile(error.Message);
            }
        }
    }

    /// <summary>The event as one line: {"time":"…Z","event":"name","parameters":{"p":"v"}}.</summary>
    public static string ToJsonLine(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", e.TimeUtc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("event", e.Name);
            if (e.ParameterName is not null)
            {
                w.WriteStartObject("parameters");
                w.WriteString(e.ParameterName, e.ParameterValue ?? "");
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private StreamWriter? OpenFile()
    {
        if (_file is not null || _fileFailed || _services.DataFolder is null) return _file;
        string path = Path.Combine(_services.DataFolder, FileName);
        try
        {
            Directory.CreateDirectory(_services.DataFolder);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            FailFile(error.Message);
        }
        return _file;
    }

    private void FailFile(string why)
    {
        _fileFailed = true;
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // The unwritten rest of its buffer is dropped with it.
        }
        _services.Log.Warning($"Analytics: {FileName} could not be written ({why}); events are kept in memory only.");
    }

    internal void Close()
    {
        _queue?.Dispose();
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
