using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// Keeps the merged meshes of the still, opaque, unhighlighted renderers. The members are listed every frame
/// with a signature (who, colour, surface, mesh version); the merge is rebuilt only when the signature changes,
/// so a still level is merged once and a moving object simply leaves the merge.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    /// <summary>One renderer that may be merged this frame; <paramref name="FloorOnly"/> ones are drawn alone but still floors for the others.</summary>
    internal readonly record struct Member(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, int[] Indices, Matrix4x4 World, Vector4 Color, SurfaceKey Key, bool FloorOnly = false);

    readonly StaticBatchBuilder _builder = new();
    readonly ContactFloors _floors = new();
    readonly List<(Raylib_cs.Mesh mesh, SurfaceKey key, DrawBounds bounds)> _uploaded = new();
    long _signature = long.MinValue;
    int _count = -1;

    /// <summary>Number of merged meshes drawn.</summary>
    public int BatchCount => _uploaded.Count;

    /// <summary>The world boxes of the last merge's members, floors included: where contact darkening measures from.</summary>
    public ContactFloors Floors => _floors;

    /// <summary>How many times the merge was rebuilt (tests, overlay).</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Rebuilds when <paramref name="signature"/> or the member count changed, then adds the merged meshes to <paramref name="list"/>.</summary>
    public void Draw(List<Member> members, long signature, RenderList list)
    {
        if (signature != _signature || members.Count != _count)
        {
            _signature = signature;
            _count = members.Count;
            Rebuild(members);
        }
        foreach (var (mesh, key, bounds) in _uploaded) list.Add(key.Merged(mesh, bounds));
    }

    void Rebuild(List<Member> members)
    {
        Unload();
        Rebuilds++;
        _builder.Clear();
        _floors.Clear();
        foreach (Member m in members) _floors.Add(m.Positions, m.World);
        for (int i = 0; i < members.Count; i++)
        {
            Member m = members[i];
            if (!m.FloorOnly) _builder.Add(m.Key, m.Positions, m.Normals, m.Uvs, m.Indices, m.World, m.Color, _floors, i);
        }
        foreach (StaticBatchBuilder.Chunk c in _builder.Chunks)
        {
            var mesh = GpuMeshBuilder.Upload(CollectionsMarshal.AsSpan(c.Positions), CollectionsMarshal.AsSpan(c.Normals),
                CollectionsMarshal.AsSpan(c.Uvs), CollectionsMarshal.AsSpan(c.Indices), CollectionsMarshal.AsSpan(c.Colors));
            _uploaded.Add((mesh, c.Key, c.Bounds));
        }
        _builder.Clear();
    }

    void Unload()
    {
        foreach (var (mesh, _, _) in _uploaded) Raylib.UnloadMesh(mesh);
        _uploaded.Clear();
    }

    public void Dispose() => Unload();
}
