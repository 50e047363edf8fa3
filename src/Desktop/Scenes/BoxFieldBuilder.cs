using System.Numerics;
using Ledgecat.Engine;
using static Ledgecat.Desktop.Scenes.SceneKit;

namespace Ledgecat.Desktop.Scenes;

/// <summary>The frame-time scene: a field of static boxes seen from above, with the test scene's UI on top.</summary>
internal static class BoxFieldBuilder
{
    /// <summary>Builds <paramref name="count"/> boxes on a grid with sizes and colours from <paramref name="seed"/>.</summary>
    public static void Build(int count, int seed)
    {
        var rng = new Random(seed);
        Sun(new Vector3(-0.45f, -0.85f, 0.35f));
        MainCamera(new Vector3(0f, 26f, -34f), new Vector3(0f, 0f, 16f));
        Shape("Ground", Mesh.Plane, new Vector3(0, 0, 20), new Vector3(10, 1, 10), new Color(0.46f, 0.62f, 0.38f), Layers.Ground);
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++)
        {
            float x = (i % side - side / 2f) * 2f, z = (i / side) * 2f;
            float h = 0.5f + (float)rng.NextDouble() * 2.5f;
            var c = new Color(0.45f + (float)rng.NextDouble() * 0.4f, 0.45f + (float)rng.NextDouble() * 0.3f, 0.5f + (float)rng.NextDouble() * 0.3f);
            Shape($"Box {i}", Mesh.Cube, new Vector3(x, h / 2f, z), new Vector3(1.2f, h, 1.2f), c);
        }
        TestSceneUi.Build();
    }
}
