namespace Ledgecat.Engine;

/// <summary>
/// An event list the level designers wire in scene data (persistent calls) and code can
/// listen to (<see cref="AddListener"/>). Invoking calls persistent calls first, then listeners.
/// </summary>
[Serializable]
public class GameEvent
{
    /// <summary>Calls set in scene data: target object, method name, optional fixed argument.</summary>
    public List<PersistentCall> calls = new();
    [NonSerialized] private List<Action>? _listeners;

    public void AddListener(Action a) => (_listeners ??= new()).Add(a);
    public void RemoveListener(Action a) => _listeners?.Remove(a);
    public void RemoveAllListeners() => _listeners?.Clear();

    /// <summary>Number of persistent calls plus listeners.</summary>
    public int Count => calls.Count + (_listeners?.Count ?? 0);

    public void Invoke()
    {
        foreach (PersistentCall c in calls) c.Invoke(null, hasDynamic: false);
        if (_listeners is not { Count: > 0 }) return;
        using var snapshot = new ListenerSnapshot<Action>(_listeners);
        for (int i = 0; i < snapshot.Count; i++)
        {
            try { snapshot[i](); } catch (Exception e) when (GameLoop.Report(e, null)) { }
        }
    }
}
