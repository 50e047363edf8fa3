/*
 * Checks how a draw's needs become a shader program key: ShaderFeatureSet.Of reads the features
 * from the draw item, ShaderProgramKey.For rounds the light counts to slots, and Defines writes
 * the result as preprocessor lines. Rounding lets draws with different light counts share a
 * program.
 */
using Ledgecat.Desktop.Rendering;

namespace Ledgecat.Desktop.Tests.Rendering;

public class ShaderProgramKeyTests
{
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(3, 2, 4, 2)]
    [InlineData(5, 4, 8, 4)]
    [InlineData(8, 9, 8, 4)]
    public void Light_counts_round_to_the_slots_of_a_few_programs(int blobs, int lamps, int blobSlots, int lampSlots)
    {
        // Blobs is passed in even for a count of zero and has to be dropped then, while Lamps is
        // never passed and has to come from the count. Three blobs round up to 4 and five to 8;
        // nine lamps are held at 4.
        var key = ShaderProgramKey.For(ShaderFeatures.Surface | ShaderFeatures.Blobs, blobs, lamps);
        Assert.Equal((blobSlots, lampSlots), (key.BlobSlots, key.LampSlots));
        Assert.Equal(blobSlots > 0, key.Features.HasFlag(ShaderFeatures.Blobs));
        Assert.Equal(lampSlots > 0, key.Features.HasFlag(ShaderFeatures.Lamps));
        Assert.True(key.Features.HasFlag(ShaderFeatures.Surface));
    }

    [Fact]
    public void A_program_defines_its_features_and_loop_counts_and_nothing_else()
    {
        string d = ShaderProgramKey.For(ShaderFeatures.Rim | ShaderFeatures.Haze, 2, 3).Defines();
        // Blobs and lamps appear although only Rim and Haze were asked for, since their counts are
        // above zero.
        Assert.Equal("#define RIM\n#define BLOBS\n#define LAMPS\n#define HAZE\n#define BLOB_SLOTS 2\n#define LAMP_SLOTS 3\n", d);
        Assert.Equal("", ShaderProgramKey.For(ShaderFeatures.None, 0, 0).Defines());
    }

    [Theory]
    [InlineData(false, 0f, 0f, 0f, 0f, (int)ShaderFeatures.None)]
    [InlineData(false, 2f, 0f, 0.1f, 0f, (int)(ShaderFeatures.Surface | ShaderFeatures.Grid))]
    [InlineData(false, 0f, 3f, 0f, 0.4f, (int)(ShaderFeatures.Texture | ShaderFeatures.Rim | ShaderFeatures.Gloss))]
    [InlineData(false, 0f, 2f, 0f, 0f, (int)(ShaderFeatures.Texture | ShaderFeatures.Band))]
    [InlineData(true, 0f, 3f, 0.1f, 0.4f, (int)(ShaderFeatures.Texture | ShaderFeatures.Unlit))]
    public void A_draw_asks_for_what_its_surface_uses(bool unlit, float tile, float edge, float grid, float gloss, int features)
    {
        var expected = (ShaderFeatures)features;
        // The texture is set in each case but the plain one, so the tile case also shows that a
        // tiled surface takes the place of the texture feature. An edge value of 3 gives Rim and 2
        // gives Band.
        var item = new DrawItem { TextureId = 5, SurfaceTile = tile, Unlit = unlit, EdgeBand = new(0, 0, 0, edge), Grid = grid, Gloss = gloss };
        if (expected == ShaderFeatures.None) item.TextureId = 0;
        Assert.Equal(expected, ShaderFeatureSet.Of(item, haze: false));
        // Unlit draws take no haze, just as they drop the rim, grid and gloss set in their case.
        Assert.Equal(unlit ? expected : expected | ShaderFeatures.Haze, ShaderFeatureSet.Of(item, haze: true));
    }
}
