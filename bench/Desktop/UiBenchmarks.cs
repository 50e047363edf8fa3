using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;

namespace Ledgecat.Bench.Desktop;

/// <summary>
/// The UI work of one gameplay frame with a game HUD (a panel of 12 rows with a label and a button each, a
/// progress bar, four on-screen buttons): routing the mouse to the topmost element, and laying out every
/// graphic as the host does when it draws them.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    readonly List<Graphic> _graphics = new();
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Canvas.screenSize = new Vector2(1920, 1080);
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        RectTransform panel = Rect("Panel", canvas.transform, new Vector2(0, 1), new Vector2(24, -24), new Vector2(420, 640));
        panel.gameObject.AddComponent<Image>();
        for (int i = 0; i < 12; i++)
        {
            RectTransform row = Rect($"Row {i}", panel.transform, new Vector2(0, 1), new Vector2(10, -10 - i * 50), new Vector2(400, 44));
            row.gameObject.AddComponent<Image>();
            Rect("Label", row.transform, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(240, 40)).gameObject.AddComponent<Text>().text = $"Setting {i}";
            RectTransform b = Rect("Button", row.transform, new Vector2(1, 0.5f), new Vector2(-60, 0), new Vector2(100, 36));
            b.gameObject.AddComponent<Image>();
            b.gameObject.AddComponent<Button>();
        }
        for (int i = 0; i < 4; i++)
        {
            RectTransform b = Rect($"Action {i}", canvas.transform, new Vector2(1, 0), new Vector2(-100 - i * 120, 100), new Vector2(100, 100));
            b.gameObject.AddComponent<Image>();
            b.gameObject.AddComponent<Button>();
        }
        GameLoop.Run(2);
        EventSystem.CollectGraphics(_graphics);
    }

    static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>Pointer routing for one frame with the mouse sweeping over the panel, pressing now and then.</summary>
    [Benchmark]
    public void RoutePointer()
    {
        _frame++;
        InputDevices.Scripted.MousePosition = new Vector2(200 + _frame % 300, 100 + _frame % 600);
        InputDevices.Scripted.SetMouseButton(Engine.Input.MouseButton.Left, _frame % 20 < 3);
        InputDevices.Sample(); // the engine's input pass samples the devices before the UI reads them
        EventSystem.Process();
    }

    /// <summary>Every graphic's screen rectangle, as the host computes them to draw a frame.</summary>
    [Benchmark]
    public float LayoutAll()
    {
        float sum = 0f;
        EventSystem.CollectGraphics(_graphics);
        foreach (Graphic g in _graphics) sum += g.rectTransform.GetScreenRect().width;
        return sum;
    }
}
