/*
 * Exercises the small scripts placed on scene objects: toasts, a scrolling texture, a fading line,
 * a spin, a trigger that restarts a tween, and timed switching off. Each test builds its objects
 * in code, advances the game loop a counted number of frames through Run and reads the result from
 * the component or object. Expected values are worked out at 60 frames to the second, with
 * tolerances of a few frames.
 */
using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Platform;
using Ledgecat.Engine.Tweening;

namespace Ledgecat.Game.Tests.Flow;

public sealed class SceneScriptTests : FreshEngine
{
    static void Run(int frames)
    {
        for (int i = 0; i < frames; i++) GameLoop.Step(GameLoop.StepLength);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, 2.5f, "Short")]
    [InlineData(RuntimePlatform.Android, 2.6f, "Long")]
    [InlineData(RuntimePlatform.Android, 0f, "Short")]
    [InlineData(RuntimePlatform.LinuxPlayer, 2f, null)]
    [InlineData(RuntimePlatform.IPhonePlayer, 2f, null)]
    public void A_toast_is_short_up_to_two_and_a_half_seconds_and_only_shown_on_the_phone(RuntimePlatform platform, float duration, string? length)
    {
        Application.platform = platform;
        Toast.ShowToast("Meow", duration);
        // A null length marks a platform where no toast may appear. The test stops there, since
        // the checks below need a current toast.
        if (length is null)
        {
            Assert.Null(ToastQueue.current);
            return;
        }
        Assert.Equal(length == "Short" ? ToastQueue.ShortSeconds : ToastQueue.LongSeconds, ToastQueue.current!.Value.seconds);
        Assert.Equal("Meow", ToastQueue.current!.Value.text);
    }

    [Fact]
    public void In_an_editor_a_toast_is_only_logged()
    {
        Application.platform = RuntimePlatform.LinuxEditor;
        Toast.ShowToast("Meow", 1f);
        Assert.Null(ToastQueue.current);
        Assert.Contains("Meow", Log.Memory.Messages);
    }

    [Fact]
    public void The_texture_scrolls_a_quarter_width_in_half_a_second_at_half_speed_and_wraps_every_two()
    {
        var go = new GameObject("Water");
        go.AddComponent<MeshRenderer>();
        var mover = go.AddComponent<TextureOffsetMover>();

        Run(30);
        // Half a width per second for 0.5 s is a quarter, and the offset runs negative. One frame
        // moves it by about 0.008, so the tolerance covers two frames.
        Assert.Equal(-0.25f, mover.material!.mainTextureOffset.X, 0.02f);
        Assert.Same(go.GetComponent<MeshRenderer>()!.material, mover.material);
        Run(90); // 2 s in all: one whole width
        float x = mover.material.mainTextureOffset.X;
        // After a whole width the offset is either just short of -1 or already wrapped to 0.
        // Rounding decides which, so both are accepted.
        Assert.True(MathF.Abs(x) < 0.02f || MathF.Abs(x + 1f) < 0.02f, $"offset {x}");
        Assert.InRange(x, -1f, 0f);
    }

    [Fact]
    public void A_texture_mover_without_a_renderer_says_so_and_switches_itself_off()
    {
        var mover = new GameObject("Bare").AddComponent<TextureOffsetMover>();
        Run(1);
        Assert.False(mover.enabled);
        Assert.Contains(Log.Memory.Errors, e => e.Contains("Bare has no renderer", StringComparison.Ordinal));
    }

    [Fact]
    public void The_line_fades_by_its_rate_and_past_zero()
    {
        var go = new GameObject("Trail");
        var line = go.AddComponent<LineRenderer>();
        line.material.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        go.AddComponent<AlphaFade_Script>();

        Run(60);

        var c = line.material.color;
        Assert.Equal((0.2f, 0.4f, 0.6f), (c.r, c.g, c.b));
        // Alpha loses 2.5 in one second and isn't held at zero, so it ends near -1.5. The
        // tolerance is a little over one frame's loss of 0.042.
        Assert.Equal(1f - 2.5f, c.a, 0.05f);
    }

    [Fact]
    public void The_spin_turns_about_the_objects_own_x_axis_and_each_turn_starts_again_from_the_first_orientation()
    {
        var go = new GameObject("Fan");
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // own x is world -z
        var helper = go.AddComponent<RotationHelper>();
        // One turn is 90° in 2 s, so 60 frames reach 45°.
        helper.duration = 2f;
        helper.rotation = 90;

        Run(60); // half a turn: 45°
        Vector3 up = Vector3.Transform(Vector3.UnitY, go.transform.rotation);
        Assert.Equal(MathF.Cos(MathF.PI / 4f), up.Y, 0.02f);
        // Own x is world -z: up tips towards world x and never towards z (a turn about world x would).
        Assert.Equal(0f, up.Z, 0.001f);
        Assert.Equal(MathF.Sin(MathF.PI / 4f), MathF.Abs(up.X), 0.02f);
        // 180 frames make 3 s. The first turn ends at 90° and the second begins again from the
        // start, so up.Y is about 0.71; turns that added up would stand at 135° and give -0.71.
        Run(120); // one and a half turns: 45° again, not 135°
        Assert.Equal(MathF.Cos(MathF.PI / 4f), Vector3.Transform(Vector3.UnitY, go.transform.rotation).Y, 0.02f);
        Assert.True(helper.spin!.isPlaying);
    }

    /// <summary>
    /// The tween lifts its object by 2 in one second, and with autoPlay off it rests until
    /// something starts it. The trigger box spans x -1 to 1, y 0 to 2 and z 4 to 6, well clear of
    /// the origin where a walker first stands.
    /// </summary>
    static (AnimationTigger_Script trigger, TweenAnimation tween) TriggerWithTween()
    {
        var animated = new GameObject("Door");
        var tween = animated.AddComponent<TweenAnimation>();
        tween.kind = TweenKind.Move;
        tween.by = new Vector3(0, 2, 0);
        tween.duration = 1f;
        tween.autoPlay = false;
        var volume = new GameObject("Plate");
        volume.transform.position = new Vector3(0, 1, 5);
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(2, 2, 2);
        box.isTrigger = true;
        var trigger = volume.AddComponent<AnimationTigger_Script>();
        trigger.AnimatedObject = animated;
        return (trigger, tween);
    }

    static GameObject Walker(string tag)
    {
        var go = new GameObject("walker") { tag = tag };
        var cc = go.AddComponent<CharacterController>();
        cc.height = 1f;
        cc.radius = 0.3f;
        cc.center = new Vector3(0, 0.5f, 0);
        // This step runs with the walker still outside the box, so moving it in afterwards counts
        // as entering.
        Run(1);
        return go;
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Untagged", false)]
    [InlineData("Enemy", false)]
    public void Walking_into_the_volume_restarts_the_tween_only_for_the_player(string tag, bool restarts)
    {
        var (_, tween) = TriggerWithTween();
        var walker = Walker(tag);
        walker.transform.position = new Vector3(0, 0.5f, 5);
        Run(3);
        Assert.Equal(restarts, tween.isPlaying);

        if (!restarts) return;
        Run(30);
        // Some 30 to 33 frames of the one-second rise have passed.
        Assert.InRange(tween.transform.localPosition.Y, 0.9f, 1.2f); // half-way up after about half a second
        walker.transform.position = new Vector3(0, 0.5f, 20); // leaving does nothing
        Run(3);
        Assert.True(tween.isPlaying);
        walker.transform.position = new Vector3(0, 0.5f, 5); // entering again starts over
        Run(3);
        // A few frames into a new run the object is back near the bottom; a tween that had simply
        // carried on would be past half-way.
        Assert.InRange(tween.transform.localPosition.Y, 0f, 0.2f);
    }

    [Fact]
    public void Auto_disable_with_no_delay_switches_its_object_off_at_the_next_check_and_again_after_each_enable()
    {
        var go = new GameObject("Flash");
        go.AddComponent<AutoDisable_Script>();
        Run(1);
        Assert.False(go.activeSelf);

        // Enabling the object has to start the count afresh, or it would stay on this time.
        go.SetActive(true);
        Run(1);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void Auto_disable_counts_scaled_time()
    {
        var go = new GameObject("Flash");
        go.SetActive(false); // level data sets the field before the object wakes
        go.AddComponent<AutoDisable_Script>().Timer = 0.5f;
        go.SetActive(true);
        // With the scale at zero the 60 frames add nothing to the count, though a real second's
        // worth of steps goes by.
        Time.timeScale = 0f;
        Run(60);
        Assert.True(go.activeSelf);
        Time.timeScale = 1f;
        // 0.5 s takes 30 frames; two more allow for rounding and the check itself.
        Run(32);
        Assert.False(go.activeSelf);
    }
}
