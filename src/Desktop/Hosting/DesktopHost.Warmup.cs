using System.Diagnostics;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Hosting;

// The game's code compiled in the background while the window opens and the first scene loads.
internal sealed partial class DesktopHost
{
    Thread? _warmer;
    long _warmerStarted;

    void StartWarmer()
    {
        _warmerStarted = Stopwatch.GetTimestamp();
        _warmer = CodeWarmer.Start(typeof(GameLoop).Assembly, typeof(Kelvaro.Controller.PlayerControlSettings).Assembly,
            typeof(Game.Options.OptionsApplier).Assembly, typeof(Content.Audio.GeneratedClips).Assembly, typeof(DesktopHost).Assembly, typeof(Jitter2.World).Assembly);
    }

    // Once, on the frame the warm-up is seen to be over.
    void LogWarmed()
    {
        if (_warmer is null || _warmer.IsAlive) return;
        _warmer = null;
        Log.Info($"Game code compiled in the background in {Stopwatch.GetElapsedTime(_warmerStarted).TotalMilliseconds:F0} ms");
    }
}
