using System.Reflection;

namespace Ledgecat.Engine;

/// <summary>
/// Runs frames in the engine's fixed order. It never reads a clock: the host feeds real frame
/// times, tests feed fixed ones, so every run is deterministic.
/// </summary>
public static class GameLoop
{
    private static float s_accumulator;

    /// <summary>Length of one gameplay frame in seconds (per-frame rules assume it is fixed).</summary>
    public static float StepLength { get; set; } = 1f / 60f;

    /// <summary>Most gameplay frames one <see cref="Advance"/> call may catch up.</summary>
    public static int MaxStepsPerAdvance { get; set; } = 5;

    /// <summary>When true, an exception in a script stops the frame (tests); otherwise it is logged and the frame goes on.</summary>
    public static bool RethrowExceptions { get; set; }

    /// <summary>Physics: one step of the given length, then trigger events.</summary>
    internal static event Action<float>? PhysicsStep;
    /// <summary>Input callbacks and messages of this frame, before any Update.</summary>
    internal static event Action? InputPass;
    /// <summary>Animation: state machines, root motion, IK, with the frame's scaled delta.</summary>
    internal static event Action<float>? AnimationPass;
    /// <summary>Runs first in every frame (main-thread work, UI pointer routing).</summary>
    internal static event Action? FramePrologue;
    /// <summary>Runs last in every frame (audio, debug queue expiry).</summary>
    internal static event Action? FrameEpilogue;

    /// <summary>Raised once per physics step after the step (interpolation snapshots).</summary>
    public static event Action? AfterPhysicsStep;

    /// <summary>Feeds real elapsed time; runs whole gameplay frames of <see cref="StepLength"/>. Returns the interpolation alpha (0..1).</summary>
    public static float Advance(float realSeconds)
    {
        s_accumulator += MathF.Max(0f, realSeconds);
        int steps = 0;
        while (s_accumulator >= StepLength && steps < MaxStepsPerAdvance)
        {
            Step(StepLength);
            s_accumulator -= StepLength;
            steps++;
        }
        if (steps == MaxStepsPerAdvance && s_accumulator >= StepLength) s_accumulator = 0f; // too slow: drop the backlog
        return Math.Clamp(s_accumulator / StepLength, 0f, 1f);
    }

    /// <summary>Runs one frame of <paramref name="frameDelta"/> real seconds.</summary>
    public static void Step(float frameDelta)
    {
        InFrame = true;
        try { RunFrame(frameDelta); }
        finally
        {
            InFrame = false;
            // Last, so every change of the frame (scene hooks and epilogue included) goes in one write.
            Storage.PrefStore.EndOfFrame();
        }
    }

    /// <summary>True while <see cref="Step"/> runs a frame.</summary>
    internal static bool InFrame { get; private set; }

    private static void RunFrame(float frameDelta)
    {
        frameDelta = MathF.Max(0f, frameDelta);
        Time.frameCount++;
        Time.unscaledDeltaTime = frameDelta;
        Time.unscaledTime += frameDelta;
        Time.realtimeSinceStartup += frameDelta;
        float scaled = MathF.Min(frameDelta, Time.maximumDeltaTime) * Time.timeScale;

        MainThread.Drain();
        FramePrologue?.Invoke();
        BehaviourRegistry.RunPendingStarts();

        // Physics catches up with the frame's scaled time in fixed steps.
        float frameTime = Time.time + scaled;
        float fixedStep = Time.fixedDeltaTime;
        while (Time.fixedTime + fixedStep <= frameTime + 1e-5f && fixedStep > 0f)
        {
            Time.fixedTime += fixedStep;
            Time.time = Time.fixedTime;
            Time.deltaTime = fixedStep;
            Time.inFixedTimeStep = true;
            BehaviourRegistry.FixedUpdates.Run(Hook.FixedUpdate);
            PhysicsStep?.Invoke(fixedStep);
            AfterPhysicsStep?.Invoke();
            Time.inFixedTimeStep = false;
            RoutineScheduler.ResumeAfterFixedStep();
            BehaviourRegistry.RunPendingStarts();
        }

        Time.time = frameTime;
        Time.deltaTime = scaled;

        InputPass?.Invoke();
        BehaviourRegistry.RunPendingStarts();
        BehaviourRegistry.Updates.Run(Hook.Update);
        InvokeScheduler.Run();
        AnimationPass?.Invoke(scaled);
        BehaviourRegistry.LateUpdates.Run(Hook.LateUpdate);
        RoutineScheduler.ResumeFrame();
        RoutineScheduler.ResumeEndOfFrame();
        Runtime.Objects.EndOfFrame();
        FrameEpilogue?.Invoke();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="StepLength"/> (tests and scripted runs).</summary>
    public static void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Step(StepLength);
    }

    /// <summary>Runs frames of <see cref="StepLength"/> for <paramref name="seconds"/> real seconds.</summary>
    public static void RunFor(float seconds) => Run((int)MathF.Round(seconds / StepLength));

    /// <summary>Tells every script that the application paused or resumed (phone going to background, full-screen ads).</summary>
    public static void RaiseApplicationPause(bool paused)
    {
        foreach (MonoBehaviour mb in EngineObject.FindObjectsOfType<MonoBehaviour>()) mb.CallApplicationPause(paused);
        // A paused application may be ended without another frame; what the scripts stored must be on disk.
        Storage.PrefStore.Flush();
    }

    internal static void Reset()
    {
        s_accumulator = 0f;
        InFrame = false;
        StepLength = 1f / 60f;
        MaxStepsPerAdvance = 5;
    }

    /// <summary>Logs a script's exception; returns false when it must propagate.</summary>
    internal static bool Report(Exception e, EngineObject? source)
    {
        if (RethrowExceptions) return false;
        Log.Error($"{e.GetType().Name} in {source?.GetType().Name ?? "engine"} on '{source?.name}': {e.Message}\n{e.StackTrace}");
        return true;
    }

    internal static void Guard(EngineObject source, Action action)
    {
        try { action(); } catch (Exception e) when (Report(e, source)) { }
    }

    internal static void Guard(EngineObject source, MethodInfo method, object? arg)
    {
        try { method.Invoke(source, method.GetParameters().Length == 0 ? null : [arg]); }
        catch (TargetInvocationException e) when (e.InnerException is not null && Report(e.InnerException, source)) { }
    }
}
