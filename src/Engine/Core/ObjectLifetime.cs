namespace Ledgecat.Engine;

/// <summary>Deferred and delayed destruction: objects asked to go are destroyed at the end of the frame.</summary>
internal sealed class ObjectLifetime
{
    private readonly List<EngineObject> _queue = new();
    private readonly List<EngineObject> _work = new();
    private readonly List<(EngineObject obj, float due)> _delayed = new();

    public void QueueDestroy(EngineObject obj)
    {
        obj.PendingDestroy = true;
        _queue.Add(obj);
        // A pending object stops getting frame calls at once, as players expect from "it's gone".
        if (obj is Component c) c.Refresh();
        else if (obj is GameObject go) go.RefreshTree();
    }

    public void DestroyLater(EngineObject obj, float due) => _delayed.Add((obj, due));

    public void EndOfFrame()
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].due > Time.time) continue;
            EngineObject o = _delayed[i].obj;
            _delayed.RemoveAt(i);
            if (EngineObject.Exists(o) && !o.PendingDestroy) QueueDestroy(o);
        }
        while (_queue.Count > 0)
        {
            _work.AddRange(_queue);
            _queue.Clear();
            foreach (EngineObject o in _work) o.DestroyNow();
            _work.Clear();
        }
    }

    public void Clear()
    {
        _queue.Clear();
        _work.Clear();
        _delayed.Clear();
    }
}
