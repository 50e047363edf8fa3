using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Kit.Tests.Soak;

/// <summary>
/// What every soak run shares: the seeded random player, faults that name the run (scene, seed,
/// frame, where the cat is, what is held) and the checks that hold on any scene.
/// </summary>
public abstract class SeededSoak
{
    private readonly string _kind;

    /// <param name="kind">How a fault names this kind of run ("soak", "level soak").</param>
    protected SeededSoak(string kind, string scene, int seed)
    {
        _kind = kind;
        Scene = scene;
        Seed = seed;
        Random = new Random(seed);
        Input = new SoakInput(Random);
    }

    protected string Scene { get; }
    protected int Seed { get; }
    protected Random Random { get; }
    protected SoakInput Input { get; }
    /// <summary>The frame being played.</summary>
    protected int FrameIndex { get; set; }

    protected float Between(float a, float b) => a + (float)Random.NextDouble() * (b - a);

    /// <summary>Where the cat is and what it is doing, for a fault.</summary>
    protected abstract string Where();

    /// <summary>What the player holds, for a fault.</summary>
    protected virtual string InputState() => Input.Describe();

    protected Exception Fault(string what) =>
        new Xunit.Sdk.XunitException($"{_kind} {Scene} seed {Seed} frame {FrameIndex}: {what}\n  {Where()}\n  input: {InputState()}");

    /// <summary>Runs one frame's step; anything it throws becomes a fault naming the run.</summary>
    protected void Step(Action step)
    {
        try { step(); }
        catch (Exception e) { throw Fault($"{e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    // The cat every frame; every pose of the scene every 30th (a walk over the whole hierarchy).
    protected void CheckFinite(Transform cat, Vector3 velocity, params ReadOnlySpan<Vector3> otherVelocities)
    {
        bool finite = FinitePoses.Finite(cat.position) && FinitePoses.Finite(cat.rotation) && FinitePoses.Finite(velocity);
        foreach (Vector3 v in otherVelocities) finite &= FinitePoses.Finite(v);
        if (!finite)
            throw Fault($"not a finite number: position {cat.position}, rotation {cat.rotation}, velocity {velocity}");
        if (FrameIndex % 30 != 0) return;
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            if (FinitePoses.FirstBad(root.transform) is { } bad)
                throw Fault($"object \"{bad.gameObject.name}\" has a pose that is not finite: {bad.position} {bad.rotation} {bad.localScale}");
    }
}
