namespace Woofhold.Engine;

/// <summary>
/// An event whose handlers are bound in the scene content: an ordered list of calls made in order.
/// Invoking an event with no handlers does nothing. Handlers added while it runs wait for the next call.
/// </summary>
public sealed class BoundEvent : ICopyableEvent
{
    private readonly List<Action> _handlers = new();

    public int Count => _handlers.Count;

    public void Add(Action handler) => _handlers.Add(handler);

    public void Remove(Action handler) => _handlers.Remove(handler);

    public void Clear() => _handlers.Clear();

    public void Invoke()
    {
        int count = _handlers.Count;
        for (int i = 0; i < count && i < _handlers.Count; i++) _handlers[i]();
    }

    object ICopyableEvent.CopyWith(Func<Delegate, Delegate> rebind)
    {
        var copy = new BoundEvent();
        foreach (var h in _handlers) copy._handlers.Add((Action)rebind(h));
        return copy;
    }
}

/// <summary>A bound event that passes one value to its handlers (a slider's new value, say).</summary>
public sealed class BoundEvent<T> : ICopyableEvent
{
    private readonly List<Action<T>> _handlers = new();

    public int Count => _handlers.Count;

    public void Add(Action<T> handler) => _handlers.Add(handler);

    public void Remove(Action<T> handler) => _handlers.Remove(handler);

    public void Clear() => _handlers.Clear();

    public void Invoke(T value)
    {
        int count = _handlers.Count;
        for (int i = 0; i < count && i < _handlers.Count; i++) _handlers[i](value);
    }

    object ICopyableEvent.CopyWith(Func<Delegate, Delegate> rebind)
    {
        var copy = new BoundEvent<T>();
        foreach (var h in _handlers) copy._handlers.Add((Action<T>)rebind(h));
        return copy;
    }
}
