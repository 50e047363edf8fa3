namespace Ledgecat.Engine;

/// <summary>The engine's process-wide state: one game at a time.</summary>
public static class Runtime
{
    internal static readonly ObjectLifetime Objects = new();

    /// <summary>Raised by <see cref="Reset"/> after the core is cleared: subsystems clear their own static state.</summary>
    public static event Action? Resetting;

    /// <summary>A fresh engine: no scenes, objects, routines, timers or logs; time at 0; default settings.</summary>
    public static void Reset()
    {
        Objects.Clear();
        SceneManager.ResetScenes();
        Scenes.SceneLoader.ClearSubstitutes();
        BehaviourRegistry.Clear();
        RoutineScheduler.Clear();
        InvokeScheduler.Clear();
        CreationBatch.Clear();
        ExecutionOrder.Clear();
        MainThread.Clear();
        Time.Reset();
        GameLoop.Reset();
        Camera.ClearRegistry();
        Light.ClearRegistry();
        WorldLook.ClearRegistry();
        Lamp.ClearRegistry();
        Log.Memory.Clear();
        Application.ResetCore();
        GameLoop.RethrowExceptions = false;
        Resetting?.Invoke();
    }
}
