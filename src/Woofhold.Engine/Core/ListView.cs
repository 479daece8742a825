using System.Collections;

namespace Woofhold.Engine;

/// <summary>
/// A read-only view of a list that <c>foreach</c> walks without allocating: children and components
/// are walked by every frame's UI, physics and script code, and an interface enumerator would be
/// boxed on each walk. LINQ still works through the interfaces.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _items;

    public ListView(List<T> items) => _items = items;

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    public int IndexOf(T item) => _items.IndexOf(item);

    public bool Contains(T item) => _items.Contains(item);

    public T[] ToArray() => _items.ToArray();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
