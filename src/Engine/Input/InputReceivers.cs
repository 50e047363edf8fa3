using System.Collections.Concurrent;
using System.Reflection;

namespace Ledgecat.Engine.Input;

/// <summary>
/// Calls an action's receivers the way <see cref="GameObject.SendMessage"/> picks them (a method
/// of that name taking an <see cref="InputValue"/>, or none), through delegates made once per
/// method, so delivering input every frame allocates nothing.
/// </summary>
internal static class InputReceivers
{
    private static readonly ConcurrentDictionary<MethodInfo, Action<MonoBehaviour, InputValue>> Calls = new();
    private static readonly MethodInfo BindOne = typeof(InputReceivers).GetMethod(nameof(BindWithValue), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo BindNone = typeof(InputReceivers).GetMethod(nameof(BindWithoutValue), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Sends <paramref name="message"/> with <paramref name="value"/> to the scripts of <paramref name="target"/>.</summary>
    public static void Send(GameObject target, string message, InputValue value)
    {
        if (!target.activeInHierarchy) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not MonoBehaviour mb || mb.IsDestroyed) continue;
            var method = MessageCache.Find(mb.GetType(), message, typeof(InputValue));
            if (method == null) continue;
            var call = Calls.GetOrAdd(method, Bind);
            try { call(mb, value); }
            catch (Exception e) when (GameLoop.Report(e, mb)) { }
        }
    }

    private static Action<MonoBehaviour, InputValue> Bind(MethodInfo method)
    {
        var owner = method.DeclaringType!;
        var ps = method.GetParameters();
        if (method.ReturnType == typeof(void) && !owner.IsValueType && !method.IsStatic)
        {
            var binder = (ps.Length == 0 ? BindNone : BindOne).MakeGenericMethod(owner);
            if (ps.Length == 0 || ps[0].ParameterType == typeof(InputValue))
                return (Action<MonoBehaviour, InputValue>)binder.Invoke(null, [method])!;
        }
        // Anything unusual (a receiver returning a value, taking object): the slow, general way.
        return (mb, v) => method.Invoke(mb, ps.Length == 0 ? null : [v]);
    }

    private static Action<MonoBehaviour, InputValue> BindWithValue<T>(MethodInfo method) where T : class
    {
        var d = method.CreateDelegate<Action<T, InputValue>>();
        return (mb, v) => d((T)(object)mb, v);
    }

    private static Action<MonoBehaviour, InputValue> BindWithoutValue<T>(MethodInfo method) where T : class
    {
        var d = method.CreateDelegate<Action<T>>();
        return (mb, _) => d((T)(object)mb);
    }
}
