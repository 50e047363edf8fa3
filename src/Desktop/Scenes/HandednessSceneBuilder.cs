using System.Numerics;
using Ledgecat.Engine;
using static Ledgecat.Desktop.Scenes.SceneKit;

namespace Ledgecat.Desktop.Scenes;

/// <summary>
/// The handedness check: a camera turned a quarter turn (looking along world +x), a red box two metres to its
/// right (its transform's right) and a blue one two metres to its left, both six metres ahead, on a grey floor.
/// </summary>
internal static class HandednessSceneBuilder
{
    /// <summary>Builds the scene into the active scene.</summary>
    public static void Build()
    {
        Sun(new Vector3(0.6f, -0.7f, 0.2f)); // from behind the camera, so the faces it sees are lit
        Camera cam = MainCamera(new Vector3(0f, 1.5f, 0f), new Vector3(10f, 1.5f, 0f));
        Transform t = cam.transform;
        Vector3 ahead = t.position + t.forward * 6f;
        Shape("Right Marker", Mesh.Cube, ahead + t.right * 2f, Vector3.One, new Color(0.9f, 0.1f, 0.1f));
        Shape("Left Marker", Mesh.Cube, ahead - t.right * 2f, Vector3.One, new Color(0.1f, 0.2f, 0.9f));
        Shape("Floor", Mesh.Plane, new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f), new Color(0.5f, 0.5f, 0.5f));
    }
}
