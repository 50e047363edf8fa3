using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Scenes;

/// <summary>Turns its object about the vertical axis (a moving prop that shows the frame loop and interpolation at work).</summary>
public sealed class Spinner : MonoBehaviour
{
    /// <summary>Turn rate, degrees per second.</summary>
    public float degreesPerSecond = 45f;

    /// <inheritdoc/>
    protected override void Update() =>
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Time.deltaTime * MathF.PI / 180f) * transform.rotation;
}
