using Ledgecat.Engine;

/// <summary>
/// Moves the start-up scene on to the next scene of the build order as soon as it starts. A
/// stand-in for the consent step, which moves on by itself once consent is known.
/// </summary>
public class LoadNextScene : MonoBehaviour
{
    /// <inheritdoc/>
    protected override void Start()
    {
        // Another scene was asked for at start (the host's --scene): it stays.
        var active = SceneManager.GetActiveScene();
        if (gameObject.scene != active) return;
        SceneManager.LoadScene(active.buildIndex + 1);
    }
}
