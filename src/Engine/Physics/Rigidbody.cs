namespace Ledgecat.Engine.Physics;

/// <summary>Placeholder until the engine core lands.</summary>
public sealed partial class Rigidbody
{
    internal void OnShapesChanged() { }
}
