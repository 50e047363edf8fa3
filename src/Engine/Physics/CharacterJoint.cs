using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

/// <summary>
/// A ball-and-socket joint for ragdoll limbs: the bone swings inside a cone around <see cref="Joint.axis"/>
/// and twists about it within limits.
/// </summary>
public sealed class CharacterJoint : Joint
{
    /// <summary>Lowest twist about the axis (degrees).</summary>
    public float lowTwistLimit { get; set; } = -20f;

    /// <summary>Highest twist about the axis (degrees).</summary>
    public float highTwistLimit { get; set; } = 70f;

    /// <summary>Half-angle of the swing cone around the axis (degrees).</summary>
    public float swingLimit { get; set; } = 40f;

    internal override void Create(Jitter2.World world, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldAxis)
    {
        var ball = world.CreateConstraint<BallSocket>(other, own);
        ball.Initialize(worldAnchor.ToJ());
        constraints.Add(ball);

        var cone = world.CreateConstraint<ConeLimit>(other, own);
        cone.Initialize(worldAxis.ToJ(), AngularLimit.FromDegree(0f, Math.Clamp(swingLimit, 0f, 179f)));
        constraints.Add(cone);

        float lo = Math.Clamp(MathF.Min(lowTwistLimit, highTwistLimit), -179f, 179f);
        float hi = Math.Clamp(MathF.Max(lowTwistLimit, highTwistLimit), -179f, 179f);
        var twist = world.CreateConstraint<TwistAngle>(other, own);
        twist.Initialize(worldAxis.ToJ(), worldAxis.ToJ(), AngularLimit.FromDegree(lo, hi));
        constraints.Add(twist);
    }
}
