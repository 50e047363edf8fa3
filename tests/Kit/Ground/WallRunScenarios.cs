using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Engine;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Ground;

/// <summary>
/// The wall-run gap of the ground course: two 1 m decks 5 m apart (the far one from z = 8), a
/// marked wall on each side of the gap, the run along +z.
/// </summary>
public sealed class WallRunScenarios
{
    private const float FarDeck = 8f;
    private const float DeckTop = 1f;
    // Jumping here puts the cat into the marker volume while it still rises well above 1 m/s.
    private const float JumpAt = 1.27f;
    private const float HeightTolerance = 0.01f;
    private const float ClipLength = 1.1f;

    private readonly VaultRunWorld _g = new();

    [Theory]
    [InlineData("Wall Run Left", false)]
    [InlineData("Wall Run Right", true)]
    public void A_jump_beside_a_marked_wall_runs_along_it_at_one_height_for_95_percent_of_the_clip_and_crosses_the_gap(string station, bool mirrored)
    {
        _g.Start(station);
        _g.RunAndJumpAt(JumpAt);
        _g.WaitFor(() => _g.WallRunning, 2f, $"the wall run to start at {station}");
        WallRunTrigger wall = _g.WallRun.Wall!;
        Assert.Equal(station + " Trigger", wall.gameObject.name);
        Assert.Equal(mirrored, _g.Animator.GetBool("Mirror"));
        float start = _g.World.Position.Y;
        float lineX = _g.WallRun.TargetPosition.X;
        int frames = 0;
        float lowest = start, highest = start, lastTime = 0f;
        _g.World.AfterStep = () =>
        {
            if (!_g.WallRunning) return;
            frames++;
            lowest = MathF.Min(lowest, _g.World.Position.Y);
            highest = MathF.Max(highest, _g.World.Position.Y);
            lastTime = _g.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        };
        _g.WaitFor(() => !_g.WallRunning, 2f, $"the wall run at {station} to end");
        _g.World.AfterStep = null;

        Assert.True(highest - lowest <= HeightTolerance, $"the height ran from {lowest} to {highest}");
        Assert.Equal(lineX, _g.World.Position.X, 2);
        // It ends in the first frame that finds the clip past 95 %: the run lasts 0.95 of the 1.1 s clip.
        Assert.InRange(frames * KitWorld.Frame, 0.95f * ClipLength - 0.05f, 0.95f * ClipLength + 0.05f);
        Assert.InRange(lastTime, 0.95f, 0.95f + KitWorld.Frame / ClipLength);
        Assert.True(_g.Animator.GetCurrentAnimatorStateInfo(0).IsName("Wall Run"), "the run ends on its own clip");

        _g.WaitFor(() => _g.World.Mover.IsGrounded(), 2f, "the cat to land after the wall run");
        Assert.True(_g.World.Position.Z > FarDeck && _g.World.Position.Y > DeckTop - 0.05f, $"did not reach the far deck: {_g.World.Position}");
    }

    [Fact]
    public void The_same_jump_in_the_middle_of_the_gap_falls_short()
    {
        _g.Start("Wall Run Gap");
        _g.RunAndJumpAt(JumpAt);
        bool ran = false;
        _g.World.AfterStep = () => ran |= _g.WallRunning;
        _g.WaitFor(() => !_g.World.Mover.IsGrounded(), 2f, "the jump over the gap");
        _g.WaitFor(() => _g.World.Mover.IsGrounded(), 2f, "the cat to land after jumping the gap");
        Assert.False(ran, "ran along a wall from the middle of the gap");
        Assert.True(_g.World.Position.Y < 0.1f, $"crossed the gap without a wall run: {_g.World.Position}");
    }

    // Yaw of the cat (0: along the run, +z); the left wall's contact faces +x.
    [Theory]
    [InlineData(0f, 0.9f, false)]   // rising too slowly
    [InlineData(0f, 1.5f, true)]
    [InlineData(-60f, 1.5f, true)]  // 60° off the run, towards the wall: along it enough
    [InlineData(60f, 1.5f, false)]  // 60° off the run, out from the wall
    [InlineData(90f, 1.5f, false)]  // straight out from the wall
    [InlineData(180f, 1.5f, false)] // against the run
    public void The_probe_takes_a_rising_cat_heading_along_the_run_and_not_out_from_the_wall(float yaw, float rise, bool ready)
    {
        _g.Start("Wall Run Left");
        _g.World.Mover.SetPosition(new Vector3(43.9f, 2.2f, 4f));
        _g.World.Cat.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Mathf.Deg2Rad);
        _g.World.Script = null;
        _g.World.Scheduler.enabled = false;
        _g.World.Step();
        Assert.False(_g.World.Mover.IsGrounded());
        _g.World.Mover.SetVelocity(new Vector3(0f, rise, 0f));
        Assert.Equal(ready, _g.WallRun.ReadyToRun());
    }

    [Fact]
    public void Standing_inside_a_marker_volume_never_runs_whatever_the_velocity()
    {
        _g.Start("Wall Run Left");
        _g.World.Mover.SetPosition(new Vector3(43.9f, DeckTop, 2.9f));
        _g.World.Step(5);
        Assert.True(_g.World.Mover.IsGrounded());
        _g.World.Mover.SetVelocity(new Vector3(0f, 3f, 0f));
        Assert.False(_g.WallRun.ReadyToRun());
        Assert.True(_g.WallRun.FoundWall(), "the cat stands in the volume, heading along the run");
    }
}
