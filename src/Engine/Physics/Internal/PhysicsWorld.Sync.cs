namespace Ledgecat.Engine.Physics.Internal;

internal sealed partial class PhysicsWorld
{
    /// <summary>Copies poses of moved objects onto their colliders and kinematic bodies.</summary>
    public void SyncTransforms()
    {
        Bodies.SyncFromTransforms();
        Colliders.Sync();
    }

    /// <summary>One fixed step: sync moved objects, solve, write bodies back, then trigger events.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        SyncTransforms();
        Bodies.BeforeStep(dt);
        World.Step(dt, false);
        Bodies.AfterStep();
        Triggers.Update();
    }
}
