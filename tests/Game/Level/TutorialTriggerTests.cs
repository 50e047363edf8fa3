/*
 * Checks that a tutorial panel follows the player's contact with its volume, calling Contact
 * directly instead of moving objects through physics.
 */
using Ledgecat.Engine;

namespace Ledgecat.Game.Tests.LevelFlow;

public sealed class TutorialTriggerTests
{
    [Fact]
    public void The_tutorial_shows_while_the_player_is_inside_and_ignores_others()
    {
        FreshEngine.Start();
        var panel = new GameObject("Jump Tutorial");
        var volume = new GameObject("Tutorial Volume");
        // Kept inactive until targetTutorial is set, so the trigger wakes with its panel known;
        // the panel must be hidden right after activation.
        volume.SetActive(false);
        var trigger = volume.AddComponent<TutorialTrigger>();
        trigger.targetTutorial = panel;
        volume.SetActive(true);
        Assert.False(panel.activeSelf);
        var cat = new GameObject("Cat") { tag = "Player" };
        var box = new GameObject("Box");
        trigger.Contact(box, true);
        Assert.False(panel.activeSelf);
        trigger.Contact(cat, true);
        Assert.True(panel.activeSelf);
        trigger.Contact(box, false);
        Assert.True(panel.activeSelf);
        trigger.Contact(cat, false);
        Assert.False(panel.activeSelf);
    }
}
