using Ledgecat.Engine.Physics;

namespace Kelvaro.Climbing;

/// <summary>
/// A candidate grab: the hit on the wall face, the hit on the top of the same collider, and its
/// score. Candidate lists are ordered by descending <see cref="factor"/> and the first is taken.
/// </summary>
public sealed class ClimbablePoint
{
    /// <summary>Hit of a horizontal sweep on the wall face.</summary>
    public RaycastHit horizontalHit;

    /// <summary>Hit of a downward probe on the top of the same collider.</summary>
    public RaycastHit verticalHit;

    /// <summary>The candidate's score; larger is better.</summary>
    public float factor;

    /// <summary>Creates an empty candidate.</summary>
    public ClimbablePoint() { }

    /// <summary>Creates a candidate from its two hits and score.</summary>
    public ClimbablePoint(RaycastHit horizontalHit, RaycastHit verticalHit, float factor)
    {
        this.horizontalHit = horizontalHit;
        this.verticalHit = verticalHit;
        this.factor = factor;
    }
}
