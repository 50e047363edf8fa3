/*
 * Holds persistent calls and code listeners in two lists; Invoke runs the persistent calls first,
 * then the listeners from a snapshot.
 */
namespace Ledgecat.Engine;

/// <summary>An event list with one argument, passed to listeners and to persistent calls without a fixed argument.</summary>
[Serializable]
public class GameEvent<T>
{
    public List<PersistentCall> calls = new();
    [NonSerialized] private List<Action<T>>? _listeners;

    public void AddListener(Action<T> a) => (_listeners ??= new()).Add(a);
    public void RemoveListener(Action<T> a) => _listeners?.Remove(a);
    public void RemoveAllListeners() => _listeners?.Clear();
    public int Count => calls.Count + (_listeners?.Count ?? 0);

    public void Invoke(T arg)
    {
        foreach (PersistentCall c in calls) c.Invoke(arg, hasDynamic: true);
        if (_listeners is not { Count: > 0 }) return;
        using var snapshot = new ListenerSnapshot<Action<T>>(_listeners);
        for (int i = 0; i < snapshot.Count; i++)
        {
            // Report returns true after logging, so the next listener still runs; with
            // RethrowExceptions set it returns false and the exception leaves Invoke, skipping the
            // remaining listeners.
            try { snapshot[i](arg); } catch (Exception e) when (GameLoop.Report(e, null)) { }
        }
    }
}
