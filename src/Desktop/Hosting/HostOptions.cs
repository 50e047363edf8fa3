using System.Globalization;

namespace Ledgecat.Desktop.Hosting;

/// <summary>Command-line options of the desktop host.</summary>
public sealed class HostOptions
{
    /// <summary>Window width in pixels.</summary>
    public int Width { get; set; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; set; } = 720;

    /// <summary>Start in fullscreen.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Gameplay steps to run before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; set; }

    /// <summary>Input timeline file replayed deterministically, or null.</summary>
    public string? InputFile { get; set; }

    /// <summary>Timeline file the session's input is recorded to (the format --input replays), or null.</summary>
    public string? RecordFile { get; set; }

    /// <summary>PNG path the last frame is saved to on exit, or null.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Scene to start in, or null for the first scene of the build order.</summary>
    public string? Scene { get; set; }

    /// <summary>Seed of the game's random numbers.</summary>
    public int Seed { get; set; }

    /// <summary>Address of the remote configuration, or null for the in-process sample server.</summary>
    public string? ConfigUrl { get; set; }

    /// <summary>Frame-rate cap in frames per second (0: uncapped).</summary>
    public int FpsCap { get; set; } = 60;

    /// <summary>Open the window hidden (benchmarks, tests that only read pixels).</summary>
    public bool Hidden { get; set; }

    /// <summary>Show the frame-time overlay from the start.</summary>
    public bool ShowStats { get; set; }

    /// <summary>Show the controls panel from the start.</summary>
    public bool ShowControls { get; set; }

    /// <summary>Log every device change the engine sees.</summary>
    public bool LogInput { get; set; }

    /// <summary>Run without a window, drawing or sound, as fast as the machine allows (replays, soak runs).</summary>
    public bool Headless { get; set; }

    /// <summary>JSON Lines file the player's state is written to every gameplay frame, or null.</summary>
    public string? TracePath { get; set; }

    /// <summary>Put simulated ads on screen over the scene: "dual", "single", "mrec" or "interstitial" (see AdShowcase).</summary>
    public string? AdShowcase { get; set; }

    /// <summary>The player cat's body: "controller" (the capsule controller, default) or "rigid" (a rigid body).</summary>
    public string Body { get; set; } = ControllerBody;

    /// <summary>Value of <see cref="Body"/> for the capsule-controller cat.</summary>
    public const string ControllerBody = "controller";

    /// <summary>Value of <see cref="Body"/> for the rigid-body cat (template "cat-rigid" wherever a scene names "cat").</summary>
    public const string RigidBody = "rigid";

    /// <summary>Put the player's options back to their defaults at start (the options file is rewritten).</summary>
    public bool ResetOptions { get; set; }

    /// <summary>True when --width or --height was given: the window keeps that size for the run, whatever the options say.</summary>
    public bool SizeGiven { get; set; }

    /// <summary>True when --fps was given: that cap holds for the run, whatever the options say.</summary>
    public bool FpsGiven { get; set; }

    /// <summary>Share of the window the world is drawn at for the run (0: automatic), or null for the player's option (full size in scripted runs).</summary>
    public float? RenderScale { get; set; }

    /// <summary>Print the average frame time on exit.</summary>
    public bool ReportFrameTimes { get; set; }

    /// <summary>Text of --help.</summary>
    public const string Usage =
        """
        Usage: Ledgecat.Desktop [options]
          --width N           window width in pixels (default 1280)
          --height N          window height in pixels (default 720)
          --fullscreen        start fullscreen (F11 toggles; both are remembered in the options)
          --frames N          run N gameplay steps, then exit
          --input FILE        replay an input timeline (by time or frame)
          --record FILE       write the session's input as a timeline that --input replays
          --screenshot PATH   save the last frame as PNG (F12 saves one in play)
          --scene NAME        start in the named scene (a file of data/scenes or a built-in scene)
          --seed N            seed of the game's random numbers
          --config-url URL    address of the remote configuration
          --fps N             frame-rate cap (default 60, 0 = uncapped)
          --render-scale S    draw the world at S % of the window (50 to 100) or auto (lowered
                              while frames run late); default the options' (100 in scripted runs)
          --hidden            open the window hidden
          --stats             show the frame-time overlay (F2 toggles)
          --controls          show the controls panel (F1 toggles)
          --log-input         log every key and button change the game sees
          --report-frame-times  print frame-time figures on exit
          --headless          no window, drawing or sound; runs the steps as fast as it can
                              (needs --frames or --input; ends when the frames or the timeline end)
          --trace FILE        write the player's state every gameplay frame (JSON Lines)
          --ad-showcase KIND  show simulated ads over the scene: dual, single, mrec (banners) or
                              interstitial (dual banners, then an interstitial to close)
          --body KIND         the cat's body: controller (default) or rigid (a rigid body)
          --reset-options     put the options (options.json in the config folder) back to their defaults
        """;

    /// <summary>Parses <paramref name="args"/>; on failure returns null and sets <paramref name="error"/>.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 >= args.Count) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--width": if (!PositiveInt(Next(), out int w)) return Fail(a, out error); o.Width = w; o.SizeGiven = true; break;
                case "--height": if (!PositiveInt(Next(), out int h)) return Fail(a, out error); o.Height = h; o.SizeGiven = true; break;
                case "--frames": if (!PositiveInt(Next(), out int f)) return Fail(a, out error); o.Frames = f; break;
                case "--seed": if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s)) return Fail(a, out error); o.Seed = s; break;
                case "--fps":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int fps) || fps < 0) return Fail(a, out error);
                    o.FpsCap = fps; o.FpsGiven = true; break;
                case "--render-scale": if (!RenderScaleValue(Next(), out float rs)) return Fail(a, out error); o.RenderScale = rs; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--hidden": o.Hidden = true; break;
                case "--stats": o.ShowStats = true; break;
                case "--controls": o.ShowControls = true; break;
                case "--log-input": o.LogInput = true; break;
                case "--report-frame-times": o.ReportFrameTimes = true; break;
                case "--headless": o.Headless = true; break;
                case "--reset-options": o.ResetOptions = true; break;
                case "--trace": o.TracePath = Next(); if (string.IsNullOrEmpty(o.TracePath)) return Fail(a, out error); break;
                case "--input": o.InputFile = Next(); if (string.IsNullOrEmpty(o.InputFile)) return Fail(a, out error); break;
                case "--record": o.RecordFile = Next(); if (string.IsNullOrEmpty(o.RecordFile)) return Fail(a, out error); break;
                case "--screenshot": o.ScreenshotPath = Next(); if (string.IsNullOrEmpty(o.ScreenshotPath)) return Fail(a, out error); break;
                case "--body":
                    string? body = Next();
                    if (body is not (ControllerBody or RigidBody)) return Fail(a, out error);
                    o.Body = body; break;
                case "--scene": o.Scene = Next(); if (string.IsNullOrEmpty(o.Scene)) return Fail(a, out error); break;
                case "--ad-showcase":
                    o.AdShowcase = Next();
                    if (Array.IndexOf(Ads.AdShowcase.Kinds, o.AdShowcase) < 0) return Fail(a, out error);
                    break;
                case "--config-url": o.ConfigUrl = Next(); if (string.IsNullOrEmpty(o.ConfigUrl)) return Fail(a, out error); break;
                default:
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        error = Conflict(o);
        return error is null ? o : null;
    }

    // A headless run has no window to photograph, and without frames or a timeline it would never end.
    static string? Conflict(HostOptions o)
    {
        if (!o.Headless) return null;
        if (o.ScreenshotPath is not null) return "--screenshot needs a window; it cannot be used with --headless";
        if (o.Frames == 0 && o.InputFile is null) return "--headless needs --frames or --input to know when to stop";
        return null;
    }

    // "auto", or a whole percentage from 50 to 100.
    static bool RenderScaleValue(string? text, out float value)
    {
        value = 0f;
        if (text == "auto") return true;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int percent) || percent < 50 || percent > 100) return false;
        value = percent / 100f;
        return true;
    }

    static bool PositiveInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;

    static HostOptions? Fail(string option, out string error)
    {
        error = $"option {option} needs a valid value";
        return null;
    }
}
