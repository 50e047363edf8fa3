/*
 * Works out by reflection which engine hooks a script type overrides and keeps the answer as one
 * set of bits per type. For returns the cached entry, or runs Build when the type has none yet.
 * MonoBehaviour fetches its entry on construction and consults Has to skip hooks nobody wrote.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ledgecat.Engine;

/// <summary>Which hooks a script type overrides, found once per type.</summary>
internal sealed class HookInfo
{
    private static readonly ConcurrentDictionary<Type, HookInfo> s_cache = new();
    private readonly Hook _hooks;

    private HookInfo(Hook hooks) => _hooks = hooks;

    public bool Has(Hook h) => (_hooks & h) != 0;

    public static HookInfo For(Type type) => s_cache.GetOrAdd(type, Build);

    private static HookInfo Build(Type type)
    {
        Hook h = Hook.None;
        if (Overrides(type, "Start")) h |= Hook.Start;
        if (Overrides(type, "Update")) h |= Hook.Update;
        if (Overrides(type, "LateUpdate")) h |= Hook.LateUpdate;
        if (Overrides(type, "FixedUpdate")) h |= Hook.FixedUpdate;
        if (Overrides(type, "OnApplicationPause")) h |= Hook.ApplicationPause;
        if (Overrides(type, "OnTriggerEnter")) h |= Hook.TriggerEnter;
        if (Overrides(type, "OnTriggerExit")) h |= Hook.TriggerExit;
        if (Overrides(type, "OnAnimatorMove")) h |= Hook.AnimatorMove;
        if (Overrides(type, "OnAnimatorIK")) h |= Hook.AnimatorIK;
        return new HookInfo(h);
    }

    private static bool Overrides(Type type, string method)
    {
        // Walks up the base types because an override inherited from an intermediate script class
        // counts too.
        for (Type? t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // GetBaseDefinition leads back to the first declaration of the virtual method, so an
            // unrelated method that only shares the name is not a hook.
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(MonoBehaviour)) return true;
        }
        return false;
    }
}
