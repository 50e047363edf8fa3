using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kelvaro;
using Kelvaro.Abilities;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Bench.Kit;

/// <summary>
/// A gameplay frame of the playground with the cat running in circles and jumping again on every
/// landing: the jump pre-empts locomotion inside its first 0.1 s, so abilities switch (and stack
/// their stop subscriptions) all the time.
/// </summary>
[MemoryDiagnoser]
public class PlaygroundHopFrameBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int FramesPerInvoke = 64;

    [GlobalSetup]
    public void Setup()
    {
        GameObject cat = ContentData.LoadLevelCat();
        ExecutionOrder.Set(typeof(HopRunner), KitExecutionOrder.Controller);
        var runner = cat.AddComponent<HopRunner>();
        runner.scheduler = cat.GetComponent<AbilityScheduler>();
        runner.mover = cat.GetComponent<Mover>();
        for (int i = 0; i < 600; i++) GameLoop.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>A gameplay frame of the hopping cat.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void HoppingFrame()
    {
        for (int i = 0; i < FramesPerInvoke; i++) GameLoop.Step(Frame);
    }

    /// <summary>A full stick turning slowly, and jump held down the frame after every landing.</summary>
    public sealed class HopRunner : MonoBehaviour
    {
        public AbilityScheduler? scheduler;
        public Mover? mover;
        private float _angle;
        private int _groundedFrames;

        protected override void Update()
        {
            if (scheduler is null || mover is null) return;
            _angle += 1.4f * Time.deltaTime;
            CharacterActions a = scheduler.characterActions;
            a.move = new Vector2(MathF.Sin(_angle), MathF.Cos(_angle));
            _groundedFrames = scheduler.CurrentAbility is Locomotion ? _groundedFrames + 1 : 0;
            a.jump = _groundedFrames == 2;
        }
    }
}
