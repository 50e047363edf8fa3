using Kelvaro.Controller;
using Ledgecat.Engine;

namespace Kelvaro.UI;

/// <summary>
/// The on-screen controls update before the player controller: the stick's message of the frame and
/// the buttons' pressed state are in place when the controller copies its fields.
/// </summary>
public static class OnScreenControlsOrder
{
    /// <summary>Puts the buttons and the stick just before the controller, whatever order it has.</summary>
    public static void Ensure()
    {
        PlayerUpdateOrder.Ensure();
        int order = ExecutionOrder.Of(typeof(TPSPlayerController)) - 50;
        if (ExecutionOrder.Of(typeof(MobileJoystick)) != order) ExecutionOrder.Set(typeof(MobileJoystick), order);
        if (ExecutionOrder.Of(typeof(MobileButton)) != order) ExecutionOrder.Set(typeof(MobileButton), order);
    }
}
