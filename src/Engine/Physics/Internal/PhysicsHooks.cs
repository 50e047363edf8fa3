namespace Ledgecat.Engine.Physics.Internal;

/// <summary>
/// Plugs physics into the frame loop and drops the world and the query settings on every engine reset.
/// Installed once when the engine loads (<see cref="Platform.ServiceHooks"/>), not on first use: a world
/// made straight through <see cref="PhysicsWorld.Current"/> or a changed setting must not outlive a reset
/// just because no collider component came first.
/// </summary>
internal static class PhysicsHooks
{
    public static void Install()
    {
        GameLoop.PhysicsStep += OnPhysicsStep;
        GameLoop.FramePrologue += OnFrameStart;
        GameLoop.InputPass += OnAfterFixedSteps;
        Runtime.Resetting += OnReset;
    }

    static void OnPhysicsStep(float dt)
    {
        if (PhysicsWorld.Exists) PhysicsWorld.Current.Step(dt);
    }

    // Objects moved by last frame's scripts reach the colliders before this frame's queries.
    static void OnFrameStart()
    {
        if (PhysicsWorld.Exists) PhysicsWorld.Current.SyncTransforms();
    }

    // Runs after this frame's physics steps, before Update: interpolated bodies are drawn between steps.
    static void OnAfterFixedSteps()
    {
        if (!PhysicsWorld.Exists) return;
        float step = Time.fixedDeltaTime;
        float alpha = step > 0f ? Math.Clamp((Time.time - Time.fixedTime) / step, 0f, 1f) : 1f;
        PhysicsWorld.Current.Bodies.Interpolate(alpha);
    }

    static void OnReset()
    {
        PhysicsWorld.Reset();
        Physics.ResetSettings();
    }
}
