using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;

/// <summary>
/// The level-complete panel: the run's time, the best, and the buttons on (next level, play again,
/// menu). Sits on an object that stays active; <see cref="panel"/> is what it shows.
/// </summary>
public class LevelCompletePanel : MonoBehaviour
{
    /// <summary>The panel shown at the finish (hidden at start).</summary>
    public GameObject? panel;

    /// <summary>"Time 1:05.3".</summary>
    public Text? timeText;

    /// <summary>"Best 0:58.1" or "New best!".</summary>
    public Text? bestText;

    /// <summary>The next-level button, hidden on the last level.</summary>
    public GameObject? nextButton;

    /// <summary>Focused when there is no next level.</summary>
    public Selectable? menuButton;

    /// <summary>The scene the menu button goes back to.</summary>
    public string menuScene = "Menu";

    // The scene the next-level button loads ("" on the last level).
    string _next = "";

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (EngineObject.Exists(panel)) panel!.SetActive(false);
    }

    /// <summary>Shows the panel for a finish in <paramref name="seconds"/>.</summary>
    public void Show(float seconds, LevelRecord record, string nextLevel)
    {
        _next = nextLevel ?? "";
        if (EngineObject.Exists(timeText)) timeText!.text = "Time " + LevelRecords.Format(seconds);
        if (EngineObject.Exists(bestText))
            bestText!.text = record.IsNewBest ? "New best!" : "Best " + LevelRecords.Format(record.BestSeconds);
        bool hasNext = _next.Length > 0;
        if (EngineObject.Exists(nextButton)) nextButton!.SetActive(hasNext);
        if (!hasNext && EngineObject.Exists(panel) && panel!.GetComponent<NavigationGroup>() is { } group && EngineObject.Exists(menuButton))
            group.firstSelected = menuButton;
        Cursor.visible = true;
        Cursor.lockState = CursorLockMode.None;
        if (EngineObject.Exists(panel)) panel!.SetActive(true);
    }

    /// <summary>The next level (the next-level button).</summary>
    public void NextLevelButton()
    {
        if (_next.Length > 0) Leave(_next);
    }

    /// <summary>This level again from its start.</summary>
    public void PlayAgain() => Leave(SceneManager.GetActiveScene().name);

    /// <summary>Back to the menu.</summary>
    public void BackToMenu() => Leave(menuScene);

    static void Leave(string scene)
    {
        if (LevelController.instance is { } level && EngineObject.Exists(level)) level.LoadScene(scene);
        else SceneManager.LoadScene(scene);
    }
}
