using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;
using Xunit.Sdk;

namespace Ledgecat.Kit.Tests.Ground;

/// <summary>
/// The shipped ground course around the real cat, for the crouch, crawl and roll stations: every
/// lane runs along +z from a "<name> Start" marker at z = 1, roofs from z = 4.
/// </summary>
internal sealed class LowCeilingWorld
{
    public const float StandingHeight = 2f;
    public const float RoofFront = 4f;

    public KitWorld World { get; }
    public Crouch Crouch { get; }
    public Crawl Crawl { get; }
    public Roll Roll { get; }
    public Animator Animator { get; }

    private LowCeilingWorld(KitWorld world)
    {
        World = world;
        Crouch = World.Cat.GetComponent<Crouch>()!;
        Crawl = World.Cat.GetComponent<Crawl>()!;
        Roll = World.Cat.GetComponent<Roll>()!;
        Animator = World.Cat.GetComponent<Animator>()!;
    }

    /// <summary>The shipped ground course with the cat at its spawn.</summary>
    public static LowCeilingWorld OnCourse() => new(KitWorld.Level("ground-course"));

    public AbstractAbility? Current => World.Scheduler.CurrentAbility;
    public float CapsuleHeight => World.Mover.GetCapsuleHeight();
    public float CapsuleTop => World.Position.Y + CapsuleHeight;

    /// <summary>The world box of a course object's collider.</summary>
    public static Bounds BoundsOf(string name) =>
        (GameObject.Find(name) ?? throw new InvalidOperationException($"no {name} on the ground course")).GetComponent<Collider>()!.bounds;

    /// <summary>True when the cat's feet stand under the box's footprint.</summary>
    public bool Under(Bounds roof) =>
        World.Position.X > roof.min.X && World.Position.X < roof.max.X && World.Position.Z > roof.min.Z && World.Position.Z < roof.max.Z;

    /// <summary>At the station's start, still, facing along the lane, for a few frames.</summary>
    public void PlaceAtStart(string station)
    {
        World.Script = a => a.move = Vector2.Zero;
        World.PlaceAt(station + " Start");
        World.Step(10);
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails naming <paramref name="what"/> and what the cat was doing.</summary>
    public void WaitFor(Func<bool> done, float maxSeconds, string what)
    {
        if (!World.StepWithin((int)MathF.Ceiling(maxSeconds / KitWorld.Frame), done)) throw new XunitException($"waited {maxSeconds} s for {what}; {Describe()}");
    }

    public string Describe() =>
        $"cat at {World.Position}, ability {Current?.GetType().Name ?? "none"}, capsule {CapsuleHeight:0.00} m, animation {StatePath()}";

    public string StatePath()
    {
        string path = Animator.GetCurrentStatePath(0);
        return Animator.IsInTransition(0) ? $"{path} -> {Animator.GetNextStatePath(0)}" : path;
    }

    /// <summary>One frame with <paramref name="press"/> applied over the held input, then the held input again.</summary>
    public void Press(Action<CharacterActions> press)
    {
        var held = World.Script;
        World.Script = a => { held?.Invoke(a); press(a); };
        World.Step();
        World.Script = held;
    }

    /// <summary>Walks on along the lane with the given extra input held.</summary>
    public void Hold(Action<CharacterActions>? extra = null)
    {
        Vector2 ahead = KitWorld.StickToward(Vector3.UnitZ);
        World.Script = a => { a.move = ahead; extra?.Invoke(a); };
    }

    /// <summary>Holds still.</summary>
    public void Still() => World.Script = a => a.move = Vector2.Zero;

    /// <summary>Presses the crawl toggle and waits for the cat to be down and crawling.</summary>
    public void GetDown()
    {
        Press(a => a.crawl = true);
        WaitFor(() => Current == Crawl && !Crawl.IsStartingCrawl, 2f, "the cat down and crawling");
    }
}
