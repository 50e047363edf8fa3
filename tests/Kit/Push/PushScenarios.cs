using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Push;

/// <summary>Pushing and pulling the blocks of the shipped ground course, from the stations' start markers.</summary>
public sealed class PushScenarios
{
    // The face of the wall beyond the Push Block, and the near face of the wall over the Ledge Block.
    private const float StopWallFace = 9f;
    private const float LedgeWallFace = 10f;
    private const float LedgeTop = 4f;
    // Standing spot: this far out from the face it belongs to.
    private const float SpotGap = 0.42f;
    private const float CatRadius = 0.28f;

    // True once the block has not moved for a tenth of a second (its velocity reads what was last asked).
    private static Func<bool> AtRest(Rigidbody block, float beyondZ)
    {
        float lastZ = float.NaN;
        int still = 0;
        return () =>
        {
            float z = block.position.Z;
            still = MathF.Abs(z - lastZ) < 1e-4f ? still + 1 : 0;
            lastZ = z;
            return z > beyondZ && still >= 6;
        };
    }

    [Fact]
    public void Grabbing_a_block_pushing_it_2_m_and_pulling_it_back_1_m_then_letting_go_freezes_it_and_a_quick_regrab_is_refused()
    {
        var c = new PushCourse();
        var block = PushCourse.Block("Push Block");
        c.World.PlaceAt("Push Block Start");
        c.World.Step(5);
        c.PressInteract();
        c.World.Step(5);
        Assert.False(c.Pushing, "interact outside every grab volume grabbed something");

        c.WalkIntoGrabVolume("Push Block");
        Assert.True(block.isKinematic, "the block is frozen before it is grabbed");
        Vector3 start = block.position;
        c.Grab();
        Assert.False(block.isKinematic, "the grabbed block is physical");
        float spotZ = start.Z - PushCourse.BlockHalfDepth - SpotGap;
        Assert.Equal(spotZ, c.World.Position.Z, 0.01f);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, c.World.Cat.transform.eulerAngles.Y), 0.5f);

        // A stick half across the block still slides it along its own axis only.
        c.SlideUntil(new Vector3(0.6f, 0, 0.8f), "the block to be pushed 2 m", () => block.position.Z >= start.Z + 2f);
        c.World.Step(10);
        Assert.InRange(block.position.Z, start.Z + 2f, start.Z + 2.08f);
        Assert.Equal(start.X, block.position.X, 0.001f);
        float stoppedZ = block.position.Z;
        c.World.Step(10);
        Assert.Equal(stoppedZ, block.position.Z, 0.001f);
        Assert.Equal(block.position.Z - PushCourse.BlockHalfDepth - SpotGap, c.World.Position.Z, 0.05f);

        c.SlideUntil(-Vector3.UnitZ, "the block to be pulled back 1 m", () => block.position.Z <= start.Z + 1f);
        c.World.Step(10);
        Assert.InRange(block.position.Z, start.Z + 0.92f, start.Z + 1f);
        Assert.Equal(block.position.Z - PushCourse.BlockHalfDepth - SpotGap, c.World.Position.Z, 0.05f);

        c.LetGo();
        Assert.True(block.isKinematic, "the block is frozen again after letting go");
        Assert.Equal(Vector3.Zero, block.velocity);

        // The frame after letting go is within the 0.1 s guard.
        c.PressInteract();
        c.World.Step(3);
        Assert.False(c.Pushing, "a grab within 0.1 s of letting go was taken");

        // Past the guard the same volume (still recorded) is grabbed again.
        c.World.Step(6);
        c.Grab();
        Assert.False(block.isKinematic);
    }

    public static TheoryData<string> Walls => new()
    {
        // Pushed from the south face into the wall beyond.
        "Push Block",
        // Pulled from the north face, the cat backing towards the same wall.
        "Push Block Pull",
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_block_stops_at_a_wall_and_holds_the_cat_out_of_it(string station)
    {
        var c = new PushCourse();
        var block = PushCourse.Block("Push Block");
        c.WalkIntoGrabVolume(station);
        c.Grab();
        float deepest = float.MinValue;
        c.World.AfterStep = () => deepest = MathF.Max(deepest, c.World.Position.Z + CatRadius - StopWallFace);
        // The wall is towards +z from both sides.
        c.SlideUntil(Vector3.UnitZ, "the block to come to rest against the wall",
            AtRest(block, 6f));
        float restZ = block.position.Z;
        var stick = Kit.Tests.Scenarios.KitWorld.StickToward(Vector3.UnitZ);
        c.World.Script = a => a.move = stick;
        c.World.Seconds(1f);

        Assert.Equal(restZ, block.position.Z, 0.01f);
        Assert.True(c.Dragging, "still holding the block against the wall");
        Assert.True(deepest <= 0.01f, $"the cat's back went {deepest:0.000} m into the wall");
        if (station == "Push Block")
            Assert.Equal(StopWallFace - PushCourse.BlockHalfDepth, block.position.Z, 0.03f);
        else
            Assert.InRange(deepest, -0.12f, 0.01f);
    }

    [Fact]
    public void While_pushing_both_paws_stay_on_the_face_and_the_blend_reads_straight_ahead()
    {
        var c = new PushCourse();
        var block = PushCourse.Block("Push Block");
        c.WalkIntoGrabVolume("Push Block");
        c.Grab();
        c.World.Seconds(0.4f);
        float worst = 0f;
        string worstAt = "";
        c.World.AfterStep = () =>
        {
            // The face as drawn: the block's object, interpolated between physics steps.
            Vector3 drawn = block.transform.position;
            float face = drawn.Z - PushCourse.BlockHalfDepth;
            foreach (var bone in new[] { HumanBodyBones.LeftHand, HumanBodyBones.RightHand })
            {
                Vector3 paw = c.Paw(bone);
                float off = MathF.Abs(paw.Z - face);
                Assert.InRange(paw.X, drawn.X - 0.6f, drawn.X + 0.6f);
                Assert.InRange(paw.Y, 0f, 1f);
                if (off > worst) (worst, worstAt) = (off, $"{bone} at {paw}, face at z {face:0.000}, frame {Time.frameCount}");
            }
        };
        var ahead = c.World.StickAhead();
        c.World.Script = a => a.move = ahead;
        c.World.Seconds(1.5f);
        Assert.True(worst <= 0.05f, $"a paw left the face by {worst:0.000} m: {worstAt}");
        Assert.True(c.Animator.GetCurrentAnimatorStateInfo(0).IsName("Push Blend"), "pushing plays the push blend");
        Assert.Equal(1f, c.Animator.GetFloat("Vertical"), 0.05f);
        Assert.Equal(0f, c.Animator.GetFloat("Horizontal"), 0.05f);
        Assert.Equal(1f, c.Animator.GetFloat("Motion Speed"), 0.05f);

        // Standing still: the block is held at rest and the clip plays at its own pace.
        c.World.Script = a => a.move = Vector2.Zero;
        c.World.Seconds(0.6f);
        float heldZ = block.position.Z;
        c.World.Seconds(0.3f);
        Assert.Equal(heldZ, block.position.Z, 0.001f);
        Assert.Equal(1f, c.Animator.GetFloat("Motion Speed"), 0.05f);
        Assert.True(worst <= 0.05f, $"a paw left the face by {worst:0.000} m: {worstAt}");
    }

    [Fact]
    public void The_high_ledge_is_out_of_reach_from_the_ground_and_reached_from_the_block_pushed_under_it()
    {
        var c = new PushCourse();
        var climb = c.World.Cat.GetComponent<ClimbAbility>()!;
        bool Climbing() => ReferenceEquals(c.World.Scheduler.CurrentAbility, climb);

        // Beside the block, straight at the wall: a running jump does not reach the top.
        c.World.PlaceAt("Ledge Block Start");
        c.World.Mover.SetPosition(new Vector3(-86.8f, 0, 6.5f));
        c.World.Step(5);
        RunAndJump(c, LedgeWallFace - 1.4f);
        c.World.Seconds(2f);
        Assert.False(Climbing(), "the ledge was grabbed from the ground");

        var block = PushCourse.Block("Ledge Block");
        c.WalkIntoGrabVolume("Ledge Block");
        c.Grab();
        c.SlideUntil(Vector3.UnitZ, "the block to rest against the wall", AtRest(block, 8f));
        Assert.Equal(LedgeWallFace - PushCourse.BlockHalfDepth, block.position.Z, 0.03f);
        c.LetGo();

        // Back off, run at the block, jump onto it, then jump for the ledge.
        c.World.Script = a => { a.move = new Vector2(0, -1); a.walk = true; };
        c.World.StepUntil("the cat to back off the block", () => c.World.Position.Z < block.position.Z - 3f, 4f);
        c.World.Script = a => a.move = Vector2.Zero;
        c.World.Step(20);
        RunAndJump(c, block.position.Z - 1.9f);
        c.World.StepUntil("the cat to land on the block", () => c.World.Position.Y > 0.9f && c.World.Mover.IsGrounded(), 3f);
        c.World.Step(20);
        RunAndJump(c, float.NegativeInfinity);
        c.World.StepUntil("the cat to hang from the ledge", () => Climbing() && climb.CurrentClimbState is Kelvaro.Climbing.ClimbIdleState, 2f);
        c.World.Step(20);
        Assert.Equal(LedgeTop - Ledgecat.Content.Animation.CatClips.HangDepth, c.World.Position.Y, 0.05f);
    }

    // Runs ahead (+z) and jumps once past jumpAtZ.
    private static void RunAndJump(PushCourse c, float jumpAtZ)
    {
        bool jumped = false;
        c.World.Script = a =>
        {
            a.move = new Vector2(0, 1);
            a.walk = false;
            a.jump = !jumped && c.World.Position.Z > jumpAtZ;
            jumped |= a.jump;
        };
        c.World.Step();
    }
}
