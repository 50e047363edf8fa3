using Ledgecat.Engine;

namespace Kelvaro.Controller;

/// <summary>
/// The frame order the player's components rely on: input callbacks, then the controller's copy,
/// then the scheduler; in the late pass the orbit first, then the camera rig. The components call
/// <see cref="Ensure"/> when created so the order holds in every scene and test without setup.
/// </summary>
public static class PlayerUpdateOrder
{
    /// <summary>Order of the player controllers (before the scheduler): the kit's own.</summary>
    public const int Controller = KitExecutionOrder.Controller;

    /// <summary>Order of the follow camera rig (after the orbit and the camera target).</summary>
    public const int CameraRig = 1000;

    /// <summary>Sets the orders above unless the configuration already put them in a working order.</summary>
    public static void Ensure()
    {
        int scheduler = ExecutionOrder.Of(typeof(AbilityScheduler));
        if (ExecutionOrder.Of(typeof(TPSPlayerController)) >= scheduler)
            ExecutionOrder.Set(typeof(TPSPlayerController), Math.Min(Controller, scheduler - 100));
        if (ExecutionOrder.Of(typeof(FollowCameraRig)) <= 0)
            ExecutionOrder.Set(typeof(FollowCameraRig), CameraRig);
    }
}
