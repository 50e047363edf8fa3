using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.UI;

namespace Ledgecat.Desktop.Scenes;

/// <summary>Small helpers for building scenes in code: shapes, the camera, the sun and UI pieces.</summary>
internal static class SceneKit
{
    /// <summary>A primitive shape with a colour, on a layer, optionally under a parent.</summary>
    public static GameObject Shape(string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, int layer = Layers.Default, Transform? parent = null)
    {
        var go = new GameObject(name) { layer = layer };
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = new Material(color);
        return go;
    }

    /// <summary>The main camera at <paramref name="position"/> looking at <paramref name="target"/>.</summary>
    public static Camera MainCamera(Vector3 position, Vector3 target, float fov = 60f)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = position;
        go.transform.LookAt(target);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        return cam;
    }

    /// <summary>A sun shining along <paramref name="direction"/>.</summary>
    public static Light Sun(Vector3 direction)
    {
        var go = new GameObject("Sun");
        go.transform.LookAt(direction);
        return go.AddComponent<Light>();
    }

    /// <summary>A screen canvas laid out for 1280 × 720.</summary>
    public static Canvas Canvas(string name, int order = 0)
    {
        var go = new GameObject(name) { layer = Layers.UI };
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = order;
        return c;
    }

    /// <summary>A rectangle under <paramref name="parent"/>: anchors, pivot, position and size in canvas units.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name) { layer = Layers.UI };
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A plain coloured panel.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Color color)
    {
        var rt = Rect(name, parent, anchorMin, anchorMax, pivot, position, size);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        return img;
    }

    /// <summary>A text filling its parent with a margin.</summary>
    public static Text Label(string name, Transform parent, string text, int size, TextAnchor align, Color color, FontStyle style = FontStyle.Normal)
    {
        var rt = Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-16f, -8f));
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        t.color = color;
        t.fontStyle = style;
        return t;
    }

    /// <summary>A button with a caption.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption)
    {
        Image bg = Panel(name, parent, anchor, anchor, new Vector2(0.5f, 0.5f), position, size, color);
        var b = bg.gameObject.AddComponent<Button>();
        b.targetGraphic = bg;
        Label("Text", bg.transform, caption, 26, TextAnchor.MiddleCenter, Engine.Color.white, FontStyle.Bold);
        return b;
    }

    /// <summary>A horizontal progress bar: a dark track and a filled image; returns the fill.</summary>
    public static Image ProgressBar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill, float amount)
    {
        Image track = Panel(name, parent, anchor, anchor, new Vector2(0.5f, 0.5f), position, size, new Color(0.08f, 0.1f, 0.14f, 0.9f));
        Image bar = Panel("Fill", track.transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-8f, -8f), fill);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = amount;
        return bar;
    }
}
