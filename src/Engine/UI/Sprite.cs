using System.Numerics;

namespace Ledgecat.Engine.UI;

/// <summary>A rectangle of a texture shown by an <see cref="Image"/>.</summary>
public sealed class Sprite
{
    /// <summary>The texture the sprite shows part of.</summary>
    public Texture2D texture { get; }

    /// <summary>The part of the texture, pixels, origin at the texture's bottom left.</summary>
    public Rect rect { get; }

    /// <summary>Pivot in pixels relative to <see cref="rect"/>'s minimum corner.</summary>
    public Vector2 pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float pixelsPerUnit { get; }

    /// <summary>Name shown in logs and scene data.</summary>
    public string name { get; set; } = "";

    Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>
    /// Makes a sprite from part of <paramref name="texture"/>. <paramref name="pivot"/> is a fraction of the rectangle
    /// (0,0 = lower left). The rectangle is clamped to the texture.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        float x = Math.Clamp(rect.x, 0f, texture.width), y = Math.Clamp(rect.y, 0f, texture.height);
        float w = Math.Clamp(rect.width, 0f, texture.width - x), h = Math.Clamp(rect.height, 0f, texture.height - y);
        var r = new Rect(x, y, w, h);
        return new Sprite(texture, r, new Vector2(pivot.X * w, pivot.Y * h), pixelsPerUnit <= 0f ? 100f : pixelsPerUnit);
    }

    /// <summary>A sprite showing the whole texture with the pivot at its centre.</summary>
    public static Sprite Create(Texture2D texture) =>
        Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f));
}
