using System.Numerics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

/// <summary>
/// A kinematic upright capsule moved by displacement: <see cref="Move"/> collides and slides along
/// walls and floors, steps up ledges lower than <see cref="stepOffset"/>, will not climb slopes steeper
/// than <see cref="slopeLimit"/>, and keeps <see cref="skinWidth"/> of air between itself and what it
/// touches. It ignores triggers when moving (they still see it). Disabled, it collides with nothing
/// and moving its object teleports it.
/// </summary>
public sealed partial class CharacterController : CapsuleShapedCollider
{
    float _skinWidth = 0.08f;

    /// <summary>Air kept between the capsule and what it touches (m).</summary>
    public float skinWidth
    {
        get => _skinWidth;
        set => _skinWidth = Math.Clamp(value, 0.0001f, 1f);
    }

    /// <summary>Highest ledge the capsule steps up onto while walking (m).</summary>
    public float stepOffset { get; set; } = 0.3f;

    /// <summary>Steepest slope the capsule walks up (degrees from horizontal).</summary>
    public float slopeLimit { get; set; } = 45f;

    /// <summary>Moves shorter than this are ignored (m).</summary>
    public float minMoveDistance { get; set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>True when the last move touched ground below.</summary>
    public bool isGrounded => (collisionFlags & CollisionFlags.Below) != 0;

    /// <summary>Actual velocity of the last move: displacement ÷ frame time (m/s).</summary>
    public Vector3 velocity { get; private set; }

    internal override bool IsCharacter => true;

    internal override ColliderGeometry BuildGeometry(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float r = radius * MathF.Max(s.X, s.Z);
        return ColliderGeometry.Capsule(r, MathF.Max(height * s.Y, 2f * r), 1, center * scale);
    }
}
