namespace Ledgecat.Engine.UI;

/// <summary>A sprite (or a plain colour when there is none), optionally filled part-way: bars, dials, icons.</summary>
public class Image : Graphic
{
    float _fill = 1f;

    /// <summary>The sprite shown; null draws a plain rectangle of <see cref="Graphic.color"/>.</summary>
    public Sprite? sprite;

    /// <summary>The shape of a sprite-less image (rounded panels and buttons; see <see cref="UiTheme"/>).</summary>
    public ImageStyle style = ImageStyle.Auto;

    /// <summary>The style drawn: <see cref="style"/>, with Auto resolved.</summary>
    public ImageStyle resolvedStyle => style != ImageStyle.Auto ? style : owner is not null ? ImageStyle.Button : ImageStyle.Plain;

    /// <summary>Plain or filled.</summary>
    public ImageType type = ImageType.Simple;

    /// <summary>How a filled image reveals itself.</summary>
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Where the fill starts (see <see cref="FillMethod"/>).</summary>
    public int fillOrigin;

    /// <summary>Radial fills turn clockwise when true.</summary>
    public bool fillClockwise = true;

    /// <summary>Keep the sprite's aspect ratio inside the rectangle (letter-boxed).</summary>
    public bool preserveAspect;

    /// <summary>Part shown of a filled image, 0..1 (clamped).</summary>
    public float fillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// The rectangle the sprite is drawn in, screen pixels (y up): the whole rectangle, or with
    /// <see cref="preserveAspect"/> the largest centred part with the sprite's aspect ratio.
    /// </summary>
    public Rect GetDrawRect()
    {
        Rect r = rectTransform.GetScreenRect();
        if (!preserveAspect || sprite is null || sprite.rect.width <= 0f || sprite.rect.height <= 0f || r.width <= 0f || r.height <= 0f) return r;
        float aspect = sprite.rect.width / sprite.rect.height;
        float w = r.width, h = r.width / aspect;
        if (h > r.height) { h = r.height; w = h * aspect; }
        return new Rect(r.x + (r.width - w) * rectTransform.pivot.X, r.y + (r.height - h) * rectTransform.pivot.Y, w, h);
    }

    /// <summary>Resizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        rectTransform.SetSize(sprite.rect.size);
    }
}
