using Ledgecat.Engine;

/// <summary>
/// Moves the start-up scene on to the next scene of the build order as soon as it starts. A
/// stand-in for the consent step, which moves on by itself once consent is known.
/// </summary>
public class LoadNextScene : MonoBehaviour
{
    /// <inheritdoc/>
    protected override void Start() => SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex + 1);
}
