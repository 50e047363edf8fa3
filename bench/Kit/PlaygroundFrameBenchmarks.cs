using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kelvaro;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Bench.Kit;

/// <summary>
/// One gameplay frame (1/60 s) of the playground with the cat running in circles: input record,
/// every ability's probes, the mover's ground test and move, animation, physics steps.
/// </summary>
[MemoryDiagnoser]
public class PlaygroundFrameBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int FramesPerInvoke = 64;

    /// <summary>With the level's health bar and pause menu canvas, or the world and the cat alone.</summary>
    [Params(true, false)]
    public bool WithHud { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameObject cat = ContentData.LoadLevelCat();
        if (!WithHud) GameObject.Find("HUD")?.SetActive(false);
        ExecutionOrder.Set(typeof(CircleRunner), KitExecutionOrder.Controller);
        cat.AddComponent<CircleRunner>().scheduler = cat.GetComponent<AbilityScheduler>();
        // Warm up: every path of a running frame has run and every buffer has grown.
        for (int i = 0; i < 600; i++) GameLoop.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>A gameplay frame of the running cat.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void RunningFrame()
    {
        for (int i = 0; i < FramesPerInvoke; i++) GameLoop.Step(Frame);
    }

    /// <summary>Plays the controller's part: a full stick turning slowly, so the cat runs in circles.</summary>
    public sealed class CircleRunner : MonoBehaviour
    {
        public AbilityScheduler? scheduler;
        private float _angle;

        protected override void Update()
        {
            if (scheduler is null) return;
            _angle += 1.4f * Time.deltaTime;
            scheduler.characterActions.move = new Vector2(MathF.Sin(_angle), MathF.Cos(_angle));
        }
    }
}
