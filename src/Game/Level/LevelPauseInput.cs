using Ledgecat.Engine;
using Ledgecat.Engine.Input;

/// <summary>
/// On the cat in a level: the pause action opens the level's pause panel and closes it again,
/// through the level controller (its interstitial on pause and on resume included).
/// </summary>
public class LevelPauseInput : MonoBehaviour
{
    /// <summary>The pause action (Escape, the pad's Start).</summary>
    public void OnPause(InputValue value)
    {
        if (value.isPressed) Toggle();
    }

    /// <summary>Pauses, or resumes when paused.</summary>
    public void Toggle()
    {
        if (LevelController.instance is not { } level || !EngineObject.Exists(level)) return;
        if (FindObjectOfType<LevelFinish>() is { Finished: true }) return;
        bool paused = EngineObject.Exists(level.PausePanel) && level.PausePanel!.activeSelf;
        if (paused)
        {
            level.ResumeGame();
            Cursor.visible = _cursorVisible;
            Cursor.lockState = _lockMode;
        }
        else
        {
            _cursorVisible = Cursor.visible;
            _lockMode = Cursor.lockState;
            level.PauseGame();
            Cursor.visible = true;
            Cursor.lockState = CursorLockMode.None;
        }
    }

    bool _cursorVisible;
    CursorLockMode _lockMode;
}
