using System.Reflection;

namespace Ledgecat.Engine;

/// <summary>One designer-wired call: a method by name on an object (or one of its components).</summary>
[Serializable]
public class PersistentCall
{
    /// <summary>The object called; a game object sends to its first component that has the method.</summary>
    public EngineObject? target;
    /// <summary>Component type name when the target is a game object (optional; "GameObject" calls the object itself, e.g. SetActive).</summary>
    public string component = "";
    public string method = "";
    /// <summary>A fixed argument; when absent, the event's own argument is passed (if the method takes one).</summary>
    public object? argument;
    public bool hasArgument;

    internal void Invoke(object? dynamicArg, bool hasDynamic)
    {
        if (!EngineObject.Exists(target) || method.Length == 0) return;
        object? arg = hasArgument ? argument : hasDynamic ? dynamicArg : null;
        Type? argType = hasArgument || hasDynamic ? arg?.GetType() : null;
        if (target is GameObject go)
        {
            bool objectItself = component is "GameObject";
            if (!objectItself)
            {
                foreach (Component c in go.Components)
                {
                    if (component.Length > 0 && c.GetType().Name != component && c.GetType().FullName != component) continue;
                    if (TryCall(c, arg, argType)) return;
                }
            }
            // The object's own operations (SetActive) when no component answers.
            if (objectItself || component.Length == 0) TryCall(go, arg, argType);
            return;
        }
        TryCall(target, arg, argType);
    }

    private bool TryCall(EngineObject obj, object? arg, Type? argType)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (MethodInfo m in obj.GetType().GetMethods(Flags))
        {
            if (m.Name != method) continue;
            ParameterInfo[] ps = m.GetParameters();
            if (ps.Length == 1 && (argType is null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsAssignableFrom(argType)))
            {
                GameLoop.Guard(obj, m, arg);
                return true;
            }
            if (ps.Length == 0)
            {
                GameLoop.Guard(obj, m, null);
                return true;
            }
        }
        return false;
    }
}
