using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;
using Xunit.Sdk;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// A tiny climbing fixture around the real cat: a 2.2 m wall 4 m wide, two ledges 1.4 m apart on
/// one face, and a slab with nothing under it (the cat hangs free).
/// </summary>
internal sealed class ClimbWorld
{
    public const float WallTop = 2.2f;
    public const float WallFace = 2f;
    public const float WallHalfWidth = 2f;
    public const float UpperTop = 3.6f;
    public const float LowerTop = 2.2f;
    public const float StepX = 12f;
    public const float FreeTop = 2.4f;
    public const float FreeX = -12f;
    // Above the top of the feet probe (a metre over the hanging origin), so nothing is under the feet.
    public const float FreeBottom = 1.8f;

    public KitWorld World { get; }
    public ClimbAbility Climb { get; }
    public Animator Animator { get; }
    public GameObject Wall => _wall ?? throw new InvalidOperationException("no fixture wall on the course");
    public GameObject Upper => _upper ?? throw new InvalidOperationException("no fixture ledges on the course");
    public GameObject Lower => _lower ?? throw new InvalidOperationException("no fixture ledges on the course");
    public GameObject Free => _free ?? throw new InvalidOperationException("no fixture slab on the course");

    private readonly GameObject? _wall, _upper, _lower, _free;

    public ClimbWorld(Vector3 catAt, float yaw = 0f)
    {
        World = new KitWorld().WithFloor();
        _wall = KitWorld.Box("Wall", new Vector3(0, WallTop / 2, WallFace + 0.75f), new Vector3(2 * WallHalfWidth, WallTop, 1.5f), layer: "Climbable");
        // Two blocks on one face with a gap between them, so the lower top is a ledge of its own.
        _lower = KitWorld.Box("Lower", new Vector3(StepX, LowerTop / 2, WallFace + 0.75f), new Vector3(4, LowerTop, 1.5f), layer: "Climbable");
        _upper = KitWorld.Box("Upper", new Vector3(StepX, (UpperTop + 2.6f) / 2, WallFace + 0.75f), new Vector3(4, UpperTop - 2.6f, 1.5f), layer: "Climbable");
        _free = KitWorld.Box("Free Slab", new Vector3(FreeX, (FreeTop + FreeBottom) / 2, WallFace + 0.75f), new Vector3(4, FreeTop - FreeBottom, 1.5f), layer: "Climbable");
        World.SpawnCat(catAt, yaw);
        World.Step();
        Climb = World.Cat.GetComponent<ClimbAbility>()!;
        Animator = World.Cat.GetComponent<Animator>()!;
    }

    private ClimbWorld(KitWorld world)
    {
        World = world;
        Climb = World.Cat.GetComponent<ClimbAbility>()!;
        Animator = World.Cat.GetComponent<Animator>()!;
    }

    /// <summary>The shipped climbing course with the cat at its spawn; every climbable face there is at z = 6.</summary>
    public static ClimbWorld OnCourse() => new(KitWorld.ClimbingCourse());

    public bool Climbing => ReferenceEquals(World.Scheduler.CurrentAbility, Climb);

    /// <summary>Steps until <paramref name="done"/> holds; fails naming <paramref name="what"/> when it does not within the time.</summary>
    public void WaitFor(Func<bool> done, float maxSeconds, string what)
    {
        if (!World.StepWithin((int)MathF.Ceiling(maxSeconds / KitWorld.Frame), done))
            throw new XunitException($"waited {maxSeconds} s for {what}; cat at {World.Position}, ability {World.Scheduler.CurrentAbility?.GetType().Name ?? "none"}, climb state {Climb.CurrentClimbState?.GetType().Name ?? "none"}, animation {StatePath()}");
    }

    /// <summary>Runs at the wall from the spawn and jumps when close, then waits for the grab.</summary>
    public void RunAndGrab(float faceZ = WallFace)
    {
        bool jumped = false;
        World.Script = a =>
        {
            a.move = new Vector2(0, 1);
            a.jump = !jumped && World.Position.Z > faceZ - 1.4f;
            jumped |= a.jump;
        };
        WaitFor(() => Climbing, 3f, "the climb ability to start after running and jumping at the wall");
        World.Script = a => a.move = Vector2.Zero;
    }

    /// <summary>Waits until the grab tween is over and the cat hangs in the idle state.</summary>
    public void WaitHanging(string where)
    {
        WaitFor(() => Climbing && !Climb.IsDoingTween && Animator.GetCurrentAnimatorStateInfo(0).IsName("Climb.Brace Idle") && !Animator.IsInTransition(0),
            2f, "the cat to hang still on " + where);
    }

    /// <summary>One press of <paramref name="press"/> on this frame, stick at <paramref name="stick"/>.</summary>
    public void Press(Action<Kelvaro.Abilities.CharacterActions> press, Vector2 stick = default)
    {
        bool done = false;
        World.Script = a =>
        {
            a.move = stick;
            a.jump = false;
            a.drop = false;
            if (!done) press(a);
            done = true;
        };
        World.Step();
    }

    public Vector3 Paw(HumanBodyBones bone) => Animator.GetBoneTransform(bone)!.position;

    public string StatePath()
    {
        var info = Animator.GetCurrentAnimatorStateInfo(0);
        foreach (var s in new[] { "Climb.Start Climb", "Climb.Brace Idle", "Climb.Climb up", "Climb.Hang Climb up", "Hang Climb Up - End", "Climb.Braced Drop", "Climb.Hop Drop", "Grounded", "Air.Jump", "Air.Falling", "Air.Hard Land" })
            if (info.IsName(s)) return s + (Animator.IsInTransition(0) ? " (fading)" : "");
        return "?";
    }
}
