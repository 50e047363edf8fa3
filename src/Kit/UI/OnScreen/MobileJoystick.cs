using System.Numerics;
using Ledgecat.Engine;
using Kelvaro.Abilities;
using Ledgecat.Engine.Scenes;
using Ledgecat.Engine.UI;

namespace Kelvaro.UI;

/// <summary>
/// An on-screen stick: the finger's place on the base, each axis in −1..1 and at most 1 long, sent
/// to the character object every frame as "OnMove" (or "OnLook" for a camera stick).
/// </summary>
public class MobileJoystick : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, ISceneDataCheck
{
    /// <summary>Receiver of the messages; when unset, the object tagged "Player" when created.</summary>
    public GameObject? player;

    /// <summary>Scale of the knob's travel: the knob sits this many half-sizes of the base from its centre at full tilt.</summary>
    public float m_MoveRange = 100f;

    /// <summary>A knob travel the knob can be drawn at (an infinite one puts it nowhere).</summary>
    public SceneDataProblem? CheckSceneData() => SceneDataRules.NotNegative(nameof(m_MoveRange), m_MoveRange, "half-sizes of the base");

    /// <summary>True: the stick sends look input; false: movement.</summary>
    public bool IsCameraJoystick;

    /// <summary>Negate the x output.</summary>
    public bool InvertX;

    /// <summary>Negate the y output.</summary>
    public bool InvertY;

    /// <summary>
    /// False: once let go, the stick sends one zero and then keeps quiet until touched again, so the
    /// keyboard and pad, which reach the controller through the touch-control layer, still steer.
    /// </summary>
    public bool SendWhileReleased = true;

    /// <summary>The enclosing canvas (found among the parents when created).</summary>
    public Canvas? m_Canvas;

    /// <summary>The stick position, each axis in −1..1, length at most 1.</summary>
    public Vector2 targetPoint;

    /// <summary>The stick's base.</summary>
    public RectTransform? m_BackgroundRect;

    /// <summary>The moving knob.</summary>
    public RectTransform? m_HandleStickRect;

    private bool _held;
    private bool _releaseSent = true;

    /// <summary>True while a pointer holds the stick.</summary>
    public bool IsHeld => _held;

    protected override void Awake()
    {
        OnScreenControlsOrder.Ensure();
        if (!EngineObject.Exists(player)) player = GameObject.FindWithTag("Player");
        m_Canvas = GetComponentInParent<Canvas>();
    }

    protected override void Start()
    {
        if (EngineObject.Exists(m_BackgroundRect)) m_BackgroundRect!.pivot = new Vector2(0.5f, 0.5f);
        if (!EngineObject.Exists(m_HandleStickRect)) return;
        m_HandleStickRect!.anchorMin = m_HandleStickRect.anchorMax = m_HandleStickRect.pivot = new Vector2(0.5f, 0.5f);
        m_HandleStickRect.anchoredPosition = Vector2.Zero;
    }

    protected override void OnDisable() => Release();

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData) => Follow(eventData.position);

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData) => Follow(eventData.position);

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData) => Release();

    protected override void Update()
    {
        if (!_held && !SendWhileReleased)
        {
            if (_releaseSent) return;
            _releaseSent = true;
        }
        if (!EngineObject.Exists(player)) return;
        player!.SendMessage(IsCameraJoystick ? "OnLook" : "OnMove", Output);
    }

    /// <summary>What the stick sends this frame: the clamped position, negated per axis when inverted.</summary>
    public Vector2 Output => new(
        Math.Clamp(targetPoint.X, -1f, 1f) * (InvertX ? -1f : 1f),
        Math.Clamp(targetPoint.Y, -1f, 1f) * (InvertY ? -1f : 1f));

    private void Follow(Vector2 pointer)
    {
        if (!EngineObject.Exists(m_BackgroundRect)) return;
        _held = true;
        _releaseSent = false;
        Vector2 half = m_BackgroundRect!.rect.size * 0.5f;
        float scale = EngineObject.Exists(m_Canvas) ? m_Canvas!.scaleFactor : 1f;
        Vector2 reach = half * scale;
        if (reach.X <= 0f || reach.Y <= 0f) return; // a base of no size has no direction to give
        Vector2 p = (pointer - m_BackgroundRect.screenCenter) / reach;
        if (p.LengthSquared() > 1f) p = Vector2.Normalize(p);
        targetPoint = p;
        if (EngineObject.Exists(m_HandleStickRect)) m_HandleStickRect!.anchoredPosition = m_MoveRange * half * targetPoint;
    }

    private void Release()
    {
        _held = false;
        targetPoint = Vector2.Zero;
        if (EngineObject.Exists(m_HandleStickRect)) m_HandleStickRect!.anchoredPosition = Vector2.Zero;
    }
}
