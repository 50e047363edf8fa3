using System.Buffers;

namespace Kelvaro.Abilities;

/// <summary>
/// A multicast list of handlers that behaves like an event's delegate (duplicates allowed, a remove
/// takes the last matching entry, a raise calls the handlers present when it began) without
/// allocating on subscribe, unsubscribe or raise once its storage has grown.
/// </summary>
internal sealed class HandlerList<T>
{
    private Action<T>[] _items = new Action<T>[2];
    private int _count;

    /// <summary>Number of subscriptions, duplicates counted.</summary>
    public int Count => _count;

    /// <summary>Adds a subscription; the same handler may be added more than once.</summary>
    public void Add(Action<T>? handler)
    {
        if (handler is null) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = handler;
    }

    /// <summary>Removes the last subscription equal to <paramref name="handler"/>, if any.</summary>
    public void Remove(Action<T>? handler)
    {
        if (handler is null) return;
        for (int i = _count - 1; i >= 0; i--)
        {
            if (!_items[i].Equals(handler)) continue;
            Array.Copy(_items, i + 1, _items, i, _count - i - 1);
            _items[--_count] = null!;
            return;
        }
    }

    /// <summary>Calls every handler subscribed when the raise began, in subscription order.</summary>
    public void Invoke(T arg)
    {
        int n = _count;
        if (n == 0) return;
        if (n == 1)
        {
            _items[0](arg);
            return;
        }
        // Handlers may unsubscribe (the scheduler does) while the raise runs: call a snapshot.
        Action<T>[] snapshot = ArrayPool<Action<T>>.Shared.Rent(n);
        Array.Copy(_items, snapshot, n);
        try
        {
            for (int i = 0; i < n; i++) snapshot[i](arg);
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Action<T>>.Shared.Return(snapshot);
        }
    }
}
