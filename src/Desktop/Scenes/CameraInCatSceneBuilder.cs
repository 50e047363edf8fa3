using System.Numerics;
using Ledgecat.Engine;
using static Ledgecat.Desktop.Scenes.SceneKit;

namespace Ledgecat.Desktop.Scenes;

/// <summary>
/// The camera pushed into the cat: a camera looking along world +x from inside the box of a "cat" (a root on
/// the player's layer with a magenta part just ahead of the eye and one just behind it), with a green box six
/// metres ahead. The cat is left out, so the green box shows and no magenta does.
/// </summary>
internal static class CameraInCatSceneBuilder
{
    /// <summary>Builds the scene into the active scene.</summary>
    public static void Build()
    {
        Sun(new Vector3(0.6f, -0.7f, 0.2f));
        MainCamera(new Vector3(0f, 1.5f, 0f), new Vector3(10f, 1.5f, 0f));
        var cat = new GameObject("Cat") { layer = Layers.Player };
        cat.transform.position = new Vector3(0f, 1.5f, 0f);
        var magenta = new Color(0.95f, 0.1f, 0.9f);
        Shape("Cat Chest", Mesh.Cube, new Vector3(0.45f, 0f, 0f), new Vector3(0.3f, 0.3f, 0.3f), magenta, parent: cat.transform);
        Shape("Cat Tail", Mesh.Cube, new Vector3(-0.45f, 0f, 0f), new Vector3(0.3f, 0.3f, 0.3f), magenta, parent: cat.transform);
        Shape("Ahead", Mesh.Cube, new Vector3(6f, 1.5f, 0f), Vector3.One, new Color(0.1f, 0.8f, 0.2f));
        Shape("Floor", Mesh.Plane, Vector3.Zero, new Vector3(4f, 1f, 4f), new Color(0.5f, 0.5f, 0.5f));
    }
}
