/*
 * Times the resizing of two live colliders, a character capsule and a loose crate, in a world
 * already full of boxes. Setup builds that world and both objects, then runs each benchmark body
 * once. Each body ends at the size it started from, so repeated calls do the same work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Bench.Physics;

/// <summary>A crouch then a stand of a character's capsule in the 2,000-box level, through the kit's sizing rule.</summary>
[MemoryDiagnoser]
public class CapsuleResizeBenchmarks
{
    CharacterController _cc = null!;
    BoxCollider _box = null!;

    [GlobalSetup]
    public void Setup()
    {
        QueryWorld.Build();
        var go = new GameObject("Cat");
        go.transform.position = new Vector3(0.5f, 0.05f, 0.5f);
        _cc = go.AddComponent<CharacterController>();
        CapsuleSizing.Resize(_cc, 0.6f, 0.2f);
        var prop = new GameObject("Crate");
        prop.transform.position = new Vector3(2f, 0.5f, 0.5f);
        _box = prop.AddComponent<BoxCollider>();
        // Runs both bodies before timing, so first-use costs fall in setup and the box starts at
        // its closing size.
        CrouchAndStand();
        GrowAndShrinkBox();
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark]
    public float CrouchAndStand()
    {
        CapsuleSizing.Resize(_cc, 0.3f, 0.2f);
        CapsuleSizing.Resize(_cc, 0.6f, 0.2f);
        return _cc.height;
    }

    [Benchmark]
    public Vector3 GrowAndShrinkBox()
    {
        _box.size = new Vector3(1.2f, 1f, 1f);
        _box.size = Vector3.One;
        return _box.size;
    }
}
