using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Climbing;

/// <summary>
/// Builds a ladder's rails, rungs and catch volume from its <see cref="Ladder"/> markers, so a level
/// places a ladder by its three markers and a height: the rails rise <see cref="height"/> from the
/// bottom limit along the ladder line, rungs every <see cref="rungSpacing"/>, and a trigger box on
/// the ladder's object (unless it has a collider already) lets the ladder ability find it.
/// </summary>
public class LadderRungs : MonoBehaviour, ISceneDataCheck
{
    /// <summary>Length of the rails from the bottom limit's height, m.</summary>
    public float height = 4f;
    /// <summary>Distance between the rails, m.</summary>
    public float width = 0.6f;
    /// <summary>Distance between rungs, m (the climbing loop takes two rungs a cycle).</summary>
    public float rungSpacing = 0.35f;
    /// <summary>Height of the first rung above the bottom limit, m.</summary>
    public float firstRung = 0.3f;
    /// <summary>Depth of the catch volume around the ladder line, m.</summary>
    public float catchDepth = 0.3f;
    /// <summary>Colour of the rails.</summary>
    public Color railColor = new(0.5f, 0.32f, 0.18f);
    /// <summary>Colour of the rungs.</summary>
    public Color rungColor = new(0.6f, 0.4f, 0.22f);
    /// <summary>What the rails and rungs are made of (drawing only).</summary>
    public SurfaceKind surface = SurfaceKind.None;

    private const float RailThickness = 0.07f;
    private const float RungDiameter = 0.05f;

    /// <summary>The rungs built, bottom first.</summary>
    public List<Transform> Rungs { get; } = new();

    /// <inheritdoc/>
    public SceneDataProblem? CheckSceneData()
    {
        if (!(height > 0f && float.IsFinite(height)))
            return new SceneDataProblem(nameof(height), $"must be a finite number above 0 (m), got {height}");
        if (!(width > 0f && float.IsFinite(width)))
            return new SceneDataProblem(nameof(width), $"must be a finite number above 0 (m), got {width}");
        if (!(rungSpacing >= 0.1f && float.IsFinite(rungSpacing)))
            return new SceneDataProblem(nameof(rungSpacing), $"must be a finite number of 0.1 or more (m), got {rungSpacing}");
        if (!(firstRung >= 0f && float.IsFinite(firstRung)))
            return new SceneDataProblem(nameof(firstRung), $"must be a finite number of 0 or more (m), got {firstRung}");
        if (!(catchDepth > 0f && float.IsFinite(catchDepth)))
            return new SceneDataProblem(nameof(catchDepth), $"must be a finite number above 0 (m), got {catchDepth}");
        return null;
    }

    /// <summary>Builds the ladder before anything looks for it.</summary>
    protected override void Awake()
    {
        Ladder? ladder = GetComponent<Ladder>();
        Transform? line = ladder?.PositionAndDirection;
        Transform? bottom = ladder?.BottomLimit;
        if (line is null || bottom is null)
        {
            Log.Error($"The ladder \"{gameObject.name}\" has no ladder line or bottom limit marker; nothing is built.");
            return;
        }
        Vector3 outward = line.forward;
        outward.Y = 0f;
        outward = outward.LengthSquared() > 1e-8f ? Vector3.Normalize(outward) : Vector3.UnitZ;
        Vector3 right = Vector3.Cross(Vector3.UnitY, outward);
        Quaternion facing = Quaternion.LookRotation(outward);
        Vector3 foot = new(line.position.X, bottom.position.Y, line.position.Z);

        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 centre = foot + right * (side * width / 2f) + Vector3.UnitY * (height / 2f);
            Part(side < 0 ? "Rail L" : "Rail R", Mesh.Cube, centre, facing, new Vector3(RailThickness, height, RailThickness), railColor);
        }
        // A cylinder is 2 units long along its axis: lying along the ladder's right, it spans the rails.
        Quaternion across = facing * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        Vector3 rungScale = new(RungDiameter, (width - RailThickness) / 2f, RungDiameter);
        for (float y = firstRung; y <= height - 0.05f; y += rungSpacing)
            Rungs.Add(Part($"Rung {Rungs.Count}", Mesh.Cylinder, foot + Vector3.UnitY * y, across, rungScale, rungColor));

        if (GetComponent<Collider>() is null) AddCatchVolume(foot, outward, right);
    }

    private Transform Part(string name, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color)
    {
        var go = new GameObject(name) { layer = gameObject.layer };
        go.transform.SetParent(transform, false);
        go.transform.SetPositionAndRotation(position, rotation);
        go.transform.localScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = new Material(color) { surface = surface };
        return go.transform;
    }

    // A trigger box around the ladder line, in the ladder object's own frame.
    private void AddCatchVolume(Vector3 foot, Vector3 outward, Vector3 right)
    {
        var box = gameObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = transform.InverseTransformPoint(foot + Vector3.UnitY * (height / 2f));
        Vector3 Local(Vector3 d) => Vector3.Abs(transform.InverseTransformDirection(d));
        box.size = Local(right) * width + Local(Vector3.UnitY) * height + Local(outward) * catchDepth;
    }
}
