using Ledgecat.Engine;

/// <summary>The selection screen's way out: its back and select buttons load the menu scene.</summary>
public class CharacterSelectionExit : MonoBehaviour
{
    /// <summary>The scene loaded on the way out.</summary>
    public string menuScene = "Menu";

    /// <summary>Loads <see cref="menuScene"/>.</summary>
    public void Back()
    {
        if (menuScene.Length == 0) return;
        SceneManager.LoadScene(menuScene);
    }
}
