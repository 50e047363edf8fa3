/*
 * Builds the skeleton, clips and controller that animation tests share, so that they can work with
 * known, round numbers. Each method creates new objects on every call, so a test may add events or
 * parameters without touching another's data. Clip is the building block for the states in
 * Controller. Names are the links between the pieces: tracks name bones, trees name parameters and
 * transitions name states, so renaming one means changing the others too.
 */
using System.Numerics;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Engine.Tests.Animation;

/// <summary>Small skeletons, clips and controllers for the animation tests.</summary>
internal static class AnimTestRig
{
    public const float Frame = 1f / 60f;

    /// <summary>Hips, a spine and two-bone arms/legs with paws: enough for matching and IK.</summary>
    public static Avatar Skeleton()
    {
        // Parents are named, so each bone is added after its parent. Offsets are relative to the
        // parent: the hips are at height 1 and two leg bones of 0.5 each bring the feet to 0.
        var a = new Avatar("test");
        a.AddBone("Hips", null, new Vector3(0, 1, 0), HumanBodyBones.Hips);
        a.AddBone("Spine", "Hips", new Vector3(0, 0.3f, 0), HumanBodyBones.Spine);
        a.AddBone("Head", "Spine", new Vector3(0, 0.5f, 0), HumanBodyBones.Head);
        // The factor x mirrors the sideways offsets, so left is at negative x. Nothing else
        // differs between the sides.
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            a.AddBone(side + "UpperLeg", "Hips", new Vector3(0.1f * x, 0, 0), side == "Left" ? HumanBodyBones.LeftUpperLeg : HumanBodyBones.RightUpperLeg);
            a.AddBone(side + "LowerLeg", side + "UpperLeg", new Vector3(0, -0.5f, 0), side == "Left" ? HumanBodyBones.LeftLowerLeg : HumanBodyBones.RightLowerLeg);
            a.AddBone(side + "Foot", side + "LowerLeg", new Vector3(0, -0.5f, 0), side == "Left" ? HumanBodyBones.LeftFoot : HumanBodyBones.RightFoot);
            a.AddBone(side + "UpperArm", "Spine", new Vector3(0.2f * x, 0.4f, 0), side == "Left" ? HumanBodyBones.LeftUpperArm : HumanBodyBones.RightUpperArm);
            a.AddBone(side + "LowerArm", side + "UpperArm", new Vector3(0, -0.3f, 0), side == "Left" ? HumanBodyBones.LeftLowerArm : HumanBodyBones.RightLowerArm);
            a.AddBone(side + "Hand", side + "LowerArm", new Vector3(0, -0.3f, 0), side == "Left" ? HumanBodyBones.LeftHand : HumanBodyBones.RightHand);
        }
        return a;
    }

    /// <summary>A clip that turns the spine about x from 0 to <paramref name="degrees"/> over its length.</summary>
    public static AnimationClip Clip(string name, float length, bool loop, float degrees = 0f, Vector3 travel = default, float yaw = 0f)
    {
        var c = new AnimationClip(name, length, loop);
        // Even with 0 degrees the clip has a spine track, which holds the bone at its identity
        // rotation.
        c.AddRotationTrack(new RotationTrack("Spine", [0f, length],
            [Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f)]));
        // A clip without travel or yaw gets no root motion track at all, so it leaves the
        // character in place.
        if (travel != Vector3.Zero || yaw != 0f)
            c.SetRootMotion(new RootMotionTrack([0f, length], [Vector3.Zero, travel], [0f, yaw]));
        return c;
    }

    /// <summary>
    /// Layer "Base Layer": "Idle" (loop 1 s), "Walk"/"Run" 1-D tree "Grounded" on "Speed", sub-machine "Air" with
    /// "Jump" (0.5 s, exits to "Air.Falling" at 0.9) and "Falling" (loop), one-shot "Land" (1 s, tag "Landing").
    /// </summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController("test");
        c.AddParameter("Speed", AnimatorControllerParameterType.Float);
        c.AddParameter("Horizontal", AnimatorControllerParameterType.Float);
        c.AddParameter("Vertical", AnimatorControllerParameterType.Float);
        c.AddParameter("Mirror", AnimatorControllerParameterType.Bool);
        c.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        c.AddParameter("Grip", AnimatorControllerParameterType.Float);
        var root = c.AddLayer("Base Layer").stateMachine;
        root.AddState("Idle", Clip("idle", 1f, true, 10f));
        // The thresholds are the speeds of the clips: walk covers 2 units in 1 s, run covers 2.5
        // in 0.5 s, which is 5 a second. Changing a length or a travel means changing its
        // threshold as well.
        var grounded = new BlendTree("grounded", "Speed")
            .AddChild(Clip("walk", 1f, true, 20f, new Vector3(0, 0, 2f)), 2f)
            .AddChild(Clip("run", 0.5f, true, 40f, new Vector3(0, 0, 2.5f)), 5f);
        root.AddState("Grounded", grounded);
        // One clip in the centre and one for each direction at distance 1, placed by the
        // Horizontal and Vertical parameters.
        var strafe = new BlendTree("strafe", "Horizontal", "Vertical")
            .AddChild(Clip("s0", 1f, true), Vector2.Zero)
            .AddChild(Clip("sf", 1f, true), new Vector2(0, 1))
            .AddChild(Clip("sb", 1f, true), new Vector2(0, -1))
            .AddChild(Clip("sl", 1f, true), new Vector2(-1, 0))
            .AddChild(Clip("sr", 1f, true), new Vector2(1, 0));
        root.AddState("Strafe", strafe);
        var air = root.AddStateMachine("Air");
        // The exit at 0.9 of a 0.5 s clip comes 0.45 s after the start. The target is given by its
        // full path, since it lies in a sub-machine.
        air.AddState("Jump", Clip("jump", 0.5f, false, 30f)).AddTransition("Air.Falling", 0.9f, 0.1f);
        air.AddState("Falling", Clip("fall", 1f, true));
        var land = root.AddState("Land", Clip("land", 1f, false, 0f, new Vector3(0, 0, 1f)));
        land.tag = "Landing";
        // Waits for the Go trigger alone: without an exit time the transition can start at any
        // point of the loop.
        root.AddState("Wait", Clip("wait", 1f, true)).AddTransition("Idle").When(AnimatorConditionMode.If, "Go").hasExitTime = false;
        root.defaultState = "Idle";
        return c;
    }
}
