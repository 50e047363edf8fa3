using System.Collections.Concurrent;
using System.Reflection;

namespace Ledgecat.Engine;

/// <summary>
/// Calls a message receiver through a delegate made once per method, so a message sent every
/// frame (input, on-screen sticks) neither boxes its value nor allocates an argument array.
/// </summary>
internal static class MessageInvoker<T>
{
    private static readonly ConcurrentDictionary<MethodInfo, Action<MonoBehaviour, T>> s_calls = new();
    private static readonly MethodInfo s_bindOne = typeof(MessageInvoker<T>).GetMethod(nameof(BindWithValue), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo s_bindNone = typeof(MessageInvoker<T>).GetMethod(nameof(BindWithoutValue), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static Action<MonoBehaviour, T> For(MethodInfo method) => s_calls.GetOrAdd(method, Bind);

    private static Action<MonoBehaviour, T> Bind(MethodInfo method)
    {
        Type owner = method.DeclaringType!;
        ParameterInfo[] ps = method.GetParameters();
        if (method.ReturnType == typeof(void) && !method.IsStatic && !owner.IsValueType)
        {
            if (ps.Length == 0)
                return (Action<MonoBehaviour, T>)s_bindNone.MakeGenericMethod(owner).Invoke(null, [method])!;
            if (ps.Length == 1 && ps[0].ParameterType == typeof(T))
                return (Action<MonoBehaviour, T>)s_bindOne.MakeGenericMethod(owner).Invoke(null, [method])!;
        }
        // Anything unusual (a receiver returning a value, taking a base type): the general way.
        return (mb, v) => method.Invoke(mb, ps.Length == 0 ? null : [v]);
    }

    private static Action<MonoBehaviour, T> BindWithValue<TOwner>(MethodInfo method) where TOwner : class
    {
        var d = method.CreateDelegate<Action<TOwner, T>>();
        return (mb, v) => d((TOwner)(object)mb, v);
    }

    private static Action<MonoBehaviour, T> BindWithoutValue<TOwner>(MethodInfo method) where TOwner : class
    {
        var d = method.CreateDelegate<Action<TOwner>>();
        return (mb, _) => d((TOwner)(object)mb);
    }
}
