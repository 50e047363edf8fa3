namespace Ledgecat.Engine.Physics.Internal;

internal sealed partial class PhysicsWorld
{
    /// <summary>Copies poses of moved objects onto their colliders.</summary>
    public void SyncTransforms()
    {
    }
}
