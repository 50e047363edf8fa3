/*
 * Plays landings, runs, rolls and wall runs and checks the visual feedback they cause: dust and
 * paw prints, read from particle pools under the cat, and shake and widening, read from offsets
 * kept apart from the camera's real transform and field of view. Quality and the switches are
 * static presentation settings, so tests set them before building a world and Dispose restores
 * them. The last tests check that effects leave the motion itself untouched and that the same roll
 * repeats its dust exactly.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Effects;
using Ledgecat.Engine.Presentation;
using Ledgecat.Kit.Tests.Ground;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Components.Presentation;

/// <summary>Dust, paw prints and the camera's feel on the shipped cat, read from its pools and the camera's view offsets.</summary>
public sealed class MotionFeedbackScenarios : IDisposable
{
    /// <summary>
    /// The settings are static and would otherwise leak into the next test.
    /// </summary>
    public void Dispose() => PresentationSettings.Reset();

    /// <summary>
    /// The pools are children of the cat, found by name, so a renamed child breaks these tests.
    /// </summary>
    private static ParticleSystem Pool(KitWorld w, string name) =>
        w.Cat.transform.Find(name)!.GetComponent<ParticleSystem>()!;

    private static Ledgecat.Engine.Camera MainCamera(KitWorld w) => w.Camera.GetComponent<Ledgecat.Engine.Camera>()!;

    /// <summary>
    /// Spawns the cat in mid-air and waits until the air ability is in charge, so that the fall is
    /// tracked before the landing is awaited.
    /// </summary>
    private static KitWorld FallFrom(float height)
    {
        var w = new KitWorld().WithFloor().SpawnCat(new Vector3(0, height, 0));
        w.StepUntil("air control to take over", () => w.Scheduler.CurrentAbility is AirControlAbility, 0.2f);
        return w;
    }

    /// <summary>
    /// Stops on the step in which the burst is counted, while the puffs are still fresh and none
    /// has faded.
    /// </summary>
    private static void WaitLanded(KitWorld w) =>
        w.StepUntil("the landing", () => w.Cat.GetComponent<MotionDust>()!.LandingBursts > 0, 4f);

    /// <summary>
    /// Quality scales the dust (18, half of that, none) but not the shake, which depends on how
    /// hard the landing is: from 4 m it comes once at every level, from 2.5 m not at all.
    /// </summary>
    [Theory]
    [InlineData(4f, PresentationQuality.High, 18, 1)]
    [InlineData(4f, PresentationQuality.Medium, 9, 1)]
    [InlineData(4f, PresentationQuality.Low, 0, 1)]
    [InlineData(2.5f, PresentationQuality.High, 6, 0)]
    public void A_landing_raises_a_ring_of_dust_and_a_hard_one_shakes_the_view(float height, PresentationQuality quality, int puffs, int shakes)
    {
        PresentationSettings.Quality = quality;
        KitWorld w = FallFrom(height);
        WaitLanded(w);
        ParticleSystem dust = Pool(w, "Dust");
        Assert.Equal(puffs, dust.particleCount);
        // Heights are dropped, so the distance is measured along the floor from the cat.
        foreach (Particle p in dust.Particles)
            Assert.True(Vector3.Distance(new Vector3(p.position.X, 0f, p.position.Z), new Vector3(w.Position.X, 0f, w.Position.Z)) < 0.6f, $"a puff at {p.position}, the cat at {w.Position}");
        Assert.Equal(shakes, w.Cat.GetComponent<CameraFeel>()!.Shakes);
        w.Seconds(1.2f);
        Assert.Equal(0, dust.particleCount); // puffs are short-lived
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hard_landing_shakes_the_drawn_view_only_while_the_switch_is_on_and_briefly(bool shakeOn)
    {
        PresentationSettings.CameraShake = shakeOn;
        KitWorld w = FallFrom(4f);
        WaitLanded(w);
        Ledgecat.Engine.Camera camera = MainCamera(w);
        float biggest = 0f;
        for (int i = 0; i < 10; i++)
        {
            w.Step();
            // Shift and tilt are added together and the peak of ten frames is kept, because a
            // shake swings through zero and one frame alone could miss it.
            biggest = MathF.Max(biggest, camera.viewOffset.Length() + camera.viewTilt.Length());
        }
        if (shakeOn) Assert.True(biggest > 0.02f, $"the view moved at most {biggest}");
        else Assert.Equal(0f, biggest);
        w.Seconds(0.5f);
        // The offsets must return to exactly zero, or the view would stay slightly off after the
        // shake.
        Assert.Equal(Vector3.Zero, camera.viewOffset);
        Assert.Equal(Vector3.Zero, camera.viewTilt);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Running_at_full_speed_widens_the_drawn_field_of_view_while_the_switch_is_on(bool kickOn)
    {
        PresentationSettings.FovKick = kickOn;
        var w = new KitWorld().WithFloor().SpawnCat(Vector3.Zero);
        Ledgecat.Engine.Camera camera = MainCamera(w);
        w.Script = a => a.move = new Vector2(0, 1);
        w.Seconds(2f);
        // The kick goes into a separate offset of about 5 degrees, while the camera's own field of
        // view stays at 60, so other code that reads it sees no change.
        Assert.Equal(kickOn ? 5f : 0f, camera.fieldOfViewOffset, 1);
        Assert.Equal(60f, camera.fieldOfView);
        w.Script = a => a.move = Vector2.Zero;
        w.Seconds(2f);
        Assert.Equal(0f, camera.fieldOfViewOffset, 2);
    }

    [Fact]
    public void A_roll_leaves_a_burst_and_a_trail_of_dust_behind_it()
    {
        var w = new KitWorld().WithFloor().SpawnCat(Vector3.Zero);
        w.Step(10);
        ParticleSystem dust = Pool(w, "Dust");
        bool pressed = false;
        // Presses the button on the first call only; holding it could ask for another roll.
        w.Script = a => { a.roll = !pressed; pressed = true; };
        w.StepUntil("the roll", () => w.Scheduler.CurrentAbility is Roll, 0.5f);
        w.Step(20);
        Vector3 ahead = w.Cat.GetComponent<Roll>()!.RollDirection;
        Assert.True(dust.particleCount > 8 + 4, $"{dust.particleCount} puffs 20 frames into the roll");
        int behind = 0;
        // A negative dot product with the roll direction means the puff lies behind the cat. The
        // count must equal the whole pool, so not one puff may be ahead.
        foreach (Particle p in dust.Particles)
            if (Vector3.Dot(p.position - w.Position, ahead) < 0f) behind++;
        Assert.Equal(dust.particleCount, behind);
    }

    [Fact]
    public void A_wall_run_scuffs_dust_off_the_wall()
    {
        var g = new VaultRunWorld();
        g.Start("Wall Run Left");
        g.RunAndJumpAt(1.27f);
        g.WaitFor(() => g.WallRunning, 2f, "the wall run to start");
        ParticleSystem dust = Pool(g.World, "Dust");
        // Dust from the run-up and the jump may already be counted, so only the difference over
        // the next 20 steps belongs to the wall run.
        int before = dust.emittedCount;
        g.World.Step(20);
        Assert.True(g.WallRunning, "the wall run ended early");
        Assert.True(dust.emittedCount >= before + 5, $"{dust.emittedCount - before} puffs in 20 frames of wall run");
        // The dot product with the contact's forward axis is the distance from the wall along that
        // axis. Only puffs younger than 0.3 s are held to it, as older ones have had time to
        // drift.
        Transform contact = g.WallRun.Wall!.WallContact!;
        foreach (Particle p in dust.Particles)
            if (p.age < 0.3f)
                Assert.True(Vector3.Dot(p.position - contact.position, contact.forward) < 0.5f, $"a puff {p.position} away from the wall");
    }

    [Fact]
    public void Running_leaves_paw_prints_flat_on_the_ground_that_fade_away()
    {
        var w = new KitWorld().WithFloor().SpawnCat(Vector3.Zero);
        ParticleSystem prints = Pool(w, "Paw Prints");
        w.Script = a => a.move = new Vector2(0, 1);
        w.Seconds(2f);
        w.Script = a => a.move = Vector2.Zero;
        // One more step after the input is released, before the prints are counted, while those of
        // the run are still visible.
        w.Step();
        Assert.True(prints.particleCount >= 6, $"{prints.particleCount} prints after 2 s of running");
        foreach (Particle p in prints.Particles)
        {
            // Slightly above the floor, so the print is not hidden in it, but low enough to look
            // painted on.
            Assert.InRange(p.position.Y, 0.005f, 0.03f);
            Assert.Equal(Vector3.UnitY, p.normal);
            // The run starts at z 0 and goes along +Z, so prints must lie between the start and
            // the cat, with half a metre to spare at both ends.
            Assert.InRange(p.position.Z, -0.5f, w.Position.Z + 0.5f);
        }
        w.Seconds(6.5f);
        Assert.Equal(0, prints.particleCount);
    }

    [Fact]
    public void Effects_never_change_where_the_cat_goes_or_where_the_camera_is()
    {
        // The first recording uses the settings as they stand by default, and the second turns
        // everything down. Both use the same scripted input.
        var on = Record();
        PresentationSettings.CameraShake = false;
        PresentationSettings.FovKick = false;
        PresentationSettings.Quality = PresentationQuality.Low;
        var off = Record();
        Assert.Equal(on.Count, off.Count);
        // Compared without tolerance: a single differing bit of position or view in any frame
        // means an effect has reached the simulation.
        for (int i = 0; i < on.Count; i++) Assert.True(on[i] == off[i], $"frame {i}: {on[i]} against {off[i]}");
    }

    // A run, a roll and a jump off a 4 m deck with the follow camera, frame by frame.
    private static List<(Vector3 Cat, Vector3 Camera, Quaternion View)> Record()
    {
        var w = new KitWorld().WithFloor().SpawnCat(new Vector3(0, 4, 0)).WithFollowCamera();
        // The box is 4 high and centred at y 2, so its top is at 4, right under the spawned cat,
        // and its edge is 1.5 from the middle.
        KitWorld.Box("Deck", new Vector3(0, 2, 0), new Vector3(3, 4, 3));
        int frame = 0;
        w.Script = a =>
        {
            // Counts script calls, so input depends on the frame and not on the clock: running
            // until frame 149, with the roll pressed on frame 120 alone.
            frame++;
            a.move = frame < 150 ? new Vector2(0.3f, 1f) : Vector2.Zero;
            a.roll = frame == 120;
        };
        var trace = new List<(Vector3, Vector3, Quaternion)>();
        w.AfterStep = () => trace.Add((w.Position, w.Camera.transform.position, w.Camera.transform.rotation));
        w.Seconds(4f);
        return trace;
    }

    [Fact]
    public void The_same_roll_after_a_fresh_load_makes_the_same_dust()
    {
        Vector3[] first = RollDust(), second = RollDust();
        // Positions are compared one by one in pool order, so the random spread of the dust must
        // start from the same state after each load.
        Assert.Equal(first, second);
        Assert.NotEmpty(first);
    }

    private static Vector3[] RollDust()
    {
        var w = KitWorld.Level("ground-course");
        w.PlaceAt("Roll Lane Start");
        bool pressed = false;
        w.Script = a => { a.roll = !pressed; pressed = true; };
        w.Step(15);
        // Copied out as plain positions, because the second call loads the level again and
        // replaces the cat that owns the pool.
        return Pool(w, "Dust").Particles.ToArray().Select(p => p.position).ToArray();
    }
}
