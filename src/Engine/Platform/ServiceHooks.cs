using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Engine.Platform;

/// <summary>Plugs storage, scenes, input, physics, the debug drawer and platform services into the frame loop and the engine reset.</summary>
internal static class ServiceHooks
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The services must be in the frame loop before any frame runs, whoever touches them first.")]
    internal static void Install()
    {
        GameLoop.InputPass += InputSystem.RunPass;
        GameLoop.FramePrologue += FramePrologue;
        GameLoop.FrameEpilogue += FrameEpilogue;
        Runtime.Resetting += Reset;
        Physics.Internal.PhysicsHooks.Install();
        Debugging.DebugDraw.Install();
        Ads.Simulation.AdSimulator.Install();
        Application.ApplyPlatformSetting();
        // A process ended between frames (a signal, the window closed) keeps what was stored.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            PrefStore.Flush();
            Notifications.LocalNotifications.Flush();
        };
    }

    private static void FramePrologue()
    {
        SceneManager.BeginFrame();
        InputSystem.BeginFrame();
        ToastQueue.Tick(Time.unscaledDeltaTime);
        Notifications.LocalNotifications.Tick(Time.unscaledDeltaTime);
    }

    private static void FrameEpilogue()
    {
        SceneManager.RunLoadQueue();
        Notifications.LocalNotifications.Flush(); // what this frame scheduled, in one write
    }

    private static void Reset()
    {
        PrefStore.Unload();
        InputSystem.Reset();
        ToastQueue.Reset();
        Screen.Reset();
        Permission.Reset();
        Notifications.LocalNotifications.Reset();
        Application.ResetServices();
        PlatformSdks.Reset();
    }
}
