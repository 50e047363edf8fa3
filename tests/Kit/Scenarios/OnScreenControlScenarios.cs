/*
 * Presses the on-screen controls of the shipped levels at the place where they are drawn and
 * checks what the cat does in answer. CentreOf turns a control's name into a screen point, a
 * scripted finger or mouse presses there, and stepping the world carries the press through to the
 * cat's actions and abilities. Scripted input holds until the test changes it, so frames must be
 * stepped between a press and its release for the press to be seen.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.UI;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Scenes;
using Ledgecat.Engine.UI;
using Ledgecat.Kit.Tests.UI;

namespace Ledgecat.Kit.Tests.Scenarios;

/// <summary>The shipped levels' on-screen controls pressed by a scripted finger or the freed mouse, driving the real cat.</summary>
public sealed class OnScreenControlScenarios
{
    private static Vector2 CentreOf(string control) =>
        GameObject.Find(control)?.GetComponent<RectTransform>()?.screenCenter
        ?? throw new Xunit.Sdk.XunitException($"the scene has no on-screen control \"{control}\"");

    private static KitWorld Playground()
    {
        var w = KitWorld.Playground();
        w.Step(10);
        return w;
    }

    [Theory]
    [InlineData("playground")]
    [InlineData("climbing-course")]
    [InlineData("ground-course")]
    public void Every_playable_level_draws_the_controls_on_the_phone_sending_to_the_cat(string scene)
    {
        var w = KitWorld.Level(scene);
        foreach (string name in new[] { "Jump", "Crouch", "Crawl", "Roll", "Interact", "Drop", "Zoom" })
        {
            Vector2 at = CentreOf($"{name} Button");
            // Asks what lies topmost at the button's centre, as a finger would. Anything drawn
            // over the button is found in its place and, having no MobileButton, fails the test.
            var button = EventSystem.RaycastTopmost(at)?.GetComponent<MobileButton>();
            Assert.True(button is not null, $"{scene}: nothing to press at the {name} button");
            Assert.Equal(name, button!.Button.ToString());
            Assert.Same(w.Cat, button.player);
        }
        Assert.Same(w.Cat, EventSystem.RaycastTopmost(CentreOf("Move Stick"))?.GetComponent<MobileJoystick>()?.player);
    }

    [Fact]
    public void On_the_desktop_profile_the_controls_are_not_there_and_a_tap_there_does_nothing()
    {
        // Done by hand because KitWorld.Level starts the engine and loads the scene in one call,
        // while the platform has to be set between the two.
        FreshEngine.Start();
        Application.platform = RuntimePlatform.LinuxPlayer;
        SceneManager.LoadScene("playground");
        GameLoop.Step(KitWorld.Frame);
        Assert.Null(GameObject.Find("Jump Button"));
        Assert.Null(EventSystem.RaycastTopmost(new Vector2(1140, 165)));
    }

    [Fact]
    public void A_tap_on_the_jump_button_makes_the_cat_jump()
    {
        var w = Playground();
        Finger.Touch(CentreOf("Jump Button"));
        w.Step(3);
        Finger.Lift();
        // Both conditions are needed: the ability alone could change before the cat has visibly
        // left the ground.
        w.StepUntil("the cat in the air from the jump", () => w.Scheduler.CurrentAbility is AirControlAbility && w.Position.Y > 0.5f, 1.5f);
        w.StepUntil("the landing", () => w.Scheduler.CurrentAbility is Locomotion, 3f);
        Assert.InRange(w.Position.Y, -0.01f, 0.05f);
    }

    [Fact]
    public void A_held_crouch_button_holds_the_cat_crouched_until_let_go()
    {
        var w = Playground();
        // The mouse, freed as the desktop frees it while Left Alt is held.
        EventSystem.mouseWhileLocked = true;
        Vector2 at = CentreOf("Crouch Button");
        // The control's centre counts y from the opposite edge to the mouse, so it is flipped: on
        // a screen 1080 high, 165 becomes 915.
        InputDevices.Scripted.MousePosition = new Vector2(at.X, Canvas.screenSize.Y - at.Y);
        InputDevices.Scripted.SetMouseButton(MouseButton.Left, true);
        w.Step(2);
        w.StepUntil("the crouch to start from the held button", () => w.Scheduler.CurrentAbility is Kelvaro.Abilities.Crouch, 0.5f);
        // Holds for 90 frames, 1.5 s, and checks the action record and the running ability apart,
        // so a failure tells whether the button or the ability let go.
        for (int i = 0; i < 90; i++)
        {
            Assert.True(w.Actions.crouch, $"crouch let go by itself {i} frames into the hold");
            Assert.True(w.Scheduler.CurrentAbility is Kelvaro.Abilities.Crouch, $"the cat stood up {i} frames into the hold");
            w.Step();
        }
        InputDevices.Scripted.SetMouseButton(MouseButton.Left, false);
        w.Step(2);
        Assert.False(w.Actions.crouch);
        w.StepUntil("the cat to stand up after the button is let go", () => w.Scheduler.CurrentAbility is not Kelvaro.Abilities.Crouch, 1f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.7f, -0.7f)]
    public void The_stick_steers_the_cat_the_way_it_is_pushed_under_the_camera(float x, float y)
    {
        var w = Playground();
        Vector2 centre = CentreOf("Move Stick");
        Finger.Touch(centre + new Vector2(5, 5));
        w.Step();
        // The finger lands and a frame passes before it moves, so the stick sees a press and then
        // a drag. The push (-0.7, -0.7) ends at (-140, -140) from the centre.
        Finger.Touch(centre + new Vector2(x, y) * 200f, TouchPhase.Moved);
        Transform camera = Ledgecat.Engine.Camera.main!.transform;
        // Read before the cat moves, since the camera may turn as it follows. Flattening leaves
        // the tilted forward axis a little shorter than the right one, which bends a diagonal
        // slightly; the 0.95 limit below allows about 18°.
        Vector3 wanted = Vector3.Normalize(Flat(camera.right) * x + Flat(camera.forward) * y);
        Vector3 start = w.Position;
        w.Seconds(1.5f);
        Finger.Lift();
        Vector3 moved = Flat(w.Position - start);
        Assert.True(moved.Length() > 2f, $"the cat moved only {moved.Length():0.00} m");
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), wanted) > 0.95f, $"moved {moved}, the stick asked for {wanted}");
        w.Seconds(1f);
        Assert.True(Flat(w.Mover.GetVelocity()).Length() < 0.1f, $"still moving at {w.Mover.GetVelocity()} after the stick was let go");
    }

    [Fact]
    public void With_the_controls_drawn_the_keyboard_still_moves_the_cat()
    {
        var w = Playground();
        Vector3 start = w.Position;
        InputDevices.Scripted.SetKey(Key.W, true);
        w.Seconds(1f);
        InputDevices.Scripted.SetKey(Key.W, false);
        Assert.True(Flat(w.Position - start).Length() > 1f, $"the W key moved the cat {Flat(w.Position - start).Length():0.00} m");
    }

    /// <summary>
    /// Drops the height and does not restore the length, so callers that need a direction normalise
    /// it themselves.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
