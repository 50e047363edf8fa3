using System.Numerics;
using Ledgecat.Engine;

namespace Kelvaro.Climbing;

/// <summary>
/// Refines a climbable collider: hand-placed grab points the hands snap to, ends marked
/// "LedgeLimit", and whether a climber may hop sideways off it.
/// </summary>
public class Ledge : MonoBehaviour
{
    /// <summary>Tag of a grab point that marks an end of the ledge.</summary>
    public const string LedgeLimitTag = "LedgeLimit";

    // Beyond this a grab point facing the same way as the hit face is too far to snap to (m).
    private const float SnapReach = 0.25f;
    private const float SameFacing = 0.7f;

    /// <summary>Where the hands hold; each forward points out of the wall, towards the climber.</summary>
    public List<Transform> grabPoints = new();

    /// <summary>A climb jump that finds no target may hop sideways off this ledge.</summary>
    public bool canFreelyJump;

    /// <summary>Hides the ledge's meshes at start; the collider stays.</summary>
    public bool invisible;

    /// <summary>Holds the ledge at its start rotation every frame (a ledge on a turning parent).</summary>
    public bool alwaysKeepRotation;

    /// <summary>Editor display colour of the grab points.</summary>
    public Color grabPointColor = new(1f, 0f, 1f, 1f);

    /// <summary>Editor display colour of the grab points' arrows.</summary>
    public Color arrowColor = new(1f, 0f, 1f, 1f);

    /// <summary>Editor display size of a grab point (m).</summary>
    public float grabPointRadius = 0.1f;

    /// <summary>Editor display size of an arrow (m).</summary>
    public float arrowSize = 0.1f;

    private Quaternion _startRotation = Quaternion.Identity;

    /// <summary>True when a climb jump may hop sideways off this ledge.</summary>
    public bool CanFreelyJump => canFreelyJump;

    /// <summary>The rotation held by <see cref="alwaysKeepRotation"/>.</summary>
    public Quaternion StartRotation => _startRotation;

    protected override void Awake()
    {
        if (invisible)
            foreach (var r in GetComponentsInChildren<MeshRenderer>(true)) r.enabled = false;
        _startRotation = transform.rotation;
    }

    protected override void Update()
    {
        if (alwaysKeepRotation) transform.rotation = _startRotation;
    }

    /// <summary>The nearest grab point to <paramref name="hitPoint"/>, with no direction filter.</summary>
    public Transform? GetClosestPoint(Vector3 hitPoint) => GetClosestPoint(hitPoint, Vector3.Zero);

    /// <summary>
    /// The nearest grab point to <paramref name="hitPoint"/> (the earlier one on a tie). None when the
    /// list is empty or the nearest is destroyed, or when it lies more than 0.25 m away and faces the same
    /// way as the hit face of <paramref name="normal"/> (zero: no filter). An end marker always counts.
    /// </summary>
    public Transform? GetClosestPoint(Vector3 hitPoint, Vector3 normal)
    {
        if (grabPoints.Count == 0) return null;
        var best = grabPoints[0];
        float d = Distance(best, hitPoint);
        for (int i = 0; i < grabPoints.Count; i++)
        {
            float di = Distance(grabPoints[i], hitPoint);
            if (di < d) { d = di; best = grabPoints[i]; }
        }
        if (!EngineObject.Exists(best)) return null;
        if (best.CompareTag(LedgeLimitTag)) return best;
        if (d > SnapReach && normal != Vector3.Zero && Vector3.Dot(normal, best.forward) > SameFacing) return null;
        return best;
    }

    // A destroyed marker keeps its last place, so it can still be the nearest; the query then
    // answers none rather than snapping to a point that is gone. A null entry is never nearer.
    private static float Distance(Transform? point, Vector3 hitPoint) =>
        point is null ? float.PositiveInfinity : Vector3.Distance(point.position, hitPoint);
}
