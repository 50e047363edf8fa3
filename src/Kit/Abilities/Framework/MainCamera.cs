using System.Numerics;
using Ledgecat.Engine;

namespace Kelvaro.Abilities;

/// <summary>
/// The main camera's object as the kit reads it. A reference fetched at creation is looked up
/// again when it no longer exists (a camera created after the character, a reloaded rig).
/// </summary>
public static class MainCamera
{
    /// <summary>Returns <paramref name="cached"/>, re-fetching the main camera when it is gone.</summary>
    public static GameObject? Refresh(ref GameObject? cached)
    {
        if (!EngineObject.Exists(cached)) cached = Camera.main?.gameObject;
        return cached;
    }

    /// <summary>The camera's yaw in degrees; 0 without a camera.</summary>
    public static float Yaw(GameObject? camera) => camera is null ? 0f : camera.transform.eulerAngles.Y;

    /// <summary>
    /// The yaw in degrees that faces a stick direction (x right, y forward) seen from a camera turned
    /// <paramref name="cameraYaw"/> degrees.
    /// </summary>
    public static float StickYaw(Vector2 stick, float cameraYaw) => MathF.Atan2(stick.X, stick.Y) * Mathf.Rad2Deg + cameraYaw;

    /// <summary>A rotation about up by the camera's yaw (pitch and roll 0).</summary>
    public static Quaternion YawRotation(GameObject camera) => Quaternion.Euler(0f, Yaw(camera), 0f);
}
