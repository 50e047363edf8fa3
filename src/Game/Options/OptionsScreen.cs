using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;
using static Ledgecat.Game.Options.OptionsWidgets;

namespace Ledgecat.Game.Options;

/// <summary>
/// The options screen (template "ui/options"): four pages behind tabs — controls, mouse and camera,
/// graphics, accessibility — driven by the keys, a gamepad or the mouse. Any menu opens it with
/// <see cref="Open"/>; Back or Escape closes it. While it is open the game's own receivers hear
/// nothing, so Escape closes the screen without also resuming a paused level.
/// </summary>
public partial class OptionsScreen : MonoBehaviour
{
    // The first row sits well below the tabs, so Left and Right along the tabs never jump down into a row.
    private const float RowSpacing = 40f, RowHeight = 36f, FirstRowY = -198f;

    /// <summary>The screen that is open, or null.</summary>
    public static OptionsScreen? open { get; private set; }

    static OptionsScreen() => Runtime.Resetting += () => open = null;

    private GameObject? _panel;
    private NavigationGroup? _group;
    private RectTransform? _rows;
    private Text? _message;
    private readonly Button[] _tabs = new Button[4];
    private int _page;

    /// <summary>The page shown: 0 controls, 1 mouse and camera, 2 graphics, 3 accessibility.</summary>
    public int page => _page;

    /// <summary>True while the screen is shown.</summary>
    public bool isOpen => _panel != null && _panel.activeSelf;

    /// <summary>The line under the rows: a refusal, a problem with a file, a hint.</summary>
    public string messageText => _message?.text ?? "";

    /// <inheritdoc/>
    protected override void Awake() => Build();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (!isOpen) return;
        _panel!.SetActive(false);
        EndCapture();
        Release();
    }

    /// <summary>Shows the screen on its first page.</summary>
    public void Open()
    {
        if (_panel == null) return;
        gameObject.SetActive(true);
        InputSystem.receiversSuspended = true;
        open = this;
        _panel.SetActive(true);
        ShowPage(0);
        _message!.text = GameOptions.problem ?? PlayerBindingsProblem ?? "";
        Log.Info("Options screen opened");
    }

    /// <summary>Hides the screen; the menu below gets the keys back.</summary>
    public void Close()
    {
        if (!isOpen) return;
        EndCapture();
        _panel!.SetActive(false);
        Release();
        Log.Info("Options screen closed");
    }

    /// <summary>Shows the controls page.</summary>
    public void ShowControls() => ShowPage(0);

    /// <summary>Shows the mouse and camera page.</summary>
    public void ShowCamera() => ShowPage(1);

    /// <summary>Shows the graphics page.</summary>
    public void ShowGraphics() => ShowPage(2);

    /// <summary>Shows the accessibility page.</summary>
    public void ShowAccessibility() => ShowPage(3);

    /// <summary>Puts the shown page's options (or the controls) back to their defaults.</summary>
    public void ResetPage()
    {
        EndCapture();
        if (_page == 0)
        {
            PlayerBindings.ResetToShipped();
            PlayerBindingsProblem = null;
        }
        else GameOptions.Change(o => OptionPages.ResetPage(_page, o));
        ShowPage(_page);
        _message!.text = "Defaults restored";
    }

    /// <summary>Shows page <paramref name="index"/> (0 to 3).</summary>
    public void ShowPage(int index)
    {
        EndCapture();
        _page = Math.Clamp(index, 0, _tabs.Length - 1);
        for (var i = 0; i < _tabs.Length; i++) _tabs[i].GetComponent<Image>()!.color = i == _page ? Orange : Blue;
        _group!.firstSelected = _tabs[_page];
        ClearRows();
        _message!.text = "";
        if (_page == 0) BuildControlRows();
        else BuildSettingRows(OptionPages.Rows(_page));
    }

    /// <summary>The message the player is shown about their bindings file this run (set by the host at start).</summary>
    public static string? PlayerBindingsProblem { get; set; }

    private void Release()
    {
        InputSystem.receiversSuspended = false;
        if (open == this) open = null;
    }

    private void Build()
    {
        var panel = Fill("Options Panel", transform);
        Image(panel, Hex("#0A0812C8"));
        _group = panel.gameObject.AddComponent<NavigationGroup>();
        _group.onBack.AddListener(Close);
        var plate = Rect("Options Plate", panel.transform, Vector2.Zero, new Vector2(960, 680));
        Image(plate, Plate).style = ImageStyle.Panel;
        var title = Rect("Options Title", plate.transform, new Vector2(0, -36), new Vector2(900, 56), new Vector2(0.5f, 1));
        Text(title, "Options", 40, Gold, TextAnchor.MiddleCenter, bold: true);
        Action[] show = [ShowControls, ShowCamera, ShowGraphics, ShowAccessibility];
        for (var i = 0; i < _tabs.Length; i++)
            _tabs[i] = Button(OptionPages.Titles[i] + " Tab", plate.transform, new Vector2(-336 + i * 224, -88), new Vector2(212, 44),
                OptionPages.Titles[i], Blue, show[i], fontSize: 20, anchor: new Vector2(0.5f, 1));
        _rows = Rect("Options Rows", plate.transform, Vector2.Zero, new Vector2(900, 0), new Vector2(0.5f, 1));
        var message = Rect("Options Message", plate.transform, new Vector2(0, 82), new Vector2(900, 30), new Vector2(0.5f, 0));
        _message = Text(message, "", 19, Warning, TextAnchor.MiddleCenter);
        Button("Reset Button", plate.transform, new Vector2(-150, 38), new Vector2(280, 48), "Reset to defaults", Grey, ResetPage, anchor: new Vector2(0.5f, 0));
        Button("Options Back Button", plate.transform, new Vector2(150, 38), new Vector2(280, 48), "Back", Orange, Close, anchor: new Vector2(0.5f, 0));
        BuildCapturePrompt(panel.transform);
        _panel = panel.gameObject;
        _panel.SetActive(false);
    }

    private void ClearRows()
    {
        for (var i = _rows!.transform.childCount - 1; i >= 0; i--)
        {
            var child = _rows.transform.GetChild(i).gameObject;
            child.SetActive(false); // gone for the navigation at once; destroyed at the frame's end
            child.transform.SetParent(null);
            Destroy(child);
        }
        _slotButtons.Clear();
    }

    private RectTransform Row(int index, string label)
    {
        var row = Rect(label + " Row", _rows!.transform, new Vector2(0, FirstRowY - index * RowSpacing), new Vector2(900, RowHeight), new Vector2(0.5f, 1));
        var text = Rect("Label", row.transform, new Vector2(20, 0), new Vector2(380, RowHeight), new Vector2(0, 0.5f));
        text.pivot = new Vector2(0, 0.5f);
        Text(text, label, 22, Pale);
        return row;
    }

    private void BuildSettingRows(IReadOnlyList<OptionRow> rows)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            var row = Row(i, r.Label);
            Text value = null!;
            void StepBy(int d)
            {
                GameOptions.Change(o => r.Step(o, d));
                value.text = r.Show(GameOptions.current);
            }
            if (r.IsSwitch)
            {
                var b = Button("Value", row.transform, new Vector2(200, 0), new Vector2(300, RowHeight), r.Show(GameOptions.current), Blue, () => StepBy(1));
                value = Caption(b);
            }
            else
            {
                Button("Less", row.transform, new Vector2(70, 0), new Vector2(44, RowHeight), "<", Blue, () => StepBy(-1));
                var v = Rect("Value", row.transform, new Vector2(200, 0), new Vector2(200, RowHeight));
                value = Text(v, r.Show(GameOptions.current), 22, Color.white, TextAnchor.MiddleCenter, bold: true);
                Button("More", row.transform, new Vector2(330, 0), new Vector2(44, RowHeight), ">", Blue, () => StepBy(1));
            }
        }
    }
}
