/*
 * Checks that pausing stops the clock, shows the menu and frees the cursor, and that resuming
 * undoes all three. The constructor hides and locks the cursor before the first frame, because the
 * component's Start records that state as the one to restore.
 */
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;

namespace Ledgecat.Kit.Tests.Components;

public sealed class PauseComponentTests : FreshEngine
{
    private readonly PauseComponent _pause;
    private readonly GameObject _menu;

    public PauseComponentTests()
    {
        Cursor.visible = false;
        Cursor.lockState = CursorLockMode.Locked;
        _menu = new GameObject("PauseMenu");
        _menu.SetActive(false);
        _pause = new GameObject("level").AddComponent<PauseComponent>();
        // The menu starts inactive and is assigned before the frame that runs Start.
        _pause.pauseMenu = _menu;
        GameLoop.Step(1f / 60f); // Start remembers the cursor
    }

    [Fact]
    public void Pausing_stops_time_shows_the_menu_and_frees_the_cursor()
    {
        _pause.OnPause(true);
        Assert.True(_pause.IsPaused);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(_menu.activeSelf);
        Assert.True(Cursor.visible);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);

        float before = Time.time;
        // A frame still runs while paused, but with a time scale of 0 it adds nothing to
        // Time.time.
        GameLoop.Step(1f / 60f);
        Assert.Equal(before, Time.time);
    }

    [Fact]
    public void Two_button_presses_resume_with_the_cursor_remembered_at_start()
    {
        _pause.MobilePause(true);
        // Changed on purpose, so that the final checks can tell the state remembered at Start from
        // the state at the moment of resuming.
        Cursor.visible = true; // something else changes the cursor while paused
        Cursor.lockState = CursorLockMode.Confined;
        _pause.MobilePause(false); // a release does nothing
        Assert.True(_pause.IsPaused);
        _pause.MobilePause(true);
        Assert.False(_pause.IsPaused);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(_menu.activeSelf);
        Assert.False(Cursor.visible);
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
    }

    [Fact]
    public void Works_without_a_menu()
    {
        // The menu is optional: the clock must stop and restart without one.
        _pause.pauseMenu = null;
        _pause.TogglePause();
        Assert.Equal(0f, Time.timeScale);
        _pause.TogglePause();
        Assert.Equal(1f, Time.timeScale);
    }
}
