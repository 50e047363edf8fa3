using System.Text;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// One program of the world shader: its features and how many blob shadows and lamps its loops run over. The
/// counts are fixed in the program so the loops unroll; unused slots hold lights that reach nothing.
/// </summary>
internal readonly record struct ShaderProgramKey(ShaderFeatures Features, int BlobSlots, int LampSlots)
{
    /// <summary>The program for a draw with <paramref name="features"/> that <paramref name="blobs"/> blob shadows and <paramref name="lamps"/> lamps reach.</summary>
    public static ShaderProgramKey For(ShaderFeatures features, int blobs, int lamps)
    {
        // Blob counts round up to 1, 2, 4 or 8 so a moving shadow does not ask for a new program at every count.
        int b = blobs <= 0 ? 0 : blobs <= 2 ? blobs : blobs <= 4 ? 4 : LitShaderSource.MaxBlobs;
        int l = Math.Clamp(lamps, 0, LitShaderSource.MaxLamps);
        features = b > 0 ? features | ShaderFeatures.Blobs : features & ~ShaderFeatures.Blobs;
        features = l > 0 ? features | ShaderFeatures.Lamps : features & ~ShaderFeatures.Lamps;
        return new ShaderProgramKey(features, b, l);
    }

    /// <summary>The <c>#define</c> lines of the program: one per feature, then the loop counts.</summary>
    public string Defines()
    {
        var sb = new StringBuilder();
        foreach (ShaderFeatures f in Enum.GetValues<ShaderFeatures>())
            if (f != ShaderFeatures.None && Features.HasFlag(f)) sb.Append("#define ").Append(f.ToString().ToUpperInvariant()).Append('\n');
        if (BlobSlots > 0) sb.Append("#define BLOB_SLOTS ").Append(BlobSlots).Append('\n');
        if (LampSlots > 0) sb.Append("#define LAMP_SLOTS ").Append(LampSlots).Append('\n');
        return sb.ToString();
    }
}
