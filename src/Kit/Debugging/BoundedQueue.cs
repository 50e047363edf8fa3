namespace Kelvaro.Debugging;

/// <summary>
/// First-in-first-out ring of fixed capacity. When full, an enqueue drops the oldest entry, so
/// a build that never drains the queue holds at most <see cref="Capacity"/> entries.
/// </summary>
internal sealed class BoundedQueue<T> where T : struct
{
    private readonly T[] _items;
    private int _head;

    public BoundedQueue(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _items = new T[capacity];
    }

    /// <summary>Most entries the queue holds.</summary>
    public int Capacity => _items.Length;

    /// <summary>Entries held now.</summary>
    public int Count { get; private set; }

    /// <summary>Entries dropped because the queue was full.</summary>
    public long Dropped { get; private set; }

    public void Enqueue(in T item)
    {
        if (Count == _items.Length)
        {
            _head = (_head + 1) % _items.Length;
            Count--;
            Dropped++;
        }
        _items[(_head + Count) % _items.Length] = item;
        Count++;
    }

    public T Dequeue()
    {
        if (Count == 0) throw new InvalidOperationException("The queue is empty.");
        T item = _items[_head];
        _items[_head] = default;
        _head = (_head + 1) % _items.Length;
        Count--;
        return item;
    }

    public void Clear()
    {
        Array.Clear(_items);
        _head = 0;
        Count = 0;
    }
}
