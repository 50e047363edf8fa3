using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;

namespace Kelvaro.UI;

/// <summary>
/// An on-screen button: tells the character object that its action was pressed or released, by a
/// message of the controller's receiver name ("OnJump", "OnCrouch", …) with one bool. The crouch
/// and zoom buttons also hold the touch-control layer's button of that name while pressed: the
/// controller polls those as held after every copy, so without it a held crouch would last one frame.
/// </summary>
public class MobileButton : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The action a button sends.</summary>
    public enum InputButton
    {
        Jump = 0,
        Roll = 1,
        Crouch = 2,
        Crawl = 3,
        Zoom = 4,
        Interact = 5,
        Drop = 6,
        Pause = 7,
    }

    /// <summary>Which action this button sends.</summary>
    public InputButton Button = InputButton.Jump;

    /// <summary>Receiver of the messages; when unset, the object tagged "Player" when created.</summary>
    public GameObject? player;

    /// <summary>Graphic tinted by the pressed state.</summary>
    public Image? m_TargetGraphic;

    /// <summary>Tint while not pressed.</summary>
    public Color NormalColor = Color.white;

    /// <summary>Tint while pressed.</summary>
    public Color PressedColor = Color.white;

    /// <summary>True from a pointer-down until the end of the button's next update.</summary>
    public bool wasPressed;

    /// <summary>True between pointer-down and pointer-up.</summary>
    public bool pressing;

    private string? _heldTouchButton;

    protected override void Awake()
    {
        OnScreenControlsOrder.Ensure();
        if (!EngineObject.Exists(player)) player = GameObject.FindWithTag("Player");
    }

    protected override void Update()
    {
        wasPressed = false;
        if (EngineObject.Exists(m_TargetGraphic)) m_TargetGraphic!.color = pressing ? PressedColor : NormalColor;
    }

    protected override void OnDisable() => ReleaseTouchButton();

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData)
    {
        wasPressed = true;
        pressing = true;
        HoldTouchButton();
        Send();
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData)
    {
        pressing = false;
        ReleaseTouchButton();
        Send();
    }

    /// <summary>The message this button sends.</summary>
    public static string MessageOf(InputButton button) => button switch
    {
        InputButton.Jump => "OnJump",
        InputButton.Roll => "OnRoll",
        InputButton.Crouch => "OnCrouch",
        InputButton.Crawl => "OnCrawl",
        InputButton.Zoom => "OnZoom",
        InputButton.Interact => "OnInteract",
        InputButton.Drop => "OnDrop",
        InputButton.Pause => "MobilePause",
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "not a button"),
    };

    /// <summary>Whether the button follows the finger (true while held) rather than firing once per press.</summary>
    public static bool IsHeld(InputButton button) => button is InputButton.Crouch or InputButton.Zoom;

    /// <summary>The argument sent now: the pressed state for held buttons, the fresh press for one-shots.</summary>
    public bool Argument => IsHeld(Button) ? pressing : wasPressed;

    private void Send()
    {
        if (!Enum.IsDefined(Button) || !EngineObject.Exists(player)) return;
        player!.SendMessage(MessageOf(Button), Argument);
    }

    private void HoldTouchButton()
    {
        if (!IsHeld(Button) || _heldTouchButton is not null) return;
        _heldTouchButton = Button.ToString();
        CrossPlatformInput.SetButtonDown(_heldTouchButton);
    }

    private void ReleaseTouchButton()
    {
        if (_heldTouchButton is null) return;
        CrossPlatformInput.SetButtonUp(_heldTouchButton);
        _heldTouchButton = null;
    }
}
