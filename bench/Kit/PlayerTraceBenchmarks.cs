using BenchmarkDotNet.Attributes;
using Kelvaro;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Bench.Kit;

/// <summary>
/// The player trace's line per frame (--trace) in the playground with the cat running: the line alone, and a
/// gameplay frame with its line. Written to a null stream, so only the writer's own work and allocations count.
/// </summary>
[MemoryDiagnoser]
public class PlayerTraceBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int FramesPerInvoke = 64;
    private PlayerTraceWriter _trace = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameObject cat = ContentData.LoadLevelCat();
        ExecutionOrder.Set(typeof(PlaygroundFrameBenchmarks.CircleRunner), KitExecutionOrder.Controller);
        cat.AddComponent<PlaygroundFrameBenchmarks.CircleRunner>().scheduler = cat.GetComponent<AbilityScheduler>();
        _trace = new PlayerTraceWriter(Stream.Null);
        // Warm up: the line buffers have grown to the longest line and every type name has been read once.
        for (int i = 0; i < 600; i++)
        {
            GameLoop.Step(Frame);
            _trace.WriteFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _trace.Dispose();
        Runtime.Reset();
    }

    /// <summary>One trace line of the running cat.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void TraceLine()
    {
        for (int i = 0; i < FramesPerInvoke; i++) _trace.WriteFrame();
    }

    /// <summary>A gameplay frame of the running cat and its trace line.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void RunningFrameWithTrace()
    {
        for (int i = 0; i < FramesPerInvoke; i++)
        {
            GameLoop.Step(Frame);
            _trace.WriteFrame();
        }
    }
}
