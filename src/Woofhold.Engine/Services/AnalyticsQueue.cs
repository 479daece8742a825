using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Woofhold.Engine;

/// <summary>
/// Analytics events on their way to a collector. Each event is appended, with an id of its own, to
/// analytics-queue.jsonl before anything is sent, so a collector that is down or a game that is killed
/// loses nothing; a sender off the main thread posts them in batches and, once the collector has taken a
/// batch, moves the mark of the first unsent line (analytics-queue.sent), so a restart sends only what
/// was not yet taken. Failed sends are retried with a doubling wait; the collector going away and
/// coming back are one log line each.
/// </summary>
internal sealed class AnalyticsQueue : IDisposable
{
    public const string QueueFileName = "analytics-queue.jsonl";
    public const string MarkFileName = "analytics-queue.sent";

    private readonly Uri _collector;
    private readonly HttpClient _http;
    private readonly ServiceOptions _options;
    private readonly EngineLog _log;
    private readonly string _queuePath;
    private readonly string _markPath;
    private readonly object _gate = new();
    private readonly SemaphoreSlim _wake = new(0);
    private readonly CancellationTokenSource _stop = new();
    private readonly FileStream _file;
    private readonly Task _sender;
    private long _sentUpTo;
    private bool _down;
    private bool _closed;

    public AnalyticsQueue(string dataFolder, Uri collector, HttpClient http, ServiceOptions options, EngineLog log)
    {
        _collector = collector;
        _http = http;
        _options = options;
        _log = log;
        _queuePath = Path.Combine(dataFolder, QueueFileName);
        _markPath = Path.Combine(dataFolder, MarkFileName);
        Directory.CreateDirectory(dataFolder);
        // Held for itself alone: two runs on one data folder would send the same events twice.
        _file = new FileStream(_queuePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        _sentUpTo = ReadMark();
        EndTornLine();
        _sender = Task.Run(SendLoopAsync);
    }

    /// <summary>Events queued and not yet taken by the collector.</summary>
    public int PendingCount
    {
        get { lock (_gate) return ReadUnsent(int.MaxValue).Lines.Count; }
    }

    public void Enqueue(AnalyticsEvent e)
    {
        var line = Encoding.UTF8.GetBytes(ToQueueLine(e, Guid.NewGuid().ToString("N")) + "\n");
        lock (_gate)
        {
            if (_closed) return;
            _file.Seek(0, SeekOrigin.End);
            _file.Write(line);
            _file.Flush();
        }
        _wake.Release();
    }

    /// <summary>The queued form of an event: its id, UTC time, name and optional parameter.</summary>
    public static string ToQueueLine(AnalyticsEvent e, string id)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("id", id);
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

    private async Task SendLoopAsync()
    {
        int retryMs = _options.CollectorRetryMs;
        var token = _stop.Token;
        try
        {
            while (!token.IsCancellationRequested)
            {
                (List<string> Lines, long End) batch;
                lock (_gate) batch = ReadUnsent(Math.Max(1, _options.CollectorBatchSize));
                if (batch.Lines.Count == 0)
                {
                    await _wake.WaitAsync(token).ConfigureAwait(false);
                    continue;
                }
                string? failure = await SendAsync(batch.Lines, token).ConfigureAwait(false);
                if (failure is null)
                {
                    // Said before the batch is marked sent, so whoever sees the queue empty also sees the line.
                    if (_down) _log.Info($"Analytics: the collector {_collector} takes events again.");
                    _down = false;
                    Commit(batch.End);
                    retryMs = _options.CollectorRetryMs;
                    continue;
                }
                if (!_down) _log.Warning($"Analytics: the collector {_collector} did not take {batch.Lines.Count} events ({failure}); they stay queued and are sent again later.");
                _down = true;
                await Task.Delay(retryMs, token).ConfigureAwait(false);
                retryMs = Math.Min(retryMs * 2, Math.Max(_options.CollectorRetryMs, _options.CollectorMaxRetryMs));
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
        }
    }

    // Null when the collector took the batch, else why not.
    private async Task<string?> SendAsync(List<string> lines, CancellationToken stop)
    {
        var body = "{\"events\":[" + string.Join(",", lines) + "]}";
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(stop);
        limit.CancelAfter(_options.CollectorTimeoutMs);
        try
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var response = await _http.PostAsync(_collector, content, limit.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? null : $"it answered {(int)response.StatusCode} {response.ReasonPhrase}";
        }
        catch (OperationCanceledException) when (!stop.IsCancellationRequested)
        {
            return $"no answer within {_options.CollectorTimeoutMs} ms";
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return e.Message;
        }
    }

    // Whole lines from the mark on, at most max of them, and where the last one ends. Lines that do
    // not read as JSON objects (the torn end of a killed write) are passed over.
    private (List<string> Lines, long End) ReadUnsent(int max)
    {
        var lines = new List<string>();
        long length = _file.Length;
        if (_sentUpTo >= length) return (lines, _sentUpTo);
        var bytes = new byte[length - _sentUpTo];
        _file.Seek(_sentUpTo, SeekOrigin.Begin);
        _file.ReadExactly(bytes);
        long end = _sentUpTo;
        int start = 0;
        for (int i = 0; i < bytes.Length && lines.Count < max; i++)
        {
            if (bytes[i] != (byte)'\n') continue;
            string line = Encoding.UTF8.GetString(bytes, start, i - start).Trim();
            if (IsObject(line)) lines.Add(line);
            start = i + 1;
            end = _sentUpTo + start;
        }
        return (lines, end);
    }

    private static bool IsObject(string line)
    {
        if (line.Length == 0) return false;
        try
        {
            using var doc = JsonDocument.Parse(line);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void Commit(long end)
    {
        lock (_gate)
        {
            _sentUpTo = end;
            // Everything sent: the queue starts over empty. A kill between the two steps leaves a mark past the
            // end of an empty queue, which the next start reads as nothing to send.
            if (_sentUpTo >= _file.Length)
            {
                _file.SetLength(0);
                _sentUpTo = 0;
            }
            WriteMark(_sentUpTo);
        }
    }

    private long ReadMark()
    {
        long mark = 0;
        try
        {
            if (File.Exists(_markPath) && !long.TryParse(File.ReadAllText(_markPath).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out mark))
                _log.Warning($"Analytics: {_markPath} does not hold a position; every queued event is sent again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Analytics: {_markPath} could not be read ({e.Message}); every queued event is sent again.");
        }
        return mark > _file.Length ? _file.Length : mark;
    }

    private void WriteMark(long mark)
    {
        try
        {
            string temp = _markPath + ".tmp";
            File.WriteAllText(temp, mark.ToString(CultureInfo.InvariantCulture));
            File.Move(temp, _markPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Analytics: {_markPath} could not be written ({e.Message}).");
        }
    }

    // A write cut short by a kill leaves a line without its end; close it, so the next event starts a line of its own.
    private void EndTornLine()
    {
        if (_file.Length == 0) return;
        _file.Seek(-1, SeekOrigin.End);
        if (_file.ReadByte() == '\n') return;
        _file.Seek(0, SeekOrigin.End);
        _file.WriteByte((byte)'\n');
        _file.Flush();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _wake.Release();
        try
        {
            _sender.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
        lock (_gate)
        {
            _closed = true;
            _file.Dispose();
        }
        _stop.Dispose();
    }
}
