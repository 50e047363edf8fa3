using Kelvaro.Controller;
using Ledgecat.Engine;

namespace Kelvaro;

/// <summary>
/// The frame order the kit relies on: moving platforms take this frame's pose, player controllers
/// copy input into the shared record, then the scheduler runs the abilities, then the rest (the
/// mover applies what the abilities asked).
/// </summary>
public static class KitExecutionOrder
{
    /// <summary>Order of the moving platforms.</summary>
    public const int Platform = -300;
    /// <summary>Order of the player controllers.</summary>
    public const int Controller = -200;
    /// <summary>Order of the ability scheduler.</summary>
    public const int Scheduler = -100;

    /// <summary>Registers the orders; call once after every engine reset (idempotent).</summary>
    public static void Apply()
    {
        ExecutionOrder.Set(typeof(TPSPlayerController), Controller);
        ExecutionOrder.Set(typeof(CSPlayerController), Controller);
        ExecutionOrder.Set(typeof(AbilityScheduler), Scheduler);
        ExecutionOrder.Set(typeof(Components.MovingPlatform), Platform);
    }
}
