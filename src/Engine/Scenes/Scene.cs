namespace Ledgecat.Engine;

/// <summary>A loaded scene: its name, place in the build order and root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex, string path = "")
    {
        this.name = name;
        this.buildIndex = buildIndex;
        this.path = path;
    }

    public string name { get; }
    /// <summary>Index in the build order, or -1 for scenes made at run time.</summary>
    public int buildIndex { get; }
    public string path { get; }
    /// <summary>The name it was loaded by ("levels/Roofs"), or null for scenes made at run time.</summary>
    internal string? LoadName { get; init; }
    public bool isLoaded { get; internal set; } = true;
    public int rootCount => _roots.Count;

    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    internal IReadOnlyList<GameObject> Roots => _roots;
    internal void AddRoot(GameObject go) => _roots.Add(go);
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    public override string ToString() => $"{name} (#{buildIndex})";
}
