using Ledgecat.Engine;

namespace Ledgecat.Content.Characters;

/// <summary>Turns its object about the vertical axis at a steady rate (the selection pedestal).</summary>
public class Turntable : MonoBehaviour
{
    /// <summary>Degrees per second; positive turns anticlockwise seen from above.</summary>
    public float degreesPerSecond = 30f;

    /// <inheritdoc/>
    protected override void Update() => transform.Rotate(new System.Numerics.Vector3(0f, degreesPerSecond * Time.unscaledDeltaTime, 0f));
}
