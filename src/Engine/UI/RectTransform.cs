using System.Numerics;

namespace Ledgecat.Engine.UI;

/// <summary>
/// A user-interface rectangle placed in its parent's rectangle by anchors (fractions of the parent), a pivot
/// (fraction of itself), an offset of the pivot from the anchors and a size delta. Canvas units; y up.
/// The object's transform parent is the layout parent; its local scale scales the rectangle about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>Point of the rectangle that <see cref="anchoredPosition"/> places, as a fraction of its size.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, canvas units.</summary>
    public Vector2 anchoredPosition;

    /// <summary>Size added to the anchors' span, canvas units (the plain size when both anchors coincide).</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The rectangle in its own space, relative to the pivot, canvas units.</summary>
    public Rect rect
    {
        get
        {
            Rect r = CanvasRect();
            return new Rect(-pivot.X * r.width, -pivot.Y * r.height, r.width, r.height);
        }
    }

    /// <summary>Sets the size keeping the anchors (changes <see cref="sizeDelta"/> so the rectangle gets <paramref name="size"/>).</summary>
    public void SetSize(Vector2 size)
    {
        Vector2 span = ParentRect().size * (anchorMax - anchorMin);
        sizeDelta = size - span;
    }

    /// <summary>The canvas this rectangle is laid out in, or null outside any canvas.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = transform; t is not null; t = t.parent)
            {
                Canvas? c = t.gameObject.GetComponent<Canvas>();
                if (c is not null) found = c;
            }
            return found;
        }
    }

    /// <summary>The rectangle in the root canvas's units (origin bottom left).</summary>
    public Rect CanvasRect()
    {
        Canvas? root = null;
        return Layout(this, ref root, 0);
    }

    /// <summary>The rectangle on the screen in pixels (origin bottom left, y up).</summary>
    public Rect GetScreenRect()
    {
        Canvas? root = null;
        Rect r = Layout(this, ref root, 0);
        float s = root?.scaleFactor ?? 1f;
        return new Rect(r.x * s, r.y * s, r.width * s, r.height * s);
    }

    /// <summary>Screen point of the rectangle's centre in pixels (origin bottom left, y up).</summary>
    public Vector2 screenCenter => GetScreenRect().center;

    /// <summary>Screen point of the pivot in pixels (origin bottom left, y up).</summary>
    public Vector2 screenPivot
    {
        get
        {
            Rect r = GetScreenRect();
            return new Vector2(r.x + r.width * pivot.X, r.y + r.height * pivot.Y);
        }
    }

    Rect ParentRect()
    {
        Transform? p = transform.parent;
        RectTransform? parent = p?.gameObject.GetComponent<RectTransform>();
        if (parent is null || gameObject.GetComponent<Canvas>() is { isRootCanvas: true }) return RootRect(gameObject.GetComponent<Canvas>());
        return parent.CanvasRect();
    }

    static Rect RootRect(Canvas? c)
    {
        Vector2 size = c?.size ?? Canvas.screenSize;
        return new Rect(0f, 0f, size.X, size.Y);
    }

    static Rect Layout(RectTransform rt, ref Canvas? root, int depth)
    {
        Canvas? own = rt.gameObject.GetComponent<Canvas>();
        Transform? p = rt.transform.parent;
        RectTransform? parent = p?.gameObject.GetComponent<RectTransform>();
        if (own is not null && (parent is null || own.isRootCanvas))
        {
            root = own;
            return RootRect(own);
        }
        Rect pr = parent is null || depth > 64 ? RootRect(null) : Layout(parent, ref root, depth + 1);
        Vector2 aMin = pr.min + pr.size * rt.anchorMin;
        Vector2 aMax = pr.min + pr.size * rt.anchorMax;
        Vector2 size = aMax - aMin + rt.sizeDelta;
        Vector3 ls = rt.transform.localScale;
        Vector2 scale = new(ls.X, ls.Y);
        Vector2 pivotPoint = aMin + (aMax - aMin) * rt.pivot + rt.anchoredPosition;
        size *= scale;
        Vector2 min = pivotPoint - size * rt.pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
