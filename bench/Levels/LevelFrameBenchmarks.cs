using BenchmarkDotNet.Attributes;
using Kelvaro;
using Ledgecat.Bench.Kit;
using Ledgecat.Engine;

namespace Ledgecat.Bench.Levels;

/// <summary>
/// A level as the player has it: one gameplay frame with the cat running in circles near its start (every
/// ability probing, the level's controller, checkpoints, HUD), and the load of the level up to its first frame.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int FramesPerInvoke = 64;

    public static IEnumerable<string> Scenes() => BenchLevels.Names();

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    [GlobalSetup(Target = nameof(RunningFrame))]
    public void SetupRunning()
    {
        GameObject cat = ContentData.LoadLevelCat(Scene);
        ExecutionOrder.Set(typeof(PlaygroundFrameBenchmarks.CircleRunner), KitExecutionOrder.Controller);
        cat.AddComponent<PlaygroundFrameBenchmarks.CircleRunner>().scheduler = cat.GetComponent<AbilityScheduler>();
        for (int i = 0; i < 600; i++) GameLoop.Step(Frame);
    }

    [GlobalSetup(Target = nameof(LoadToFirstFrame))]
    public void SetupLoad() => ContentData.LoadLevelCat(Scene);

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>A gameplay frame of the running cat in the level.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void RunningFrame()
    {
        for (int i = 0; i < FramesPerInvoke; i++) GameLoop.Step(Frame);
    }

    /// <summary>The level read, built and started, and its first frame run.</summary>
    [Benchmark]
    public void LoadToFirstFrame()
    {
        SceneManager.LoadScene(Scene);
        GameLoop.Step(Frame);
    }
}
