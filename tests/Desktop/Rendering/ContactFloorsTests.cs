using System.Numerics;
using Ledgecat.Desktop.Rendering;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Tests.Rendering;

public class ContactFloorsTests
{
    static readonly PrimitiveGeometry s_cube = PrimitiveGeometry.Of(PrimitiveKind.Cube);

    static Matrix4x4 Box(Vector3 centre, Vector3 size) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    // A ground slab, a 2 m wall standing on it, a 0.5 m block on the wall's top and a lip hanging in the air.
    static ContactFloors Yard()
    {
        var f = new ContactFloors();
        f.Add(s_cube.Positions, Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40)));
        f.Add(s_cube.Positions, Box(new Vector3(0, 1, 0), new Vector3(3, 2, 3)));
        f.Add(s_cube.Positions, Box(new Vector3(0, 2.25f, 0), new Vector3(1, 0.5f, 1)));
        f.Add(s_cube.Positions, Box(new Vector3(10, 5, 60), new Vector3(1, 0.2f, 0.2f)));
        return f;
    }

    [Theory]
    [InlineData(1.5f, 0f, 1.5f, 1, 0f)]      // the wall's foot stands on the ground
    [InlineData(1.5f, 2f, 1.5f, 1, 2f)]      // its top is 2 m up
    [InlineData(0.5f, 2f, 0.5f, 2, 0f)]      // the block's foot stands on the wall
    [InlineData(0.5f, 2.5f, 0.5f, 2, 0.5f)]
    [InlineData(10.5f, 4.9f, 60f, 3, 8f)]    // off the ground's edge: nothing below
    public void A_vertex_knows_how_high_it_stands_above_the_floor_under_it(float x, float y, float z, int self, float expected)
    {
        Assert.Equal(expected, Yard().HeightAbove(new Vector3(x, y, z), self, 8f), 3);
    }

    [Fact]
    public void Merged_walls_carry_their_height_above_the_floor_in_the_colour_alpha()
    {
        ContactFloors floors = Yard();
        var b = new StaticBatchBuilder();
        var key = new SurfaceKey(0, 0, 0, Vector2.Zero, Vector2.One, 0f, false, 0.2f);
        b.Add(key, s_cube.Positions, s_cube.Normals, s_cube.Uvs, s_cube.Indices, Box(new Vector3(0, 1, 0), new Vector3(3, 2, 3)), Vector4.One, floors, 1);
        var c = Assert.Single(b.Chunks);
        for (int i = 0; i < c.Positions.Count; i++)
        {
            float alpha = (c.Colors[i] >> 24) / 255f;
            // sides: their height over 8 m; tops and bottoms are not darkened, so they say "far"
            float expected = MathF.Abs(c.Normals[i].Y) > 0.9f ? 1f : c.Positions[i].Y / LitShaderSource.ContactRange;
            Assert.Equal(expected, alpha, 2);
        }
    }
}
