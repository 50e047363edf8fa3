using System.Numerics;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// An off-screen picture for the 3D pass at a share of the window's size, scaled up onto the screen before the
/// UI is drawn at full size. On a renderer that shades pixels on the CPU, the world's cost goes with its pixel
/// count; text and panels stay sharp.
/// </summary>
internal sealed class ScaledWorldTarget : IDisposable
{
    RenderTexture2D _target;
    bool _loaded, _failed;

    /// <summary>True once the GPU refused a picture: the world is drawn straight to the screen from then on.</summary>
    public bool Failed => _failed;

    /// <summary>Width and height of the picture being drawn, pixels.</summary>
    public int Width => _target.Texture.Width;

    /// <inheritdoc cref="Width"/>
    public int Height => _target.Texture.Height;

    /// <summary>The picture's size for a window of <paramref name="width"/> × <paramref name="height"/> at <paramref name="scale"/>.</summary>
    public static (int Width, int Height) SizeFor(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    /// <summary>
    /// Starts drawing into a picture of <paramref name="width"/> × <paramref name="height"/>; false when the GPU
    /// cannot give one (the world is then drawn straight to the screen).
    /// </summary>
    public bool Begin(int width, int height)
    {
        if (_failed) return false;
        if (!_loaded || Width != width || Height != height)
        {
            Unload();
            _target = Raylib.LoadRenderTexture(width, height);
            if (!Raylib.IsRenderTextureValid(_target))
            {
                _failed = true;
                Engine.Log.Error($"The world cannot be drawn at a lower resolution here ({width} × {height} picture refused): drawing at full size");
                return false;
            }
            _loaded = true;
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_target);
        return true;
    }

    /// <summary>Ends the picture and lays it over the whole <paramref name="screenWidth"/> × <paramref name="screenHeight"/> screen.</summary>
    public void End(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        // The picture replaces the screen outright: where the world left alpha below one, blending would let
        // the last frame show through.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Pictures are stored bottom row first.
        var source = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    void Unload()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
        _target = default;
    }

    public void Dispose() => Unload();
}
