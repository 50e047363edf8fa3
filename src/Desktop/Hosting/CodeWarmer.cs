using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ledgecat.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on a background thread while the first scene loads, so the first wall run or
/// ladder does not stop a gameplay step for the JIT (a first use cost 20–45 ms). Generic types are compiled for
/// the instances the code keeps in its fields (a list of contacts, a buffer of bodies); other generic code is
/// left to its first call, and so is code that calls out of the process.
/// </summary>
internal static class CodeWarmer
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Starts compiling every method of <paramref name="assemblies"/>; the returned thread ends when it is done.</summary>
    public static Thread Start(params Assembly[] assemblies)
    {
        var thread = new Thread(() => WarmOrLog(assemblies)) { IsBackground = true, Name = "Code warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    // The warm-up only saves time: whatever stops it must not stop the game.
    static void WarmOrLog(Assembly[] assemblies)
    {
        try
        {
            Warm(assemblies);
        }
        catch (Exception e)
        {
            Engine.Log.Error($"The background code warm-up stopped ({e.GetType().Name}: {e.Message}); code compiles on first use instead");
        }
    }

    /// <summary>Compiles what it can of <paramref name="assemblies"/> on this thread; returns the methods compiled.</summary>
    public static int Warm(IEnumerable<Assembly> assemblies)
    {
        var seen = new HashSet<Type>();
        var instances = new Queue<Type>();
        int compiled = 0;
        foreach (Assembly assembly in assemblies)
            foreach (Type type in Types(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                compiled += WarmType(type, [], seen, instances);
            }
        while (instances.TryDequeue(out Type? instance))
            compiled += WarmType(instance, Array.ConvertAll(instance.GetGenericArguments(), a => a.TypeHandle), seen, instances);
        return compiled;
    }

    // Compiles a type's own methods and queues the generic instances its fields hold.
    static int WarmType(Type type, RuntimeTypeHandle[] instantiation, HashSet<Type> seen, Queue<Type> instances)
    {
        if (!seen.Add(type)) return 0;
        int compiled = 0;
        foreach (MethodBase method in type.GetMethods(Declared)) compiled += Prepare(method, instantiation);
        foreach (MethodBase method in type.GetConstructors(Declared)) compiled += Prepare(method, instantiation);
        foreach (FieldInfo field in type.GetFields(Declared))
        {
            Type held = field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType;
            if (held.IsConstructedGenericType && !held.ContainsGenericParameters && !seen.Contains(held)) instances.Enqueue(held);
        }
        return compiled;
    }

    static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return Array.FindAll(e.Types, t => t is not null)!;
        }
    }

    static int Prepare(MethodBase method, RuntimeTypeHandle[] instantiation)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return 0;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return 0;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return 0;
        try
        {
            if (instantiation.Length == 0) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            return 1;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return 0; // left to its first call, as without the warm-up
        }
    }
}
