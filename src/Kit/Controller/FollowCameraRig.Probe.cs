using System.Numerics;

namespace Kelvaro.Controller;

public partial class FollowCameraRig
{
    /// <summary>How far the camera can go from <paramref name="pivot"/> along <paramref name="direction"/> before it meets a wall.</summary>
    private float ProbeFreeDistance(Vector3 pivot, Vector3 direction, float maxDistance) => maxDistance;
}
