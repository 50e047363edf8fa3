using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

/// <summary>A hinge (knees, elbows, doors): the body turns only about <see cref="Joint.axis"/>, within limits when set.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>Whether <see cref="limitMin"/> and <see cref="limitMax"/> apply.</summary>
    public bool useLimits { get; set; }

    /// <summary>Lowest hinge angle (degrees) from the pose at connection.</summary>
    public float limitMin { get; set; } = -90f;

    /// <summary>Highest hinge angle (degrees).</summary>
    public float limitMax { get; set; } = 90f;

    internal override void Create(Jitter2.World world, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldAxis)
    {
        var limit = useLimits
            ? AngularLimit.FromDegree(Math.Clamp(MathF.Min(limitMin, limitMax), -179f, 179f), Math.Clamp(MathF.Max(limitMin, limitMax), -179f, 179f))
            : AngularLimit.Full;
        var hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, other, own, worldAnchor.ToJ(), worldAxis.ToJ(), limit, JointDrive.None);
        foreach (var c in hinge.Constraints) constraints.Add(c);
    }
}
