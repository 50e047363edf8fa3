using Ledgecat.Engine;

namespace Kelvaro.Components;

// The pause menu's way out of the level.
public partial class PauseComponent
{
    /// <summary>The scene the pause menu's "Back to menu" loads.</summary>
    public string menuScene = "Menu";

    /// <summary>Leaves the level for the menu; time runs again there (the pause stopped it).</summary>
    public void BackToMenu()
    {
        _isPaused = false;
        Time.timeScale = 1f;
        SceneManager.LoadScene(menuScene);
    }
}
