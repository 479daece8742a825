namespace Woofhold.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One written log line.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The engine's log: lines go to the console, to a log file beside the saves and to any listener.
/// Tests read <see cref="Lines"/>, which keeps the most recent lines of the run.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private const int KeptLines = 5000;
    private readonly Queue<LogLine> _lines = new();
    private readonly object _gate = new();
    private StreamWriter? _file;

    /// <summary>Write lines to standard output as well (off in tests).</summary>
    public bool ToConsole { get; set; } = true;

    /// <summary>Raised for each line, on the thread that wrote it.</summary>
    public event Action<LogLine>? LineWritten;

    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    /// <summary>Starts copying lines to <paramref name="path"/>; the previous run's file is kept as *.prev.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path)) File.Move(path, path + ".prev", overwrite: true);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Warning($"Log file {path} could not be opened ({e.Message}); logging to the console only.");
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(string text)
    {
        lock (_gate)
        {
            foreach (var line in _lines)
                if (line.Text == text) return true;
        }
        return false;
    }

    public int Count(string text)
    {
        int n = 0;
        lock (_gate)
        {
            foreach (var line in _lines)
                if (line.Text == text) n++;
        }
        return n;
    }

    public void Clear()
    {
        lock (_gate) _lines.Clear();
    }

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lock (_gate)
        {
            _lines.Enqueue(line);
            if (_lines.Count > KeptLines) _lines.Dequeue();
            string prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
            if (ToConsole) Console.WriteLine(prefix + text);
            _file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {prefix}{text}");
        }
        LineWritten?.Invoke(line);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
