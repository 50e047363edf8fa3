using System.Numerics;

namespace Ledgecat.Engine.UI;

/// <summary>
/// The root of a user interface. Its children's rectangles are laid out in canvas units: the screen divided by
/// <see cref="scaleFactor"/>, which scales with the screen from <see cref="referenceResolution"/> so a layout made
/// for one size fits another.
/// </summary>
public class Canvas : MonoBehaviour
{
    static readonly List<Canvas> s_liveCanvases = new();
    static Vector2 s_screen = new(1280f, 720f);

    static Canvas() => Runtime.Resetting += () =>
    {
        s_liveCanvases.Clear();
        s_screen = new Vector2(1280f, 720f);
    };

    /// <summary>Placement on the screen.</summary>
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a <see cref="RenderMode.ScreenSpaceCamera"/> canvas is seen through.</summary>
    public Camera? worldCamera;

    /// <summary>Layout size the UI was designed for, pixels.</summary>
    public Vector2 referenceResolution = new(1280f, 720f);

    /// <summary>0 matches the screen's width, 1 its height, between blends them logarithmically.</summary>
    public float matchWidthOrHeight = 0.5f;

    /// <summary>Canvases with higher orders are drawn over lower ones and get pointers first.</summary>
    public int sortingOrder;

    /// <summary>The screen size in pixels the UI is laid out for; the host sets it every frame.</summary>
    public static Vector2 screenSize
    {
        get => s_screen;
        set => s_screen = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            Vector2 r = referenceResolution;
            if (r.X <= 0f || r.Y <= 0f) return 1f;
            float w = MathF.Log2(s_screen.X / r.X), h = MathF.Log2(s_screen.Y / r.Y);
            // The player's UI scale on top, so drawing and pointers agree on every rectangle.
            return MathF.Pow(2f, w + (h - w) * Math.Clamp(matchWidthOrHeight, 0f, 1f)) * Presentation.PresentationSettings.ClampedUiScale;
        }
    }

    /// <summary>Size of the canvas in canvas units.</summary>
    public Vector2 size => s_screen / scaleFactor;

    /// <summary>True when this canvas sits inside another (then it lays out as a plain rectangle of its parent).</summary>
    public bool isRootCanvas => transform.parent is null || transform.parent.gameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The enabled canvases, in the order they were enabled (the host and event system sort by <see cref="sortingOrder"/>).</summary>
    internal static List<Canvas> Enabled => s_liveCanvases;

    /// <inheritdoc/>
    protected override void Awake()
    {
        EventSystem.Install();
        if (GetComponent<RectTransform>() is null) gameObject.AddComponent<RectTransform>();
    }

    /// <inheritdoc/>
    protected override void OnEnable() => s_liveCanvases.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => s_liveCanvases.Remove(this);

    /// <summary>Fills <paramref name="into"/> with the enabled root canvases, lowest <see cref="sortingOrder"/> first (ties: enabling order).</summary>
    public static void GetRootCanvases(List<Canvas> into)
    {
        into.Clear();
        foreach (Canvas c in s_liveCanvases)
            if (c.isRootCanvas) into.Add(c);
        // insertion sort: stable and allocation-free for the handful of canvases a scene has
        for (int i = 1; i < into.Count; i++)
        {
            Canvas k = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].sortingOrder > k.sortingOrder) { into[j + 1] = into[j]; j--; }
            into[j + 1] = k;
        }
    }
}
