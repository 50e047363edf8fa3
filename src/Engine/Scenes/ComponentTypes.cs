using System.Reflection;

namespace Ledgecat.Engine.Scenes;

/// <summary>
/// Finds component types by the name a scene file gives: the full name ("Kelvaro.Mover") or,
/// when it is unambiguous, the short name ("Mover", or "LevelController" for scripts without a
/// namespace). Looks through every loaded assembly and the ones the game references.
/// </summary>
internal static class ComponentTypes
{
    private static readonly Lock s_gate = new();
    private static Dictionary<string, List<Type>>? s_byName;
    private static int s_loads, s_indexedAtLoads;

    // A newly loaded assembly may bring scripts: index again on the next lookup. The load event is raised
    // under the runtime's loader lock, on whichever thread loads, and indexing loads assemblies under s_gate:
    // taking s_gate here could leave each thread waiting for the other's lock, so the event only counts.
    static ComponentTypes() => AppDomain.CurrentDomain.AssemblyLoad += (_, _) => Interlocked.Increment(ref s_loads);

    /// <summary>The component type named <paramref name="name"/>; <paramref name="problem"/> says why not.</summary>
    public static Type? Find(string name, out string problem)
    {
        problem = "";
        lock (s_gate)
        {
            var index = Index();
            if (index.TryGetValue(name, out var found) && found.Count == 1) return found[0];
            if (found is { Count: > 1 })
            {
                problem = $"the component type \"{name}\" is ambiguous: {string.Join(", ", found.Select(t => t.FullName))}; write the full name";
                return null;
            }
            problem = $"unknown component type \"{name}\"";
            return null;
        }
    }

    private static Dictionary<string, List<Type>> Index()
    {
        int loads = Volatile.Read(ref s_loads);
        if (s_byName != null && loads == s_indexedAtLoads) return s_byName;
        var assemblies = LoadedAssemblies();
        var map = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var asm in assemblies)
        {
            Type[] types;
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = [.. e.Types.Where(t => t != null).Cast<Type>()]; }
            foreach (var t in types)
            {
                if (!typeof(Component).IsAssignableFrom(t) || t.IsAbstract || t.IsGenericTypeDefinition || t == typeof(Transform)) continue;
                Add(map, t.FullName ?? t.Name, t);
                if (t.FullName != t.Name) Add(map, t.Name, t);
            }
        }
        s_byName = map;
        s_indexedAtLoads = loads; // what loaded while indexing is looked at again next time
        return map;
    }

    private static void Add(Dictionary<string, List<Type>> map, string key, Type t)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<Type>(1);
        if (!list.Contains(t)) list.Add(t);
    }

    // Loaded assemblies plus the entry assembly's references, loaded now: a scene may name a
    // script whose assembly nothing has touched yet.
    private static List<Assembly> LoadedAssemblies()
    {
        var seen = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
            if (!a.IsDynamic) seen.TryAdd(a.FullName ?? a.GetName().Name!, a);
        // Our assemblies beside the binaries too: a scene can name a script of an assembly that no
        // loaded one references (a test project of a lower layer loading a shipped level).
        foreach (var file in BesideTheBinaries())
        {
            try
            {
                var name = AssemblyName.GetAssemblyName(file);
                if (!seen.ContainsKey(name.FullName)) seen[name.FullName] = Assembly.Load(name);
            }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException or ArgumentException) { }
        }
        var pending = new Stack<Assembly>(seen.Values.Where(IsGameAssembly));
        while (pending.Count > 0)
        {
            var a = pending.Pop();
            foreach (var r in a.GetReferencedAssemblies())
            {
                if (!r.Name!.StartsWith("Ledgecat", StringComparison.Ordinal) && !r.Name.StartsWith("Kelvaro", StringComparison.Ordinal)) continue;
                if (seen.ContainsKey(r.FullName)) continue;
                try
                {
                    var loaded = Assembly.Load(r);
                    seen[r.FullName] = loaded;
                    pending.Push(loaded);
                }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { }
            }
        }
        return [.. seen.Values.Where(IsGameAssembly)];
    }

    private static IEnumerable<string> BesideTheBinaries()
    {
        try
        {
            return Directory.GetFiles(AppContext.BaseDirectory, "Ledgecat.*.dll")
                .Where(f => !f.EndsWith(".Tests.dll", StringComparison.Ordinal));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    // Only our own assemblies hold components; skipping the framework keeps the index small.
    private static bool IsGameAssembly(Assembly a)
    {
        if (a == typeof(Component).Assembly) return true;
        foreach (var r in a.GetReferencedAssemblies())
            if (r.Name == typeof(Component).Assembly.GetName().Name) return true;
        return false;
    }
}
