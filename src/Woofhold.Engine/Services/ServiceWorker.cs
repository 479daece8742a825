using System.Diagnostics;

namespace Woofhold.Engine;

/// <summary>
/// The services' own thread. Answers are posted with a delay and run on this thread in the order
/// they fall due (posts due at the same moment keep their order), like the callbacks of a platform
/// service arriving off the game's main thread. Delays are timed on the machine's monotonic clock,
/// or on a manual clock when given one, so that a test decides when a delayed answer arrives.
/// </summary>
public sealed class ServiceWorker : IDisposable
{
    private readonly PriorityQueue<Action, (long Due, long Order)> _queue = new();
    private readonly object _gate = new();
    private readonly ManualWallClock? _clock;
    private Thread? _thread;
    private long _order;
    private bool _running;
    private bool _stopped;

    /// <summary>A worker whose delays pass with the machine's time.</summary>
    public ServiceWorker()
    {
    }

    /// <summary>A worker whose delays pass only as <paramref name="clock"/> is moved: an answer falls due once the clock has passed it.</summary>
    public ServiceWorker(ManualWallClock clock)
    {
        _clock = clock;
        clock.Moved += OnClockMoved;
    }

    /// <summary>Raised on the worker thread when it starts, before any answer runs there.</summary>
    public event Action? ThreadStarted;

    /// <summary>Raised on the worker when an answer throws; the answer's exception is passed on.</summary>
    public event Action<Exception>? AnswerFailed;

    /// <summary>True on the worker thread itself.</summary>
    public bool IsWorkerThread => Thread.CurrentThread == _thread;

    /// <summary>Runs <paramref name="answer"/> on the worker after <paramref name="delayMs"/> milliseconds.</summary>
    public void Post(int delayMs, Action answer)
    {
        long perSecond = _clock is null ? Stopwatch.Frequency : TimeSpan.TicksPerSecond;
        long due = Now + Math.Max(0, delayMs) * perSecond / 1000;
        lock (_gate)
        {
            if (_stopped) return;
            _queue.Enqueue(answer, (due, _order++));
            if (_thread is null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "Woofhold services" };
                _thread.Start();
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// Blocks until nothing is queued or running (answers that post further answers are waited for too);
    /// false if <paramref name="timeout"/> passed first. On a manual clock, answers the clock has not
    /// reached yet are left waiting: only moving the clock brings them. Tests call this between frames.
    /// </summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        lock (_gate)
        {
            while (_running || (_queue.TryPeek(out _, out var next) && (_clock is null || next.Due <= Now)))
            {
                long left = deadline - Stopwatch.GetTimestamp();
                if (left <= 0 || _stopped) return false;
                Monitor.Wait(_gate, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
            }
            return true;
        }
    }

    /// <summary>Answers waiting to run.</summary>
    public int PendingCount
    {
        get { lock (_gate) return _queue.Count + (_running ? 1 : 0); }
    }

    private void Run()
    {
        ThreadStarted?.Invoke();
        while (true)
        {
            Action answer;
            lock (_gate)
            {
                while (true)
                {
                    if (_stopped) return;
                    if (_queue.TryPeek(out _, out var key))
                    {
                        long wait = key.Due - Now;
                        if (wait <= 0) break;
                        if (_clock is null) Monitor.Wait(_gate, TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency));
                        else Monitor.Wait(_gate);
                    }
                    else
                    {
                        Monitor.Wait(_gate);
                    }
                }
                answer = _queue.Dequeue();
                _running = true;
            }
            try
            {
                answer();
            }
            catch (Exception e)
            {
                AnswerFailed?.Invoke(e);
            }
            finally
            {
                lock (_gate)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    /// <summary>Drops every waiting answer and ends the thread.</summary>
    public void Dispose()
    {
        if (_clock is not null) _clock.Moved -= OnClockMoved;
        Thread? thread;
        lock (_gate)
        {
            _stopped = true;
            _queue.Clear();
            thread = _thread;
            Monitor.PulseAll(_gate);
        }
        if (thread is not null && thread != Thread.CurrentThread) thread.Join(TimeSpan.FromSeconds(2));
    }

    // Ticks of the clock the delays are timed on.
    private long Now => _clock is null ? Stopwatch.GetTimestamp() : _clock.UtcNow.Ticks;

    // A moved manual clock may have made the next answer due.
    private void OnClockMoved()
    {
        lock (_gate) Monitor.PulseAll(_gate);
    }
}
