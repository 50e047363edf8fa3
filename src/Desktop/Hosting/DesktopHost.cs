using System.Diagnostics;
using Ledgecat.Desktop.Audio;
using Ledgecat.Desktop.Debugging;
using Ledgecat.Desktop.Input;
using Ledgecat.Desktop.Rendering;
using Ledgecat.Desktop.UI;
using Ledgecat.Engine;
using Ledgecat.Engine.Notifications;
using Ledgecat.Engine.Platform;
using Ledgecat.Engine.Audio;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;
using Raylib_cs;

namespace Ledgecat.Desktop.Hosting;

/// <summary>
/// The game in a window: initialise, then every frame read the devices, run whole gameplay steps, draw the world
/// interpolated, the UI and the overlays; close. Scripted runs (--frames, --input) run exactly one gameplay step
/// per drawn frame so they replay the same way on any machine.
/// </summary>
internal sealed partial class DesktopHost : IDisposable
{
    readonly HostOptions _options;
    readonly RenderList _list = new();
    readonly FrameStats _stats = new();
    readonly WorstWindow _worstWindow = new();
    readonly WindowCursor _cursor = new();
    readonly Action _capture;
    WorldRenderer _world = null!;
    SceneDrawer _scene = null!;
    ParticleDrawer _particles = null!;
    TextureCache _uiTextures = null!;
    UiRenderer _ui = null!;
    DebugDrawer _debug = null!;
    ControlsPanel _controls = null!;
    PlatformOverlays _overlays = null!;
    Ads.AdOverlay _ads = null!;
    RaylibInputFeed _feed = null!;
    RaylibAudio _audio = null!;
    int _steps;
    bool _showStats, _showDebug, _windowOpened;
    long _startTicks;

    /// <summary>Milliseconds from the start of <see cref="Run"/> to the first presented frame.</summary>
    public double StartupMilliseconds { get; private set; }

    public DesktopHost(HostOptions options)
    {
        _options = options;
        _showStats = options.ShowStats;
        _showControls = options.ShowControls;
        _capture = () => _scene.CaptureStep();
    }

    bool Scripted => _options.Frames > 0 || _options.InputFile is not null;

    /// <summary>Runs the game until the window closes, the game quits or the scripted frames are done; returns the exit code.</summary>
    public int Run()
    {
        _startTicks = Stopwatch.GetTimestamp();
        _logFile = FileLogSink.Install(); // the player's log; the game goes on without it if the folder is not writable
        // Nothing downloads yet: whatever .part files an earlier run left in the data folder are dead.
        Ledgecat.Engine.Net.WebRequests.RemoveLeftoverTemporaries(Application.persistentDataPath);
        if (!ReadTimeline(out InputTimeline? timeline)) return ExitCodes.Usage; // before the window: a typo should not flash one
        if (!OpenTrace() || !OpenRecord()) return ExitCodes.Usage;
        _signals = new SignalQuit();
        if (_options.Headless) return RunHeadless(timeline);
        StartWarmer();
        OpenWindow();
        _world = new WorldRenderer();
        _worldTarget = new ScaledWorldTarget();
        if (!_world.ShaderValid) Log.Error("The world shader did not compile; drawing with the library's default shader");
        _scene = new SceneDrawer();
        _particles = new ParticleDrawer();
        _uiTextures = new TextureCache();
        _ui = new UiRenderer(Path.Combine(AppContext.BaseDirectory, "fonts"), _uiTextures);
        if (!_ui.Fonts.Shipped) Log.Error("fonts/DejaVuSans.ttf not found beside the game; using the built-in font");
        _debug = new DebugDrawer(_ui.Text, _ui.Fonts);
        _controls = new ControlsPanel(_ui.Text, _ui.Fonts);
        _feed = new RaylibInputFeed();
        _audio = new RaylibAudio();

        Runtime.Reset();
        StartOptions();
        // Scripted runs (tests, screenshots) have nobody to answer a permission prompt (granted for
        // the run only) and stay off the desktop's own notification service.
        if (Scripted) Permission.autoAnswer = true;
        else LocalNotifications.desktopNotifier = NotifySendNotifier.IfAvailable();
        Content.Audio.GeneratedClips.Install();
        SettingsScript.ApplyStoredSwitches();
        GameLoop.FrameEpilogue += _capture;
        if (_options.LogInput) GameLoop.FrameEpilogue += InputLogger.AfterFrame;
        _audio.Install();
        StartInput(timeline);
        _overlays = new PlatformOverlays(_ui.Text, _ui.Fonts);
        _ads = new Ads.AdOverlay(_ui.Text, _ui.Fonts) { Recorder = _record?.Recorder };
        _record?.Start();
        if (!StartGame(out int code)) return code;
        if (_options.AdShowcase is { } showcase) Ads.AdShowcase.Start(showcase);
        _trace?.Start();

        int exit = Loop();
        if (_options.ReportFrameTimes) ReportFrameTimes();
        return exit;
    }

    void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (_options.Hidden) flags |= ConfigFlags.HiddenWindow;
        if (_options.FpsCap == 60 && !Scripted) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        _libraryFolder = LibraryFolder.OpenWindowIn(() => Raylib.InitWindow(_options.Width, _options.Height, "Ledgecat"));
        _windowOpened = true;
        Raylib.SetWindowMinSize(320, 240);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape pauses the game; closing is the window's business
        Raylib.SetTargetFPS(0);
    }

    readonly FramePacer _pacer = new();
    LibraryFolder? _libraryFolder;

    int Loop()
    {
        bool first = true;
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
        {
            long t0 = Stopwatch.GetTimestamp();
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            Canvas.screenSize = new System.Numerics.Vector2(w, h);
            Engine.Platform.Screen.SetSize(w, h);
            _feed.Suppressed = _overlays.Modal || Ads.AdOverlay.Modal;
            _feed.PointerOnly = Raylib.IsKeyDown(KeyboardKey.LeftAlt);
            _feed.Poll();
            HandleHostKeys();
            ApplyDisplaySettings();
            _overlays.Update();
            _ads.Update();
            FollowAway();

            long tStep = Stopwatch.GetTimestamp();
            long stepBytes = GC.GetAllocatedBytesForCurrentThread();
            float alpha;
            if (Scripted)
            {
                GameLoop.Step(GameLoop.StepLength);
                _steps++;
                alpha = 1f;
            }
            else
            {
                alpha = GameLoop.Advance(MathF.Min(Raylib.GetFrameTime(), 0.25f));
            }
            _phaseStep += Stopwatch.GetTimestamp() - tStep;
            if (_stats.Frames > 120) _steadyStepBytes += GC.GetAllocatedBytesForCurrentThread() - stepBytes;
            _cursor.Apply(_overlays.Modal || Ads.AdOverlay.Modal || Raylib.IsKeyDown(KeyboardKey.LeftAlt));
            _audio.Update();

            bool last = _options.Frames > 0 && _steps >= _options.Frames;
            Raylib.BeginDrawing();
            long drawBytes = GC.GetAllocatedBytesForCurrentThread();
            if (w > 0 && h > 0) DrawFrame(alpha, w, h); // a minimised window has no size to project onto
            if (_stats.Frames > 120) _steadyDrawBytes += GC.GetAllocatedBytesForCurrentThread() - drawBytes;
            if (last && _options.ScreenshotPath is not null) SaveScreenshot(_options.ScreenshotPath);
            if (_f12) { _f12 = false; SaveScreenshot(Screenshot.DefaultPath(DateTime.Now)); }
            long tPresent = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            _phasePresent += Stopwatch.GetTimestamp() - tPresent;
            _pacer.EndFrame(_frameRate);
            if (first)
            {
                first = false;
                StartupMilliseconds = Stopwatch.GetElapsedTime(_startTicks).TotalMilliseconds;
                Log.Info($"First frame after {StartupMilliseconds:F0} ms");
            }
            LogSceneDrawn();
            LogWarmed();
            double frameMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            _stats.Add(frameMs);
            _worstWindow.Add(frameMs);
            CountFrameForScale(frameMs / 1000.0, Stopwatch.GetElapsedTime(t0, tPresent).TotalSeconds);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            if (_stats.Frames > 120) _steadyBytes += allocated - _lastAllocated; // after warm-up
            _lastAllocated = allocated;
            if (last) break;
        }
        return ExitCodes.Success;
    }

    bool _away, _awayByKey;

    // Leaving the game for another application, as the desktop offers it: minimising the window,
    // or F9 (press again to come back). The game hears it as the application pausing and resuming.
    void FollowAway()
    {
        bool away = _awayByKey || Raylib.IsWindowMinimized();
        if (away == _away) return;
        _away = away;
        Log.Info(away ? "Left the game: application paused" : "Back in the game: application resumed");
        GameLoop.RaiseApplicationPause(away);
    }

    string? _drawnScene;

    // The start-up figure: when each scene of the chain (splash, menu, level) is first on screen.
    void LogSceneDrawn()
    {
        string name = SceneManager.GetActiveScene().name;
        if (name == _drawnScene) return;
        _drawnScene = name;
        _governor.Restart(); // its first frames load and compile
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Info($"Scene '{name}' first drawn {ms:F0} ms after the process started");
    }

    // Time spent per phase over the run (stopwatch ticks), reported with --report-frame-times.
    long _phaseStep, _phaseCollect, _phaseWorld, _phaseUi, _phasePresent;
    long _steadyBytes, _lastAllocated, _steadyStepBytes, _steadyDrawBytes;

    void DrawFrame(float alpha, int w, int h)
    {
        long t0 = Stopwatch.GetTimestamp();
        ViewPose view = ViewFeel.Apply(_scene.View(alpha), Engine.Camera.main);
        _world.Lighting = SceneDrawer.Lighting();
        _scene.Collect(_list, alpha, view.Position);
        long t1 = Stopwatch.GetTimestamp();
        DrawWorldPass(view, alpha, w, h);
        long t2 = Stopwatch.GetTimestamp();
        _ui.Draw(h);
        Rlgl.DrawRenderBatchActive();
        _phaseCollect += t1 - t0;
        _phaseWorld += t2 - t1;
        _phaseUi += Stopwatch.GetTimestamp() - t2;
        if (_showDebug) _debug.DrawLabels(view, w, h);
        if (_showStats) _debug.DrawStats(_stats, _world.LastDrawCount, _drawnScale, _audio.Silent);
        _ads.Draw(w, h);
        _overlays.Draw(w, h);
        if (_showControls) _controls.Draw(w, h);
        if (_awayByKey) DrawAway(w, h);
    }

    void DrawAway(int w, int h)
    {
        Raylib.DrawRectangle(0, 0, w, h, new Raylib_cs.Color(0, 0, 0, 200));
        _ui.Text.Draw(_ui.Fonts.Bold, "In another application - F9 returns to the game", new System.Numerics.Vector2(40f, h / 2f - 14f), 28f, Raylib_cs.Color.White);
    }

    // A replayed timeline drives the engine's scripted devices alone, so the run is the same whatever the
    // keyboard and mouse do meanwhile; otherwise the window's devices feed the game.
    void StartInput(InputTimeline? timeline)
    {
        if (timeline is null)
        {
            InputDevices.Feed = _feed;
            return;
        }
        InputSystem.Play(timeline);
        Log.Info($"Replaying input from {_options.InputFile}");
    }

    bool ReadTimeline(out InputTimeline? timeline)
    {
        timeline = null;
        if (_options.InputFile is null) return true;
        try
        {
            timeline = InputTimeline.Load(_options.InputFile);
            return true;
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine($"Ledgecat: {e.Message}");
            return false;
        }
    }

    void SaveScreenshot(string path)
    {
        if (Screenshot.Save(path, out string? error)) Log.Info($"Screenshot saved: {Path.GetFullPath(path)}");
        else Log.Error($"Screenshot not saved: {error}");
    }

    long PerSteadyFrame(long bytes) => _stats.Frames > 121 ? bytes / (_stats.Frames - 121) : 0;

    void ReportFrameTimes()
    {
        double mean = _stats.Frames > 0 ? _stats.AllTotal / _stats.Frames : 0;
        Console.WriteLine($"frames: {_stats.Frames}, mean frame time: {mean:F2} ms ({(mean > 0 ? 1000 / mean : 0):F0} fps), " +
                          $"worst: {_stats.Worst:F2} ms, last 120 mean: {_stats.Average:F2} ms, worst 120 mean after warm-up: {_stats.WorstWindow:F2} ms, startup to first frame: {StartupMilliseconds:F0} ms, " +
                          $"meshes drawn: {_world.LastDrawCount}");
        double n = Math.Max(1, _stats.Frames), ms = Stopwatch.Frequency / 1000.0;
        Console.WriteLine($"per frame: gameplay {_phaseStep / ms / n:F2} ms, gather {_phaseCollect / ms / n:F2} ms, " +
                          $"world {_phaseWorld / ms / n:F2} ms, ui {_phaseUi / ms / n:F2} ms, present {_phasePresent / ms / n:F2} ms, " +
                          $"allocated after warm-up {PerSteadyFrame(_steadyBytes)} bytes/frame (gameplay {PerSteadyFrame(_steadyStepBytes)}, drawing {PerSteadyFrame(_steadyDrawBytes)})");
        string window = _worstWindow.WorstFps is { } fps ? $"{fps:F1} fps" : "n/a (the run was shorter than one window after the warm-up)";
        Console.WriteLine(RenderScaleReport());
        Console.WriteLine($"worst 2 s window: {window}, worst frame after the first {WorstWindow.WarmUpFrames}: {_worstWindow.WorstFrame:F2} ms");
    }

    public void Dispose()
    {
        if (_logFile is not null) Log.RemoveSink(_logFile);
        _logFile?.Dispose();
        GameLoop.FrameEpilogue -= _capture;
        GameLoop.FrameEpilogue -= InputLogger.AfterFrame;
        _configServer?.Dispose();
        _overlays?.Dispose();
        _audio?.Dispose();
        _ui?.Dispose();
        _uiTextures?.Dispose();
        _particles?.Dispose();
        _scene?.Dispose();
        _worldTarget?.Dispose();
        _world?.Dispose();
        _signals?.Dispose();
        _trace?.Dispose();
        _record?.Dispose();
        if (_windowOpened && Raylib.IsWindowReady()) Raylib.CloseWindow(); // a headless run never loads the window library
        _libraryFolder?.Dispose();
    }
}
