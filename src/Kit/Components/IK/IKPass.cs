using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;

namespace Kelvaro.Components;

/// <summary>
/// One request to pull a hand or a foot to a world target, with a weight that eases in and out.
/// Fields in the order the level data and the scheduler use them.
/// </summary>
public sealed class IKPass
{
    /// <summary>Target of the goal, world space.</summary>
    public Vector3 position;
    /// <summary>Target orientation of the goal, world space.</summary>
    public Quaternion rotation = Quaternion.Identity;
    /// <summary>Which limb end.</summary>
    public AvatarIKGoal ikGoal;
    /// <summary>Current blend weight 0..1, eased towards <see cref="targetWeight"/>.</summary>
    public float weight;
    /// <summary>Scale of the position pull, 0..1.</summary>
    public float positionWeight;
    /// <summary>Scale of the rotation pull, 0..1.</summary>
    public float rotationWeight;
    /// <summary>State of the weight smoothing.</summary>
    public float _vel;
    /// <summary>1 while requested, 0 after a stop.</summary>
    public float targetWeight;

    /// <summary>A request for <paramref name="goal"/>; its weight starts at 0.</summary>
    public IKPass(Vector3 targetPosition, Quaternion targetRotation, AvatarIKGoal goal, float positionWeight, float rotationWeight)
    {
        position = targetPosition;
        rotation = targetRotation;
        ikGoal = goal;
        this.positionWeight = positionWeight;
        this.rotationWeight = rotationWeight;
        weight = 0f;
    }

    /// <summary>A copy of <paramref name="reference"/>'s targets and scales, not requested yet (weights 0).</summary>
    public IKPass(IKPass reference)
        : this(reference.position, reference.rotation, reference.ikGoal, reference.positionWeight, reference.rotationWeight)
    {
        targetWeight = 0f;
    }

    /// <summary>Takes the targets and scales of <paramref name="instanceToCopy"/>; goal and weights stay.</summary>
    public void CopyParameters(IKPass instanceToCopy)
    {
        position = instanceToCopy.position;
        rotation = instanceToCopy.rotation;
        positionWeight = instanceToCopy.positionWeight;
        rotationWeight = instanceToCopy.rotationWeight;
    }

    /// <summary>Eases <see cref="weight"/> towards <see cref="targetWeight"/> over <paramref name="smoothTime"/> seconds.</summary>
    public void UpdateWeight(float smoothTime) => weight = Mathf.SmoothDamp(weight, targetWeight, ref _vel, smoothTime);
}
