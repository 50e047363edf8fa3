using System.Numerics;
using Ledgecat.Engine.Input;

namespace Ledgecat.Engine.UI;

/// <summary>
/// Routes pointers (the left mouse button while the cursor is free, and every touch) to the topmost UI element
/// under them: enter/exit, down, drag, up (to the element pressed) and click (down and up on the same element).
/// Runs at the start of every gameplay frame, before any Update, from the devices sampled in the previous
/// frame's input pass, so on-screen buttons reach the player controller before it copies its fields.
/// </summary>
public static class EventSystem
{
    const int MousePointer = -1;
    const float ClickSlop = 12f;
    static readonly Dictionary<int, PointerEventData> s_pointers = new();
    static readonly List<int> s_finished = new();
    static readonly List<Graphic> s_order = new();
    static readonly List<Canvas> s_roots = new();
    static readonly HashSet<int> s_seenTouches = new();
    static bool s_installed;

    static EventSystem() => Runtime.Resetting += Reset;

    /// <summary>When false, pointers are not routed (a modal host overlay has them).</summary>
    public static bool enabled { get; set; } = true;

    /// <summary>Route the mouse even while the game locks the cursor (the host sets it while the player frees the cursor).</summary>
    public static bool mouseWhileLocked { get; set; }

    /// <summary>Hooks the routing into the frame loop (done by the first canvas; harmless to repeat).</summary>
    public static void Install()
    {
        if (s_installed) return;
        s_installed = true;
        GameLoop.FramePrologue += Process;
    }

    static void Reset()
    {
        s_pointers.Clear();
        s_order.Clear();
        enabled = true;
        mouseWhileLocked = false;
        if (s_installed) GameLoop.FramePrologue -= Process;
        s_installed = false;
    }

    /// <summary>True when the mouse pointer is over a UI element that catches pointers (the camera ignores such drags).</summary>
    public static bool IsPointerOverGameObject() => IsPointerOverGameObject(MousePointer);

    /// <summary>True when the pointer with <paramref name="pointerId"/> is over a UI element that catches pointers.</summary>
    public static bool IsPointerOverGameObject(int pointerId) =>
        s_pointers.TryGetValue(pointerId, out var p) && (p.pointerEnter is not null || p.PressTarget is not null);

    /// <summary>The topmost element under a screen point (pixels, origin bottom left, y up), or null.</summary>
    public static GameObject? RaycastTopmost(Vector2 screenPoint)
    {
        CollectGraphics(s_order);
        return Hit(screenPoint);
    }

    /// <summary>
    /// Every enabled graphic of the enabled root canvases in drawing order (lowest sorting order first, then
    /// depth-first hierarchy order: later siblings over earlier ones). Used for drawing and for hit tests.
    /// </summary>
    public static void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        Canvas.GetRootCanvases(s_roots);
        foreach (Canvas c in s_roots) Walk(c.transform, into);
    }

    static void Walk(Transform t, List<Graphic> into)
    {
        GameObject go = t.gameObject;
        if (!go.activeInHierarchy) return;
        IReadOnlyList<Component> cs = go.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Graphic g && g.isActiveAndEnabled) into.Add(g);
        IReadOnlyList<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], into);
    }

    static GameObject? Hit(Vector2 point)
    {
        for (int i = s_order.Count - 1; i >= 0; i--)
        {
            Graphic g = s_order[i];
            if (g.raycastTarget && g.Raycast(point)) return g.gameObject;
        }
        return null;
    }

    /// <summary>The nearest object from <paramref name="start"/> up its parents with an enabled <typeparamref name="T"/>, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (Transform? t = start?.transform; t is not null; t = t.parent)
            if (Handler<T>(t.gameObject) is not null) return t.gameObject;
        return null;
    }

    static T? Handler<T>(GameObject go) where T : class
    {
        IReadOnlyList<Component> cs = go.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is T h && Listens(cs[i])) return h;
        return null;
    }

    // A handler on a switched-off behaviour neither catches nor hears pointers.
    static bool Listens(Component c) => c is not Behaviour b || b.isActiveAndEnabled;

    static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (target is null || !EngineObject.Exists(target)) return;
        IReadOnlyList<Component> cs = target.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            Component c = cs[i];
            if (c is T h && Listens(c))
            {
                try { call(h, data); }
                catch (Exception e) when (GameLoop.Report(e, c)) { }
            }
        }
    }

    /// <summary>Routes this frame's pointers. Called at the start of every gameplay frame; tests may call it directly.</summary>
    public static void Process()
    {
        if (!enabled) return;
        CollectGraphics(s_order);
        float height = Canvas.screenSize.Y;

        bool mouseFree = Cursor.lockState != CursorLockMode.Locked || mouseWhileLocked;
        if (mouseFree)
        {
            Vector2 m = InputDevices.mousePosition;
            Update(MousePointer, new Vector2(m.X, height - m.Y), InputDevices.GetMouseButton(Input.MouseButton.Left));
        }
        else if (s_pointers.ContainsKey(MousePointer)) Release(MousePointer);

        s_seenTouches.Clear();
        for (int i = 0; i < InputDevices.touchCount; i++)
        {
            TouchPoint t = InputDevices.GetTouch(i);
            s_seenTouches.Add(t.fingerId);
            bool down = t.phase is not (TouchPhase.Ended or TouchPhase.Canceled);
            Update(t.fingerId, new Vector2(t.position.X, height - t.position.Y), down);
            if (!down) s_finished.Add(t.fingerId);
        }
        foreach (int id in s_pointers.Keys)
            if (id != MousePointer && !s_seenTouches.Contains(id)) s_finished.Add(id);
        foreach (int id in s_finished) Release(id);
        s_finished.Clear();
    }

    static void Update(int id, Vector2 position, bool down)
    {
        if (!s_pointers.TryGetValue(id, out PointerEventData? p))
        {
            p = new PointerEventData { pointerId = id, position = position };
            s_pointers[id] = p;
        }
        p.delta = position - p.position;
        p.position = position;
        p.used = false;

        GameObject? hit = Hit(position);
        GameObject? enter = GetEventHandler<IPointerEnterHandler>(hit) ?? GetEventHandler<IPointerExitHandler>(hit);
        p.pointerEnter = hit;
        if (enter != p.Hovered)
        {
            Send<IPointerExitHandler>(p.Hovered, p, static (h, d) => h.OnPointerExit(d));
            p.Hovered = enter;
            Send<IPointerEnterHandler>(enter, p, static (h, d) => h.OnPointerEnter(d));
        }

        if (down && !p.pressed) Press(p, hit);
        else if (down && p.pressed) Move(p);
        else if (!down && p.pressed) Up(p, hit);
    }

    static void Press(PointerEventData p, GameObject? hit)
    {
        p.pressed = true;
        p.pressPosition = p.position;
        p.dragging = false;
        p.eligibleForClick = true;
        p.RawPress = hit;
        GameObject? down = GetEventHandler<IPointerDownHandler>(hit);
        p.PressTarget = down;
        p.pointerPress = down ?? GetEventHandler<IPointerClickHandler>(hit);
        p.pointerDrag = GetEventHandler<IDragHandler>(hit);
        Send<IPointerDownHandler>(down, p, static (h, d) => h.OnPointerDown(d));
    }

    static void Move(PointerEventData p)
    {
        if (p.pointerDrag is null || p.delta == Vector2.Zero) return;
        if (!p.dragging)
        {
            p.dragging = true;
            Send<IBeginDragHandler>(p.pointerDrag, p, static (h, d) => h.OnBeginDrag(d));
        }
        if (Vector2.Distance(p.position, p.pressPosition) > ClickSlop) p.eligibleForClick = false;
        Send<IDragHandler>(p.pointerDrag, p, static (h, d) => h.OnDrag(d));
    }

    static void Up(PointerEventData p, GameObject? hit)
    {
        p.pressed = false;
        Send<IPointerUpHandler>(p.PressTarget, p, static (h, d) => h.OnPointerUp(d));
        GameObject? click = GetEventHandler<IPointerClickHandler>(hit);
        GameObject? pressedClick = GetEventHandler<IPointerClickHandler>(p.RawPress);
        if (p.eligibleForClick && click is not null && click == pressedClick)
            Send<IPointerClickHandler>(click, p, static (h, d) => h.OnPointerClick(d));
        if (p.dragging) Send<IEndDragHandler>(p.pointerDrag, p, static (h, d) => h.OnEndDrag(d));
        p.dragging = false;
        p.eligibleForClick = false;
        p.PressTarget = null;
        p.RawPress = null;
        p.pointerPress = null;
        p.pointerDrag = null;
    }

    static void Release(int id)
    {
        if (!s_pointers.TryGetValue(id, out PointerEventData? p)) return;
        if (p.pressed) Up(p, id == MousePointer ? null : Hit(p.position));
        Send<IPointerExitHandler>(p.Hovered, p, static (h, d) => h.OnPointerExit(d));
        s_pointers.Remove(id);
    }
}
