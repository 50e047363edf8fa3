/*
 * Builds the world the physics benchmarks share and the query cases fired into it. Build clears
 * the runtime, lays the ground and boxes and syncs them to physics, while MakeCases only fills
 * arrays and does not depend on it. Each draws from its own seeded generator, so runs are
 * comparable.
 */
using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using P = Ledgecat.Engine.Physics.Physics;

namespace Ledgecat.Bench.Physics;

/// <summary>A static level of 2,000 boxes over 200 × 200 m on a ground slab, with query cases drawn from a fixed seed.</summary>
internal static class QueryWorld
{
    public const int Boxes = 2000;
    public const int Cases = 512;

    public static void Build()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        var rng = new Random(1234);
        var ground = new GameObject("Ground");
        // The slab is 1 m thick, so its top lies at y = 0, where the boxes stand.
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(220, 1, 220);
        for (int i = 0; i < Boxes; i++)
        {
            var go = new GameObject("Box" + i);
            // The order of the draws is part of the level: size, position, then angle. Adding or
            // moving one changes the later boxes.
            var size = new Vector3(1 + 3 * rng.NextSingle(), 1 + 5 * rng.NextSingle(), 1 + 3 * rng.NextSingle());
            go.transform.SetPositionAndRotation(
                new Vector3(200 * rng.NextSingle() - 100, size.Y * 0.5f, 200 * rng.NextSingle() - 100),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * rng.NextSingle()));
            go.AddComponent<BoxCollider>().size = size;
        }
        P.SyncTransforms();
    }

    /// <summary>Origins 0.5–2.5 m up anywhere in the level, with level directions.</summary>
    public static (Vector3[] Origins, Vector3[] Directions) MakeCases()
    {
        var rng = new Random(99);
        var o = new Vector3[Cases];
        var d = new Vector3[Cases];
        for (int i = 0; i < Cases; i++)
        {
            o[i] = new Vector3(200 * rng.NextSingle() - 100, 0.5f + 2 * rng.NextSingle(), 200 * rng.NextSingle() - 100);
            float a = MathF.Tau * rng.NextSingle();
            // Tilted slightly downward, by at most 0.1 in 1 or just under 6 degrees, then scaled
            // back to unit length.
            d[i] = Vector3.Normalize(new Vector3(MathF.Sin(a), -0.1f * rng.NextSingle(), MathF.Cos(a)));
        }
        return (o, d);
    }
}
