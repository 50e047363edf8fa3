/*
 * Times character moves along a closed circle, with the cost reported per move. Setup builds the
 * level, sizes the capsule, fills a table of displacements and walks it once. The benchmark
 * replays the table from wherever the last lap left the capsule.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Bench.Physics;

/// <summary>One <see cref="CharacterController.Move"/> of a walking, gravity-pressed capsule in the 2,000-box level.</summary>
[MemoryDiagnoser]
public class CharacterMoveBenchmarks
{
    const int N = 256;
    CharacterController _cc = null!;
    Vector3[] _moves = [];

    [GlobalSetup]
    public void Setup()
    {
        QueryWorld.Build();
        var go = new GameObject("Cat");
        go.transform.position = new Vector3(0.5f, 0.05f, 0.5f);
        _cc = go.AddComponent<CharacterController>();
        _cc.radius = 0.3f;
        _cc.height = 1.8f;
        // Half the height, which puts the capsule's foot at the object's origin.
        _cc.center = new Vector3(0, 0.9f, 0);
        _cc.skinWidth = 0.02f;
        _moves = new Vector3[N];
        for (int i = 0; i < N; i++)
        {
            // One full turn over the table, so unobstructed moves cancel out horizontally and a
            // lap ends where it began.
            float a = MathF.Tau * i / N;
            // About 4 m/s at 60 frames a second, pressed onto the ground.
            _moves[i] = new Vector3(MathF.Sin(a) * 0.066f, -0.083f, MathF.Cos(a) * 0.066f);
        }
        for (int i = 0; i < N; i++) _cc.Move(_moves[i]);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark(OperationsPerInvoke = N)]
    public CollisionFlags Move()
    {
        CollisionFlags f = default;
        for (int i = 0; i < N; i++) f |= _cc.Move(_moves[i]);
        return f;
    }
}
