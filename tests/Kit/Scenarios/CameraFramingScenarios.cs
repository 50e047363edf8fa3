/*
 * Steps the real playground level and measures where the cat falls in the main camera's view while
 * it stands, runs and jumps. ViewHeight projects one world point onto the view's vertical axis,
 * and AssertFramed applies it to the feet and the top of the capsule. Both scenarios let ten
 * frames pass before they take a first measurement.
 */
using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Kit.Tests.Scenarios;

/// <summary>What the follow camera shows of the cat in the playground, as a player sees it.</summary>
public sealed class CameraFramingScenarios
{
    /// <summary>Height of a world point in the view, −1 (bottom edge) to 1 (top edge); false behind the camera.</summary>
    private static bool ViewHeight(Vector3 world, out float y)
    {
        Camera cam = Camera.main!;
        Transform t = cam.transform;
        Vector3 d = world - t.position;
        float depth = Vector3.Dot(d, t.forward);
        // Perspective by hand: the offset along the camera's up axis over half the view's height
        // at that depth. With a 60° field of view, a point 10 m deep and 2.89 m up gives 2.89 /
        // (10 × 0.577) = 0.5. The value has a meaning only when the method returns true.
        y = Vector3.Dot(d, t.up) / (depth * MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f));
        return depth > 0f;
    }

    private static void AssertFramed(KitWorld w, string when)
    {
        float height = w.Mover.GetCapsuleHeight();
        bool inFront = ViewHeight(w.Position, out float feet);
        inFront &= ViewHeight(w.Position + Vector3.UnitY * height, out float head);
        Assert.True(inFront, when);
        // The view is two units high, so feet at -0.4 and head at 0.2 fill 0.3 of it.
        float share = (head - feet) / 2f;
        Assert.True(share is > 0.24f and < 0.36f, $"{when}: the cat fills {share:P0} of the view's height");
        Assert.True(feet > -0.9f && head < 0.9f, $"{when}: the cat runs off the view ({feet:F2} .. {head:F2})");
    }

    [Fact]
    public void The_camera_looks_down_on_the_running_cat_from_behind_with_the_ground_ahead_in_view()
    {
        var w = KitWorld.Playground();
        w.Step(10);
        AssertFramed(w, "standing");
        w.Script = a => a.move = new Vector2(0, 1);
        w.Seconds(2f);
        AssertFramed(w, "running");

        Transform cam = Camera.main!.transform;
        Vector3 catForward = w.Cat.transform.forward;
        Assert.True(Vector3.Dot(cam.forward, catForward) > 0.95f, "the camera is not behind the running cat");
        float lookDown = MathF.Asin(-cam.forward.Y) * 180f / MathF.PI;
        Assert.InRange(lookDown, 5f, 20f);
        Assert.True(cam.position.Y > w.Position.Y + w.Mover.GetCapsuleHeight(), "the camera is not above the cat");
        // The ground 10 m ahead of the cat is in view above it.
        Assert.True(ViewHeight(w.Position + catForward * 10f, out float ahead));
        Assert.InRange(ahead, 0f, 0.9f);
    }

    [Fact]
    public void A_jump_keeps_the_cat_in_view_and_it_rises_in_the_frame()
    {
        var w = KitWorld.Playground();
        w.Step(10);
        ViewHeight(w.Position, out float feetAtRest);
        bool jumped = false;
        // Asks for the jump in one frame only: the first call writes true and sets the flag, later
        // calls write false.
        w.Script = a => { a.jump = !jumped; jumped = true; };
        float highest = feetAtRest;
        for (int i = 0; i < 90; i++)
        {
            w.Step();
            AssertFramed(w, $"frame {i} of the jump");
            ViewHeight(w.Position, out float feet);
            highest = MathF.Max(highest, feet);
        }
        Assert.True(highest - feetAtRest > 0.05f, "the jump does not show: the camera rose with the cat one to one");
    }
}
