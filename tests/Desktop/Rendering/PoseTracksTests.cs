/*
 * Checks how PoseTracks blends an object's pose between simulation steps and how it decides that
 * an object is still. Each test captures transforms, closes the step with EndStep, and only then
 * samples a pose or asks about stillness. Sampling at 0 gives the older of the two kept poses and
 * at 1 the newer.
 */
using System.Numerics;
using Ledgecat.Desktop.Rendering;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Tests.Rendering;

public class PoseTracksTests : FreshEngine
{
    static (PoseTracks tracks, Transform t) Fixture() => (new PoseTracks(), new GameObject("Box").transform);

    /// <summary>
    /// One whole step with t drawn in it; calling EndStep alone stands for a step in which the
    /// object was not captured.
    /// </summary>
    static void Step(PoseTracks tracks, Transform t)
    {
        tracks.Capture(t);
        tracks.EndStep();
    }

    [Fact]
    public void A_frame_between_two_steps_shows_the_pose_between_them()
    {
        var (tracks, t) = Fixture();
        Step(tracks, t);
        t.position = new Vector3(2, 0, 0);
        t.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Step(tracks, t);
        tracks.Sample(t, 0.5f, out Vector3 p, out Quaternion q, out _);
        Assert.Equal(1f, p.X, 4);
        // W is the cosine of half the angle, so 2 * acos(W) gives the angle back: half of the 90
        // degree turn, PI / 4.
        Assert.Equal(MathF.PI / 4, 2f * MathF.Acos(q.W), 3);
        tracks.Sample(t, 1f, out p, out _, out _);
        Assert.Equal(2f, p.X, 4);
    }

    [Fact]
    public void An_object_seen_for_the_first_time_or_after_a_gap_does_not_slide_from_its_old_place()
    {
        var (tracks, t) = Fixture();
        t.position = new Vector3(5, 0, 0);
        Step(tracks, t);
        // Blend 0 asks for the older pose, where a slide from a stale or default place would show
        // most.
        tracks.Sample(t, 0f, out Vector3 p, out _, out _);
        Assert.Equal(5f, p.X, 4);

        tracks.EndStep(); tracks.EndStep(); // not drawn for two steps (inactive), then back elsewhere
        t.position = new Vector3(-3, 0, 0);
        Step(tracks, t);
        tracks.Sample(t, 0f, out p, out _, out _);
        Assert.Equal(-3f, p.X, 4);
    }

    [Fact]
    public void Stillness_counts_steps_without_a_change_and_a_move_resets_it()
    {
        var (tracks, t) = Fixture();
        // Eleven steps for a count of ten, as the first capture has no earlier pose to be compared
        // with.
        for (int i = 0; i < 11; i++) Step(tracks, t);
        Assert.True(tracks.IsStill(t, 10));
        t.position += Vector3.UnitY * 0.001f;
        Step(tracks, t);
        Assert.False(tracks.IsStill(t, 1));
    }

    [Fact]
    public void Something_that_has_moved_once_never_counts_as_still_again_so_the_still_batch_is_not_rebuilt_each_time_it_pauses()
    {
        var (tracks, t) = Fixture();
        Step(tracks, t);
        t.position += Vector3.UnitX;
        Step(tracks, t);
        // Thirty unchanged steps are three times the ten asked for, so the false answer comes from
        // the earlier move and not from too short a wait.
        for (int i = 0; i < 30; i++) Step(tracks, t);
        Assert.False(tracks.IsStill(t, 10));
    }

    [Fact]
    public void What_a_body_carries_is_never_scenery_even_before_it_moves()
    {
        var tracks = new PoseTracks();
        var crate = new GameObject("Crate");
        crate.AddComponent<Ledgecat.Engine.Physics.Rigidbody>().isKinematic = true;
        var lid = new GameObject("Lid").transform;
        lid.SetParent(crate.transform);
        var wall = new GameObject("Wall").transform;
        // The lid has no body itself, only its parent does. The wall goes through the same steps
        // as a control, showing that twenty are enough for a plain object.
        for (int i = 0; i < 20; i++)
        {
            tracks.Capture(lid);
            tracks.Capture(wall);
            tracks.EndStep();
        }
        Assert.True(tracks.IsStill(wall, 10));
        Assert.False(tracks.IsStill(lid, 10));
    }
}
