using System.Numerics;

namespace Ledgecat.Engine;

public sealed partial class Camera
{
    /// <summary>
    /// Offset of the drawn eye from the camera's transform, in the camera's own axes, metres (a shake). Only the
    /// host's view reads it: the transform that camera-relative movement reads stays where the rig put it.
    /// </summary>
    public Vector3 viewOffset { get; set; }

    /// <summary>Extra turn of the drawn view, degrees about the camera's x, y and z axes (a shake's wobble).</summary>
    public Vector3 viewTilt { get; set; }

    /// <summary>Degrees added to <see cref="fieldOfView"/> where the view is drawn (a kick at full speed).</summary>
    public float fieldOfViewOffset { get; set; }
}
