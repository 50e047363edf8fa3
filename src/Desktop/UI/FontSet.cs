using Raylib_cs;

namespace Ledgecat.Desktop.UI;

/// <summary>The UI's fonts: DejaVu Sans regular and bold from the content folder, or the library's own font if they are missing.</summary>
internal sealed class FontSet : IDisposable
{
    const int AtlasSize = 64; // glyph height in the atlas: titles at 1080p stay sharp
    readonly bool _owned;

    /// <summary>Regular weight.</summary>
    public Font Regular { get; }

    /// <summary>Bold weight.</summary>
    public Font Bold { get; }

    /// <summary>True when the shipped TTF files were found.</summary>
    public bool Shipped => _owned;

    public FontSet(string folder)
    {
        int[] codepoints = Codepoints();
        string regular = Path.Combine(folder, "DejaVuSans.ttf"), bold = Path.Combine(folder, "DejaVuSans-Bold.ttf");
        if (File.Exists(regular))
        {
            Regular = Raylib.LoadFontEx(regular, AtlasSize, codepoints, codepoints.Length);
            Bold = File.Exists(bold) ? Raylib.LoadFontEx(bold, AtlasSize, codepoints, codepoints.Length) : Regular;
            Raylib.SetTextureFilter(Regular.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(Bold.Texture, TextureFilter.Bilinear);
            _owned = true;
        }
        else
        {
            Regular = Bold = Raylib.GetFontDefault();
        }
    }

    // Latin-1 and the symbols the menus use.
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x25B6, 0x2605, 0x2665]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (!_owned) return;
        if (Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
        Raylib.UnloadFont(Regular);
    }
}
