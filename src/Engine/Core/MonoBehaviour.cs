using System.Collections;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Engine;

/// <summary>
/// Base of every script. The engine calls a hook only when the script's type overrides it,
/// so empty hooks cost nothing.
/// </summary>
public abstract partial class MonoBehaviour : Behaviour
{
    private bool _started;
    internal HookInfo Hooks { get; }
    internal readonly BehaviourRegistry.Slots RegistrySlots = new();

    protected MonoBehaviour() => Hooks = HookInfo.For(GetType());

    /// <summary>Once, when the object first becomes active (even if this script is disabled).</summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    /// <summary>Once, before the first frame in which the script is enabled.</summary>
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    /// <summary>Every physics step (<see cref="Time.fixedDeltaTime"/> of scaled time).</summary>
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    /// <summary>Root motion callback: when overridden, the script applies the animator's deltas itself.</summary>
    protected virtual void OnAnimatorMove() { }
    protected virtual void OnAnimatorIK(int layerIndex) { }

    // ---- entry points for the engine's systems ----

    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallApplicationPause(bool paused)
    {
        if (!Hooks.Has(Hook.ApplicationPause)) return;
        try { OnApplicationPause(paused); } catch (Exception e) when (GameLoop.Report(e, this)) { }
    }

    internal void CallTriggerEnter(Collider other)
    {
        if (!Hooks.Has(Hook.TriggerEnter)) return;
        try { OnTriggerEnter(other); } catch (Exception e) when (GameLoop.Report(e, this)) { }
    }

    internal void CallTriggerExit(Collider other)
    {
        if (!Hooks.Has(Hook.TriggerExit)) return;
        try { OnTriggerExit(other); } catch (Exception e) when (GameLoop.Report(e, this)) { }
    }

    /// <summary>True when the script applies root motion itself.</summary>
    internal bool HandlesAnimatorMove => Hooks.Has(Hook.AnimatorMove);

    internal void CallAnimatorMove()
    {
        if (!Hooks.Has(Hook.AnimatorMove)) return;
        try { OnAnimatorMove(); } catch (Exception e) when (GameLoop.Report(e, this)) { }
    }

    internal void CallAnimatorIK(int layer)
    {
        if (!Hooks.Has(Hook.AnimatorIK)) return;
        try { OnAnimatorIK(layer); } catch (Exception e) when (GameLoop.Report(e, this)) { }
    }

    internal bool Started => _started;

    internal void RunStart()
    {
        if (_started) return;
        _started = true;
        if (Hooks.Has(Hook.Start)) GameLoop.Guard(this, Start);
    }

    internal override void EngineAwake() => GameLoop.Guard(this, Awake);

    internal override void EngineEnable()
    {
        BehaviourRegistry.Register(this);
        GameLoop.Guard(this, OnEnable);
        if (!_started && Live) BehaviourRegistry.QueueStart(this);
    }

    internal override void EngineDisable()
    {
        BehaviourRegistry.Unregister(this);
        StopAllCoroutines();
        GameLoop.Guard(this, OnDisable);
    }

    internal override void EngineDestroy()
    {
        GameLoop.Guard(this, OnDestroy);
        CancelInvoke();
    }

    // ---- routines ----

    /// <summary>Starts a routine; it runs at once up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(this, routine);
        if (!Live)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{name}' is inactive!");
            co.Finish();
            return co;
        }
        RoutineScheduler.Start(co);
        return co;
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Finish();
    }

    public void StopCoroutine(IEnumerator routine) => RoutineScheduler.StopByEnumerator(this, routine);

    public void StopAllCoroutines() => RoutineScheduler.StopAll(this);

    // ---- delayed calls by name (scaled time) ----

    public void Invoke(string methodName, float time) => InvokeScheduler.Add(this, methodName, time, -1f);

    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        if (repeatRate <= 0.00001f && repeatRate != 0f) throw new ArgumentOutOfRangeException(nameof(repeatRate));
        InvokeScheduler.Add(this, methodName, time, repeatRate);
    }

    public void CancelInvoke() => InvokeScheduler.Cancel(this, null);
    public void CancelInvoke(string methodName) => InvokeScheduler.Cancel(this, methodName);
    public bool IsInvoking() => InvokeScheduler.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => InvokeScheduler.IsInvoking(this, methodName);
}
