using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.UI;
using static Ledgecat.Desktop.Scenes.SceneKit;

namespace Ledgecat.Desktop.Scenes;

/// <summary>
/// The screenshot scene: ground, boxes, a wall with a ledge, a ladder, a capsule standing in for the cat, and a
/// UI panel with a button and a progress bar. The red marker box stands at the camera's right (+x).
/// </summary>
internal static class TestSceneBuilder
{
    /// <summary>Builds the scene into the active scene.</summary>
    public static void Build()
    {
        Sun(new Vector3(-0.45f, -0.85f, 0.35f));
        MainCamera(new Vector3(0f, 3.2f, -7.5f), new Vector3(0f, 1.2f, 4f));

        Shape("Ground", Mesh.Plane, new Vector3(0, 0, 10), new Vector3(6, 1, 6), new Color(0.46f, 0.62f, 0.38f), Layers.Ground);
        Shape("Path", Mesh.Cube, new Vector3(0, 0.02f, 6), new Vector3(2.4f, 0.04f, 24), new Color(0.72f, 0.66f, 0.55f), Layers.Ground);

        // a wall with a ledge along its top, to climb onto
        Shape("Wall", Mesh.Cube, new Vector3(-2.5f, 1.5f, 8f), new Vector3(4f, 3f, 1f), new Color(0.62f, 0.6f, 0.64f), Layers.Climbable);
        Shape("Ledge", Mesh.Cube, new Vector3(-2.5f, 3.05f, 7.35f), new Vector3(4.2f, 0.12f, 0.4f), new Color(0.55f, 0.42f, 0.3f), Layers.Ledge);

        // a ladder: two rails and rungs
        var ladder = new GameObject("Ladder") { layer = Layers.Ladder };
        ladder.transform.position = new Vector3(2.2f, 0f, 8.4f);
        Shape("Rail L", Mesh.Cube, new Vector3(-0.35f, 2f, 0f), new Vector3(0.08f, 4f, 0.08f), new Color(0.5f, 0.32f, 0.18f), Layers.Ladder, ladder.transform);
        Shape("Rail R", Mesh.Cube, new Vector3(0.35f, 2f, 0f), new Vector3(0.08f, 4f, 0.08f), new Color(0.5f, 0.32f, 0.18f), Layers.Ladder, ladder.transform);
        for (int i = 0; i < 11; i++)
            Shape($"Rung {i}", Mesh.Cylinder, new Vector3(0f, 0.3f + i * 0.35f, 0f), new Vector3(0.05f, 0.35f, 0.05f), new Color(0.6f, 0.4f, 0.22f), Layers.Ladder, ladder.transform)
                .transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        Shape("Tower", Mesh.Cube, new Vector3(2.2f, 2f, 9.2f), new Vector3(1.6f, 4f, 1.4f), new Color(0.58f, 0.56f, 0.6f), Layers.Default);

        // boxes to push and hop over; the red one marks the right side of the screen
        Shape("Marker Right", Mesh.Cube, new Vector3(3.4f, 0.5f, 3.5f), Vector3.One, new Color(0.86f, 0.22f, 0.16f), Layers.Draggable);
        Shape("Crate", Mesh.Cube, new Vector3(-1.8f, 0.4f, 3.2f), new Vector3(0.8f, 0.8f, 0.8f), new Color(0.78f, 0.58f, 0.3f), Layers.Draggable);
        Shape("Crate 2", Mesh.Cube, new Vector3(-2.9f, 0.35f, 4.4f), new Vector3(0.7f, 0.7f, 0.7f), new Color(0.7f, 0.52f, 0.28f), Layers.Draggable);
        Shape("Low Wall", Mesh.Cube, new Vector3(0.6f, 0.45f, 12f), new Vector3(3f, 0.9f, 0.4f), new Color(0.6f, 0.58f, 0.62f), Layers.Vault);
        Shape("Spinner", Mesh.Cube, new Vector3(-4.5f, 1f, 12f), new Vector3(1.2f, 1.2f, 1.2f), new Color(0.3f, 0.5f, 0.85f)).AddComponent<Spinner>();

        // the cat's stand-in: a capsule 1 m tall with a nose showing which way it faces
        var cat = Shape("Player", Mesh.Capsule, new Vector3(0f, 0.5f, 2f), new Vector3(0.5f, 0.5f, 0.5f), new Color(0.95f, 0.62f, 0.25f), Layers.Player);
        cat.tag = "Player";
        Shape("Nose", Mesh.Sphere, new Vector3(0f, 0.4f, 0.45f), new Vector3(0.35f, 0.35f, 0.35f), new Color(0.3f, 0.2f, 0.15f), Layers.Player, cat.transform);

        TestSceneUi.Build();
    }
}
