using System.Buffers;

namespace Ledgecat.Engine;

/// <summary>
/// The listeners present when a raise began, copied into a pooled array: a listener may add or
/// remove listeners while the raise runs, and once the pool is warm no raise allocates.
/// </summary>
internal readonly struct ListenerSnapshot<T> : IDisposable
{
    private readonly T[] _items;

    public ListenerSnapshot(List<T> listeners)
    {
        Count = listeners.Count;
        _items = ArrayPool<T>.Shared.Rent(Count);
        listeners.CopyTo(_items);
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        Array.Clear(_items, 0, Count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
