using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Push;

/// <summary>
/// The shipped ground course with its push stations: the cat walks from a station's start marker into
/// a block's grab volume, takes hold, slides the block and lets go. Waits fail loudly.
/// </summary>
internal sealed class PushCourse
{
    // The push stations' blocks slide along z; their south faces look towards -z.
    public const float BlockHalfDepth = 0.6f;

    public KitWorld World { get; }
    public PushAbility Push { get; }
    public Animator Animator { get; }

    public PushCourse()
    {
        World = KitWorld.Level("ground-course");
        Push = World.Cat.GetComponent<PushAbility>()!;
        Animator = World.Cat.GetComponent<Animator>()!;
    }

    public bool Pushing => ReferenceEquals(World.Scheduler.CurrentAbility, Push);

    /// <summary>Holding the block and done walking onto the standing spot.</summary>
    public bool Dragging => Pushing && !Push.IsMatchingTarget;

    public static Rigidbody Block(string name) => GameObject.Find(name)!.GetComponent<Rigidbody>()!;

    /// <summary>Places the cat on the station's start marker and walks it ahead into a grab volume.</summary>
    public void WalkIntoGrabVolume(string station)
    {
        World.PlaceAt(station + " Start");
        World.Script = a => a.move = Vector2.Zero;
        World.Step(5);
        Vector2 ahead = World.StickAhead();
        World.Script = a => a.move = ahead;
        World.StepUntil("the cat to stand in a grab volume of " + station, () => Push.TriggeredObjects.Count > 0, 3f);
        World.Script = a => a.move = Vector2.Zero;
        World.Step(10);
    }

    /// <summary>One press of interact on this frame, stick at rest.</summary>
    public void PressInteract()
    {
        bool done = false;
        World.Script = a =>
        {
            a.move = Vector2.Zero;
            a.interact = !done;
            done = true;
        };
        World.Step();
    }

    public void Grab()
    {
        PressInteract();
        World.StepUntil("the cat to take hold of the block", () => Dragging, 1f);
    }

    /// <summary>Lets go, once the 0.1 s a run lasts at least are over.</summary>
    public void LetGo()
    {
        World.Step(10);
        PressInteract();
        World.StepUntil("the cat to let go", () => !Pushing, 0.5f);
    }

    /// <summary>Holds the stick towards <paramref name="worldDirection"/> until <paramref name="done"/>.</summary>
    public void SlideUntil(Vector3 worldDirection, string what, Func<bool> done, float maxSeconds = 4f)
    {
        Vector2 stick = KitWorld.StickToward(worldDirection);
        World.Script = a => a.move = stick;
        World.StepUntil(what, done, maxSeconds);
        World.Script = a => a.move = Vector2.Zero;
    }

    public Vector3 Paw(HumanBodyBones bone) => Animator.GetBoneTransform(bone)!.position;
}
