namespace Woofhold.Engine;

/// <summary>
/// The components that receive one kind of frame call. Additions wait until the next pass begins;
/// components that stop being live are skipped and swept out between passes, so a call may switch
/// any component on or off safely.
/// </summary>
internal sealed class ComponentList
{
    private readonly byte _bit;
    private readonly List<Component> _items = new();
    private readonly List<Component> _pending = new();
    private bool _needsSweep;

    internal ComponentList(byte bit) => _bit = bit;

    internal int Count => _items.Count;

    internal void Add(Component c)
    {
        if ((c.ListMembership & _bit) != 0) return;
        c.ListMembership |= _bit;
        _pending.Add(c);
    }

    internal void MarkStale() => _needsSweep = true;

    /// <summary>Applies pending additions and removals; call before each pass.</summary>
    internal List<Component> Prepare()
    {
        if (_needsSweep)
        {
            int write = 0;
            for (int read = 0; read < _items.Count; read++)
            {
                var c = _items[read];
                if (c.Live && !c.Destroyed) _items[write++] = c;
                else c.ListMembership &= (byte)~_bit;
            }
            _items.RemoveRange(write, _items.Count - write);
            _needsSweep = false;
        }
        if (_pending.Count > 0)
        {
            foreach (var c in _pending)
            {
                if (c.Live && !c.Destroyed) _items.Add(c);
                else c.ListMembership &= (byte)~_bit;
            }
            _pending.Clear();
        }
        return _items;
    }

    internal void Clear()
    {
        foreach (var c in _items) c.ListMembership &= (byte)~_bit;
        foreach (var c in _pending) c.ListMembership &= (byte)~_bit;
        _items.Clear();
        _pending.Clear();
    }
}
