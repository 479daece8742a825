namespace Woofhold.Engine;

/// <summary>A running timed sequence; stop it through this handle.</summary>
public sealed class Sequence
{
    internal Sequence(Component? owner, IEnumerator<Wait> routine, bool stopsOnDeactivate)
    {
        Owner = owner;
        Routine = routine;
        StopsOnDeactivate = stopsOnDeactivate;
    }

    internal Component? Owner { get; }
    internal IEnumerator<Wait> Routine { get; }
    internal bool StopsOnDeactivate { get; }
    internal Wait Current;
    internal double ResumeAt;
    internal int StartedFrame;
    internal string? InvokeName;

    // True while a step runs; a stop from inside the step waits for it to return before disposing,
    // since disposing an iterator clears its locals under the running step.
    internal bool Executing;

    public bool IsRunning { get; internal set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (!Executing) DisposeRoutine();
    }

    internal void DisposeRoutine()
    {
        try { Routine.Dispose(); } catch (InvalidOperationException) { }
    }
}
