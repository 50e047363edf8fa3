using Ledgecat.Engine;
using Ledgecat.Engine.UI;

/// <summary>A level button's best time ("Best 0:47.6"), empty until the level is first finished.</summary>
public class LevelBestText : MonoBehaviour
{
    /// <summary>The level's scene name.</summary>
    public string scene = "";

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (GetComponent<Text>() is not { } text) return;
        text.text = LevelRecords.Best(scene) is float best ? "Best " + LevelRecords.Format(best) : "";
    }
}
