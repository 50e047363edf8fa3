namespace Ledgecat.Engine.Physics;

/// <summary>Whether a query counts trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.queriesHitTriggers"/>.</summary>
    UseGlobal = 0,

    /// <summary>Trigger colliders are never reported.</summary>
    Ignore = 1,

    /// <summary>Trigger colliders are reported like solid ones.</summary>
    Collide = 2,
}
