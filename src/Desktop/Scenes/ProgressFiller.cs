using Ledgecat.Engine;
using Ledgecat.Engine.UI;

namespace Ledgecat.Desktop.Scenes;

/// <summary>Fills an image over time and starts again, like a loading bar.</summary>
public sealed class ProgressFiller : MonoBehaviour
{
    /// <summary>The bar filled.</summary>
    public Image? bar;

    /// <summary>Seconds for one fill.</summary>
    public float seconds = 4f;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (bar is null || seconds <= 0f) return;
        float next = bar.fillAmount + Time.deltaTime / seconds;
        bar.fillAmount = next >= 1f ? 0f : next;
    }
}
