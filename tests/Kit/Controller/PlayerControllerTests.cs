/*
 * Pins down the order of events inside a frame and the controller's reactions to death and look
 * input. The controller copies its values to the scheduler before the abilities run, one-shot
 * actions are cleared at the end of the scheduler's update, the touch poll comes after the copy,
 * and the orbit turns in the late pass. Tests get a cat from Build, send messages or set touch
 * axes between steps, then read the watcher's one entry per frame or the controller's own values.
 */
using System.Numerics;
using Kelvaro;
using Kelvaro.Components;
using Kelvaro.Controller;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;

namespace Ledgecat.Kit.Tests.Controller;

public sealed class PlayerControllerTests : FreshEngine
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Generic so that both controllers are tested on the same setup. No frame has run when it
    /// returns, so the watcher's list is still empty and the first step writes entry 0.
    /// </summary>
    private static (GameObject cat, T controller, ActionWatcher watcher, AbilityScheduler scheduler) Build<T>()
        where T : TPSPlayerController, new()
    {
        var cat = new GameObject("cat");
        var target = new GameObject("CameraTarget");
        // A yaw other than zero lets a test tell a starting angle read from the target from a
        // plain default.
        target.transform.rotation = Quaternion.Euler(0, 30, 0);
        T controller;
        ActionWatcher watcher;
        AbilityScheduler scheduler;
        using (new CreationBatch())
        {
            // The scheduler stands before the controller on the object: the update order, not the
            // component order, must put the controller's copy first.
            watcher = cat.AddComponent<ActionWatcher>();
            scheduler = cat.AddComponent<AbilityScheduler>();
            cat.AddComponent<FakeBody>();
            cat.AddComponent<Health>();
            controller = cat.AddComponent<T>();
            // Assigned while the batch is open, so the controller has its target before creation
            // is complete.
            controller.CameraTarget = target;
        }
        return (cat, controller, watcher, scheduler);
    }

    /// <summary>
    /// The rows with the float limits switch the clamp off and show the wrap alone: 370 − 360 = 10,
    /// 725 − 360 = 365, and exactly 360 is left as it is. The others stay inside one turn, except
    /// the last, which needs both steps.
    /// </summary>
    [Theory]
    [InlineData(80f, -30f, 70f, 70f)]
    [InlineData(-40f, -30f, 70f, -30f)]
    [InlineData(30f, -30f, 70f, 30f)]
    [InlineData(370f, float.MinValue, float.MaxValue, 10f)]
    [InlineData(-370f, float.MinValue, float.MaxValue, -10f)]
    [InlineData(725f, float.MinValue, float.MaxValue, 365f)] // wrapped once only
    [InlineData(360f, float.MinValue, float.MaxValue, 360f)]
    [InlineData(-400f, -30f, 70f, -30f)] // wrap first (−40), then clamp
    public void ClampAngle_wraps_once_then_clamps(float angle, float min, float max, float expected)
        => Assert.Equal(expected, TPSPlayerController.ClampAngle(angle, min, max), 3);

    [Fact]
    public void A_jump_message_between_frames_is_seen_in_that_frame_then_cleared()
    {
        var (cat, controller, watcher, _) = Build<TPSPlayerController>();
        GameLoop.Step(Frame);
        cat.SendMessage("OnJump", true); // after last frame's reset, before this frame's copy
        GameLoop.Step(Frame);
        Assert.False(controller.Jump); // ResetActions ran at the end of the scheduler's update
        GameLoop.Step(Frame);
        // The first word of each entry is the jump flag. Three steps give three entries, and only
        // the middle one follows the message.
        Assert.Equal(new[] { "jump=False", "jump=True", "jump=False" },
            watcher.seen.Select(s => s.Split(' ')[0]));
    }

    [Fact]
    public void The_touch_poll_replaces_a_message_value_after_the_copy()
    {
        var (cat, controller, watcher, _) = Build<TPSPlayerController>();
        GameLoop.Step(Frame);
        cat.SendMessage("OnCrouch", true);
        cat.SendMessage("OnMove", new Vector2(0.5f, 1f));
        GameLoop.Step(Frame);
        // The abilities saw the message values; the poll then read the idle touch layer back in.
        Assert.Contains("crouch=True move=0.5,1", watcher.seen[^1]);
        Assert.False(controller.Crouch);
        Assert.Equal(Vector2.Zero, controller.Move);
    }

    [Fact]
    public void Held_touch_values_reach_the_abilities_one_frame_late()
    {
        var (_, _, watcher, _) = Build<TPSPlayerController>();
        // Set before the first frame, whose copy runs ahead of the poll and so still passes zero.
        // The poll then stores 1, and the second frame's copy hands it on.
        CrossPlatformInput.SetAxis("Vertical", 1f);
        GameLoop.Step(Frame);
        GameLoop.Step(Frame);
        Assert.Contains("move=0,0", watcher.seen[0]);
        Assert.Contains("move=0,1", watcher.seen[1]);
    }

    [Fact]
    public void Only_the_drop_controller_passes_a_drop_on()
    {
        var tps = Build<TPSPlayerController>();
        GameLoop.Step(Frame);
        tps.cat.SendMessage("OnDrop", true);
        GameLoop.Step(Frame);
        Assert.Contains("drop=False", tps.watcher.seen[^1]);

        // A new engine keeps the first cat out of the second half.
        FreshEngine.Start();
        var cs = Build<CSPlayerController>();
        GameLoop.Step(Frame);
        cs.cat.SendMessage("OnDrop", true);
        GameLoop.Step(Frame);
        Assert.Contains("drop=True", cs.watcher.seen[^1]);
        // The drop is cleared once the abilities have seen it, so the next frame's entry is false
        // again and one message gives one drop.
        Assert.False(cs.controller.Drop);
        GameLoop.Step(Frame);
        Assert.Contains("drop=False", cs.watcher.seen[^1]);
    }

    [Fact]
    public void Zoom_is_held_not_cleared_by_the_reset()
    {
        var (cat, controller, _, _) = Build<TPSPlayerController>();
        GameLoop.Step(Frame);
        cat.SendMessage("OnZoom", true);
        // Called directly instead of stepping, so nothing but the reset comes between the message
        // and the check.
        controller.ResetActions();
        Assert.True(controller.Zoom);
    }

    [Fact]
    public void Death_stops_the_scheduler_and_freezes_the_body()
    {
        var (cat, _, watcher, scheduler) = Build<TPSPlayerController>();
        GameLoop.Step(Frame);
        // No step follows before the checks, so the whole reaction to death has to happen inside
        // this call.
        cat.GetComponent<Health>()!.Damage(100);
        var body = cat.GetComponent<FakeBody>()!;
        Assert.False(scheduler.enabled);
        Assert.Same(watcher, scheduler.CurrentAbility); // the current ability is not stopped
        Assert.False(body.gravity);
        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.False(body.collision);
        Assert.True(body.rootMotion);
        Assert.False(body.rootRotation);
        Assert.Equal(Vector3.One, body.rootMultiplier);
        // The watcher is still the current ability, so an unchanged count shows that the disabled
        // scheduler no longer updates it.
        int updates = watcher.seen.Count;
        GameLoop.Step(Frame);
        Assert.Equal(updates, watcher.seen.Count);
    }

    [Fact]
    public void The_cursor_is_hidden_and_locked_when_created()
    {
        Build<TPSPlayerController>();
        Assert.False(Cursor.visible);
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
    }

    /// <summary>
    /// Only the x axis is set, so the squared length is x²: 0.0999² is about 0.00998 and is
    /// ignored, while 0.1² is about 0.01 and already turns the orbit.
    /// </summary>
    [Theory]
    [InlineData(0.0999f, false)] // squared length just below 0.01
    [InlineData(0.1f, true)]
    public void Look_turns_the_orbit_only_past_the_threshold(float x, bool turns)
    {
        var (_, controller, _, _) = Build<TPSPlayerController>();
        GameLoop.Step(Frame);
        float yaw = controller.CameraTargetYaw;
        CrossPlatformInput.SetAxis("Mouse X", x);
        GameLoop.Step(Frame); // the poll reads it after the copy; the orbit in the late pass uses it
        Assert.Equal(turns, MathF.Abs(controller.CameraTargetYaw - yaw) > 1e-4f);
    }

    [Fact]
    public void The_orbit_starts_at_the_target_yaw_and_clamps_the_pitch()
    {
        var (_, controller, _, _) = Build<TPSPlayerController>();
        // Read before any step, so the yaw must have been taken from the target at creation.
        Assert.Equal(30f, controller.CameraTargetYaw, 2);
        CrossPlatformInput.SetAxis("Mouse Y", 1f);
        CrossPlatformInput.SetAxis("Mouse X", 1f);
        for (int i = 0; i < 60; i++) GameLoop.Step(Frame); // 200 °/s of pitch for a second
        Assert.Equal(70f, controller.CameraTargetPitch, 3);
        // Sixty frames of 1/60 s at 300 °/s add 300° to the starting 30°, giving 330°, which needs
        // no wrap.
        Assert.Equal(ExpectedYaw(30f + 300f * 60 * Frame), controller.CameraTargetYaw, 1);
        // Checks that the clamped pitch also reaches the target's transform and not just the
        // controller's property.
        Vector3 euler = controller.CameraTarget!.transform.eulerAngles;
        Assert.Equal(70f, euler.X, 1);
    }

    /// <summary>
    /// Takes off one turn above 360, as ClampAngle does: 330 stays, 370 would become 10.
    /// </summary>
    private static float ExpectedYaw(float yaw) => yaw > 360f ? yaw - 360f : yaw;
}
