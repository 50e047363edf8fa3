using System.Diagnostics;
using Ledgecat.Desktop.Debugging;
using Ledgecat.Desktop.Input;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;

namespace Ledgecat.Desktop.Hosting;

// --headless: the same start and the same fixed step as the window, but nothing is drawn, heard or read from
// devices, and steps follow each other as fast as the machine allows. Nothing here may touch the window
// library: it needs no display, and a test runs this path with the library taken away.
internal sealed partial class DesktopHost
{
    TraceFile? _trace;
    SignalQuit? _signals;

    int RunHeadless(InputTimeline? timeline)
    {
        Runtime.Reset();
        StartOptions(); // read and applied as in the window (the window's requests have nobody to carry them out)
        Engine.Ads.Simulation.AdSimulator.Unattended = true; // nobody clicks a close control here
        Engine.Platform.Permission.autoAnswer = true; // nobody can answer a prompt here; for this run only
        Content.Audio.GeneratedClips.Install();
        SettingsScript.ApplyStoredSwitches();
        // The UI lays out as on the window's size it would have had.
        Canvas.screenSize = new System.Numerics.Vector2(_options.Width, _options.Height);
        Engine.Platform.Screen.SetSize(_options.Width, _options.Height);
        if (_options.LogInput) GameLoop.FrameEpilogue += InputLogger.AfterFrame;
        if (timeline is not null)
        {
            InputSystem.Play(timeline); // the only input: the scripted devices stay otherwise untouched
            Log.Info($"Replaying input from {_options.InputFile}");
        }
        _record?.Start(); // before the scene starts: a button its first frame presses is recorded too
        if (!StartGame(out int code)) return code;
        if (_options.AdShowcase is { } showcase) Ads.AdShowcase.Start(showcase);
        _trace?.Start();

        long start = Stopwatch.GetTimestamp();
        while (!Application.QuitRequested && !HeadlessDone(timeline))
        {
            GameLoop.Step(GameLoop.StepLength);
            _steps++;
        }
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        double fps = seconds > 0 ? _steps / seconds : 0;
        Log.Info($"Headless run: {_steps} frames ({_steps * GameLoop.StepLength:F1} s of play) in {seconds:F2} s of wall time, {fps:F0} frames per second");
        if (_options.ReportFrameTimes)
            Console.WriteLine($"frames: {_steps}, wall time: {seconds:F3} s, {fps:F0} frames per second, " +
                              $"mean gameplay frame {(seconds * 1000 / Math.Max(1, _steps)):F3} ms");
        return 0;
    }

    // --frames ends the run when given; otherwise the timeline does, after the frame of its last event.
    bool HeadlessDone(InputTimeline? timeline)
    {
        if (_options.Frames > 0) return _steps >= _options.Frames;
        return timeline is null || timeline.isFinished;
    }

    RecordFile? _record;

    bool OpenRecord()
    {
        if (_options.RecordFile is null) return true;
        _record = RecordFile.Open(_options.RecordFile, out string? error);
        if (_record is not null) return true;
        Console.Error.WriteLine($"Ledgecat: {error}");
        return false;
    }

    bool OpenTrace()
    {
        if (_options.TracePath is null) return true;
        _trace = TraceFile.Open(_options.TracePath, out string? error);
        if (_trace is not null) return true;
        Console.Error.WriteLine($"Ledgecat: {error}");
        return false;
    }
}
