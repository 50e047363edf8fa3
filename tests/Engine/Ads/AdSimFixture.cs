using Ledgecat.Engine.Ads.Simulation;

namespace Ledgecat.Engine.Tests.Ads;

/// <summary>A fresh engine with a scratch state folder (settings file, analytics log), the simulator set from the test and a pause recorder in the scene.</summary>
public abstract class AdSimFixture : FreshEngine, IDisposable
{
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "ledgecat-ads-" + Guid.NewGuid().ToString("N"));
    protected readonly AdTrace Trace = new();
    private readonly string _previousFolder = Application.statePath;

    protected AdSimFixture()
    {
        Directory.CreateDirectory(Folder);
        Application.statePath = Folder;
        PauseRecorder.Trace = Trace;
        new GameObject("pause").AddComponent<PauseRecorder>();
    }

    protected static AdSimulator Sim => AdSimulator.Current;

    protected static void Use(AdSimSettings settings) => AdSimulator.Current.Settings = settings;

    protected static void Frames(int n) => GameLoop.Run(n);

    public void Dispose()
    {
        PauseRecorder.Trace = null;
        Application.statePath = _previousFolder;
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
