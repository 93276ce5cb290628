/*
 * Keeps items in a fixed array used as a ring: the oldest sits at _start and the rest follow,
 * wrapping past the end, so nothing is shifted or reallocated.
 */
using System.Collections;

namespace Client;

/// <summary>The last <see cref="Capacity"/> items added, oldest first: a record that never grows past its size.</summary>
public sealed class RecentList<T> : IReadOnlyList<T>
{
    private readonly T[] _items;
    private int _start, _count;

    public RecentList(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _items = new T[capacity];
    }

    public int Capacity => _items.Length;

    public int Count => _count;

    public T this[int index]
    {
        get
        {
            // The unsigned cast turns a negative index into a huge one, so one test covers both
            // ends.
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return _items[(_start + index) % _items.Length];
        }
    }

    /// <summary>Adds an item; when full, the oldest goes.</summary>
    public void Add(T item)
    {
        if (_count < _items.Length)
        {
            _items[(_start + _count++) % _items.Length] = item;
            return;
        }
        // With capacity 3 and _start 2, slot 2 is overwritten and _start wraps to 0.
        _items[_start] = item;
        _start = (_start + 1) % _items.Length;
    }

    public void Clear()
    {
        // Wipes the slots so the array stops holding references to old items.
        Array.Clear(_items);
        _start = _count = 0;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < _count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
