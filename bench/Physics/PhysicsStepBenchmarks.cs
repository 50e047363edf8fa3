/*
 * Times one character move plus one 0.02 s world step among moving content. Setup lays the level
 * first, then adds the walker, a row of trigger boxes and a chain of jointed capsules, and last
 * keeps the world that holds them. Step resets nothing, so each call continues from the state the
 * one before it left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Bench.Physics;

/// <summary>
/// One physics step (sync of moved objects, solve, write-back, trigger polling) in the 2,000-box
/// level with a walking character, 10 trigger volumes and a 12-bone ragdoll chain tumbling.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    PhysicsWorld _world = null!;
    CharacterController _cc = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        QueryWorld.Build();
        var cat = new GameObject("Cat");
        cat.transform.position = new Vector3(0.5f, 0.05f, 0.5f);
        _cc = cat.AddComponent<CharacterController>();
        _cc.radius = 0.3f;
        _cc.height = 1.8f;
        _cc.center = new Vector3(0, 0.9f, 0);
        for (int i = 0; i < 10; i++)
        {
            var v = new GameObject("Volume" + i);
            v.transform.position = new Vector3(i * 3 - 15, 1, 3);
            var box = v.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(2, 2, 2);
        }
        Transform? parent = null;
        Rigidbody? previous = null;
        for (int i = 0; i < 12; i++)
        {
            var bone = new GameObject("Bone" + i);
            bone.transform.SetParent(parent);
            bone.transform.position = new Vector3(i * 0.4f - 40f, 3f, -40f);
            var c = bone.AddComponent<CapsuleCollider>();
            c.direction = 0;
            c.radius = 0.08f;
            // Bones sit 0.4 m apart along x, the capsule's axis, so 0.38 m leaves a 0.02 m gap
            // between neighbours.
            c.height = 0.38f;
            var rb = bone.AddComponent<Rigidbody>();
            rb.mass = 3f;
            if (previous is not null)
            {
                var j = bone.AddComponent<CharacterJoint>();
                // Halfway back to the previous bone, in the gap between the two capsules.
                j.anchor = new Vector3(-0.2f, 0, 0);
                j.connectedBody = previous;
            }
            previous = rb;
            parent = bone.transform;
        }
        _world = PhysicsWorld.Current;
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark]
    public void Step()
    {
        _frame++;
        // Turning 0.05 rad per 0.08 m gives a circle of about 1.6 m radius, closed in some 126
        // steps if nothing blocks the way.
        float a = _frame * 0.05f;
        _cc.Move(new Vector3(MathF.Sin(a) * 0.08f, -0.08f, MathF.Cos(a) * 0.08f));
        _world.Step(0.02f);
    }
}
