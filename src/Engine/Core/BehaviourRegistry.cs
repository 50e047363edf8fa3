/*
 * Connects enabled scripts to their frame calls through three shared passes and a queue of pending
 * starts. `Register` makes one entry per overridden hook and keeps it in the script's slots, where
 * `Unregister` finds it again. `Run` walks a pass by index; meanwhile additions wait in a second
 * list and removals only blank the entry, so positions hold until `Settle` applies both.
 */
namespace Ledgecat.Engine;

/// <summary>
/// The frame-call lists: every enabled script that overrides Update, LateUpdate or FixedUpdate,
/// kept in execution order. Changes made during a pass take effect after it.
/// </summary>
internal static class BehaviourRegistry
{
    internal sealed class Entry(MonoBehaviour mb, int order, long seq)
    {
        public MonoBehaviour? Behaviour = mb;
        public readonly int Order = order;
        public readonly long Seq = seq;
    }

    internal sealed class Pass
    {
        private readonly List<Entry> _entries = new();
        private readonly List<Entry> _pending = new();
        private bool _iterating;
        private int _dead;

        /// <summary>
        /// Blanked entries from both lists are in `_dead`, so 5 entries, 2 pending and 1 removed
        /// give 6.
        /// </summary>
        public int Count => _entries.Count - _dead + _pending.Count;

        public void Add(Entry e)
        {
            if (_iterating) { _pending.Add(e); return; }
            Insert(e);
        }

        /// <summary>
        /// Walks back only past higher orders, so equal orders keep their arrival order: adding
        /// order 0 to 0, 0, 5 lands at index 2.
        /// </summary>
        private void Insert(Entry e)
        {
            int i = _entries.Count;
            while (i > 0 && _entries[i - 1].Order > e.Order) i--;
            _entries.Insert(i, e);
        }

        /// <summary>
        /// A removed script is skipped even later in the running pass. The blank slot stays until
        /// the next `Settle`, and the null check stops a second removal from being counted twice.
        /// </summary>
        public void Remove(Entry e)
        {
            if (e.Behaviour is null) return;
            e.Behaviour = null;
            _dead++;
        }

        public void Run(Hook hook)
        {
            _iterating = true;
            try
            {
                var list = _entries;
                for (int i = 0; i < list.Count; i++)
                {
                    MonoBehaviour? mb = list[i].Behaviour;
                    if (mb is null) continue;
                    // Caught per script, so when `GameLoop.Report` returns true the remaining
                    // scripts still run; when it returns false the exception leaves the pass,
                    // after the outer finally has settled the lists.
                    try
                    {
                        switch (hook)
                        {
                            case Hook.Update: mb.CallUpdate(); break;
                            case Hook.LateUpdate: mb.CallLateUpdate(); break;
                            case Hook.FixedUpdate: mb.CallFixedUpdate(); break;
                        }
                    }
                    catch (Exception e) when (GameLoop.Report(e, mb)) { }
                }
            }
            finally
            {
                _iterating = false;
                Settle();
            }
        }

        private void Settle()
        {
            if (_dead > 0)
            {
                _entries.RemoveAll(static e => e.Behaviour is null);
                _dead = 0;
            }
            if (_pending.Count > 0)
            {
                // An entry added and removed within the same pass is already blank here and is
                // dropped.
                foreach (Entry e in _pending)
                    if (e.Behaviour is not null) Insert(e);
                _pending.Clear();
            }
        }

        public void Clear()
        {
            _entries.Clear();
            _pending.Clear();
            _dead = 0;
        }
    }

    private static long s_seq;
    internal static readonly Pass Updates = new();
    internal static readonly Pass LateUpdates = new();
    internal static readonly Pass FixedUpdates = new();
    private static readonly List<MonoBehaviour> s_startQueue = new();
    private static readonly List<MonoBehaviour> s_startWork = new();

    /// <summary>
    /// Call `Unregister` before registering a script again: the slots hold one entry per hook, and
    /// an overwritten entry could no longer be removed.
    /// </summary>
    public static void Register(MonoBehaviour mb)
    {
        int order = ExecutionOrder.Of(mb.GetType());
        long seq = ++s_seq;
        var slots = mb.RegistrySlots;
        if (mb.Hooks.Has(Hook.Update)) Updates.Add(slots.Update = new Entry(mb, order, seq));
        if (mb.Hooks.Has(Hook.LateUpdate)) LateUpdates.Add(slots.Late = new Entry(mb, order, seq));
        if (mb.Hooks.Has(Hook.FixedUpdate)) FixedUpdates.Add(slots.Fixed = new Entry(mb, order, seq));
    }

    public static void Unregister(MonoBehaviour mb)
    {
        var slots = mb.RegistrySlots;
        if (slots.Update is not null) { Updates.Remove(slots.Update); slots.Update = null; }
        if (slots.Late is not null) { LateUpdates.Remove(slots.Late); slots.Late = null; }
        if (slots.Fixed is not null) { FixedUpdates.Remove(slots.Fixed); slots.Fixed = null; }
    }

    public static void QueueStart(MonoBehaviour mb) => s_startQueue.Add(mb);

    /// <summary>Calls Start on scripts enabled since the last call, including ones their Starts create.</summary>
    public static void RunPendingStarts()
    {
        while (s_startQueue.Count > 0)
        {
            // Moving the batch out first lets a Start queue more scripts without changing the list
            // being enumerated; the outer loop then picks those up. The check below skips scripts
            // switched off, started or destroyed since they were queued.
            s_startWork.AddRange(s_startQueue);
            s_startQueue.Clear();
            foreach (MonoBehaviour mb in s_startWork)
                if (mb.Live && !mb.Started && !mb.IsDestroyed) mb.RunStart();
            s_startWork.Clear();
        }
    }

    public static void Clear()
    {
        Updates.Clear();
        LateUpdates.Clear();
        FixedUpdates.Clear();
        s_startQueue.Clear();
        s_startWork.Clear();
    }

    /// <summary>Per-script slots in the three passes.</summary>
    internal sealed class Slots
    {
        public Entry? Update, Late, Fixed;
    }
}
