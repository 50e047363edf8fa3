using Ledgecat.Engine;
using Ledgecat.Engine.Input;

namespace Kelvaro.Components;

/// <summary>
/// The pause switch: stops scaled time, shows the pause menu and frees the cursor; resuming puts
/// the cursor back the way it was when the level started.
/// </summary>
public partial class PauseComponent : MonoBehaviour
{
    /// <summary>Shown while paused (optional).</summary>
    public GameObject? pauseMenu;

    [SerializeField] private bool _isPaused;

    /// <summary>Cursor lock state restored on resume.</summary>
    public CursorLockMode lockMode;

    /// <summary>Cursor visibility restored on resume.</summary>
    public bool visible;

    /// <summary>True while paused.</summary>
    public bool IsPaused => _isPaused;

    protected override void Start()
    {
        visible = Cursor.visible;
        lockMode = Cursor.lockState;
    }

    /// <summary>Sets the pause: time scale 0 and menu shown while paused, 1 and hidden otherwise.</summary>
    public void OnPause(bool paused) => SetPause(paused);

    /// <summary>The pause action: each press toggles.</summary>
    public void OnPause(InputValue value)
    {
        if (value.isPressed) SetPause(!_isPaused);
    }

    /// <summary>The on-screen pause button: a press toggles.</summary>
    public void MobilePause(bool pressed)
    {
        if (pressed) SetPause(!_isPaused);
    }

    /// <summary>Resumes play (for a resume button on the pause menu).</summary>
    public void Resume() => SetPause(false);

    /// <summary>Toggles the pause.</summary>
    public void TogglePause() => SetPause(!_isPaused);

    private void SetPause(bool paused)
    {
        _isPaused = paused;
        Time.timeScale = paused ? 0f : 1f;
        if (EngineObject.Exists(pauseMenu)) pauseMenu!.SetActive(paused);
        Cursor.visible = paused || visible;
        Cursor.lockState = paused ? CursorLockMode.None : lockMode;
    }
}
