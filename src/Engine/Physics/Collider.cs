namespace Ledgecat.Engine.Physics;

/// <summary>Placeholder until the engine core lands.</summary>
public abstract partial class Collider
{
    internal Internal.ColliderHandle? handle;
}
