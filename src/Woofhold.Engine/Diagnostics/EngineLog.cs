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
            WriteTo(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Warning($"Log file {path} could not be opened ({e.Message}); logging to the console only.");
        }
    }

    /// <summary>Starts copying lines to <paramref name="stream"/>, which the log then owns.</summary>
    internal void WriteTo(Stream stream)
    {
        lock (_gate) _file = new StreamWriter(stream) { AutoFlush = true };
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
            WriteToConsole(prefix + text);
            WriteToFile(prefix + text);
        }
        LineWritten?.Invoke(line);
    }

    // A closed terminal (the shell that started the game went away) must not stop the game.
    private void WriteToConsole(string text)
    {
        if (!ToConsole) return;
        try
        {
            Console.WriteLine(text);
        }
        catch (IOException)
        {
            ToConsole = false;
        }
    }

    // A full or failing disk stops the copy to the file, with one line saying so; the game goes on.
    private void WriteToFile(string text)
    {
        if (_file is null) return;
        try
        {
            _file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {text}");
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            CloseFileQuietly();
            var stopped = new LogLine(LogLevel.Warning, $"The log file could not be written ({e.Message}); logging to the console only.");
            _lines.Enqueue(stopped);
            WriteToConsole("[warn] " + stopped.Text);
        }
    }

    private void CloseFileQuietly()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Its buffer could not be written either; the stream is released all the same.
        }
    }

    public void Dispose()
    {
        lock (_gate) CloseFileQuietly();
    }
}
