using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;

namespace Ledgecat.Bench.Core;

/// <summary>
/// One gameplay frame of 1,000 objects with three scripts each whose Update is empty: the cost the
/// frame loop adds per script update, and what a frame allocates in steady state.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int Objects = 1000;
    private const int PerObject = 3;
    private bool _held;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        for (var i = 0; i < Objects; i++)
        {
            var go = new GameObject("Box" + i);
            go.AddComponent<EmptyA>();
            go.AddComponent<EmptyB>();
            go.AddComponent<EmptyC>();
        }
        var player = new GameObject("Player");
        player.AddComponent<PlayerInput>();
        player.AddComponent<MoveReceiver>();
        GameLoop.Run(120); // Starts done, lists settled, bindings read
    }

    /// <summary>A whole frame, reported per script update (3,000 per frame).</summary>
    [Benchmark(OperationsPerInvoke = Objects * PerObject)]
    public void PerScriptUpdate() => GameLoop.Step(GameLoop.StepLength);

    /// <summary>A whole frame.</summary>
    [Benchmark]
    public void WholeFrame() => GameLoop.Step(GameLoop.StepLength);

    /// <summary>A whole frame in which the stick changes, so the input pass delivers a Move.</summary>
    [Benchmark]
    public void WholeFrameWithInput()
    {
        _held = !_held;
        InputDevices.Scripted.SetKey(Key.W, _held);
        GameLoop.Step(GameLoop.StepLength);
    }

    public sealed class MoveReceiver : MonoBehaviour
    {
        public Vector2 move;

        public void OnMove(InputValue value) => move = value.Get<Vector2>();
    }

    public sealed class EmptyA : MonoBehaviour
    {
        protected override void Update() { }
    }

    public sealed class EmptyB : MonoBehaviour
    {
        protected override void Update() { }
    }

    public sealed class EmptyC : MonoBehaviour
    {
        protected override void Update() { }
    }
}
