using Ledgecat.Engine;

/// <summary>The pause menu's way out of a level: time runs again and the menu scene is loaded.</summary>
public class BackToMenu : MonoBehaviour
{
    /// <summary>The menu scene.</summary>
    public string menuScene = "Menu";

    /// <summary>Leaves the level for the menu (time scale back to 1: the pause set it to 0).</summary>
    public void OpenMenu()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene(menuScene);
    }
}
