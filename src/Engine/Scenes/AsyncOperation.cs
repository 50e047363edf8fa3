using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine;

/// <summary>
/// A scene loading in the background. <see cref="progress"/> rises to 0.9 when the scene is read
/// and checked, and holds there while <see cref="allowSceneActivation"/> is false; once allowed,
/// the scene replaces the current one at the end of that frame, <see cref="progress"/> becomes 1
/// and <see cref="isDone"/> true. A routine may yield it to wait for the end.
/// </summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    internal AsyncOperation(string sceneName) => this.sceneName = sceneName;

    /// <summary>The scene being loaded.</summary>
    public string sceneName { get; }

    /// <summary>0 to 0.9 while loading, held at 0.9 until activation is allowed, 1 when done.</summary>
    public float progress { get; internal set; }

    /// <summary>True when the scene is active, or the load ended without it (see <see cref="error"/>, <see cref="superseded"/>).</summary>
    public bool isDone { get; internal set; }

    /// <summary>False holds the loaded scene back at 0.9 progress; true lets it replace the current scene.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Kept for callers that set it; loads run in request order.</summary>
    public int priority { get; set; }

    /// <summary>Why the load failed (the scene file's error), or null.</summary>
    public string? error { get; internal set; }

    /// <summary>True when another load of the same scene was activated first; this one ends without switching again.</summary>
    public bool superseded { get; internal set; }

    /// <summary>Raised once when the operation is done.</summary>
    public event Action<AsyncOperation>? completed;

    /// <inheritdoc />
    public override bool keepWaiting => !isDone;

    internal SceneLoadSession? Session { get; set; }

    internal ScenePlan? Plan { get; set; }

    internal void Finish()
    {
        if (isDone) return;
        isDone = true;
        Session?.Release();
        Session = null;
        Plan = null;
        completed?.Invoke(this);
    }
}
