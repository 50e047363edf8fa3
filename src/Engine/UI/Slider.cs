using System.Numerics;

namespace Ledgecat.Engine.UI;

/// <summary>A value between <see cref="minValue"/> and <see cref="maxValue"/>, set by pressing or dragging along the control.</summary>
public class Slider : Selectable, IDragHandler
{
    float _value;

    /// <summary>Lowest value.</summary>
    public float minValue;

    /// <summary>Highest value.</summary>
    public float maxValue = 1f;

    /// <summary>Round the value to whole numbers.</summary>
    public bool wholeNumbers;

    /// <summary>Which way the value grows.</summary>
    public SliderDirection direction = SliderDirection.LeftToRight;

    /// <summary>The bar that stretches with the value (its anchors are set), optional.</summary>
    public RectTransform? fillRect;

    /// <summary>The knob placed at the value (its anchors are set), optional.</summary>
    public RectTransform? handleRect;

    /// <summary>Calls made with the new value whenever it changes.</summary>
    public GameEvent<float> onValueChanged = new();

    /// <summary>The value, clamped (and rounded with <see cref="wholeNumbers"/>); a change raises <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => _value;
        set
        {
            float v = Clamp(value);
            if (v == _value) { UpdateVisuals(); return; }
            _value = v;
            UpdateVisuals();
            onValueChanged.Invoke(v);
        }
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : (_value - minValue) / (maxValue - minValue);
        set => this.value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without raising <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float v)
    {
        _value = Clamp(v);
        UpdateVisuals();
    }

    float Clamp(float v)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    /// <inheritdoc/>
    protected override void Start() => UpdateVisuals();

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (interactable) SetFromPointer(eventData.position);
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (interactable) SetFromPointer(eventData.position);
    }

    bool Horizontal => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void SetFromPointer(Vector2 screen)
    {
        Rect r = GetComponent<RectTransform>()?.GetScreenRect() ?? default;
        float t = Horizontal ? (r.width > 0f ? (screen.X - r.x) / r.width : 0f) : (r.height > 0f ? (screen.Y - r.y) / r.height : 0f);
        if (Reversed) t = 1f - t;
        normalizedValue = t;
    }

    void UpdateVisuals()
    {
        float t = normalizedValue;
        bool horizontal = Horizontal, reverse = Reversed;
        if (fillRect is not null && EngineObject.Exists(fillRect))
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (horizontal) { if (reverse) min.X = 1f - t; else max.X = t; }
            else { if (reverse) min.Y = 1f - t; else max.Y = t; }
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect is not null && EngineObject.Exists(handleRect))
        {
            float at = reverse ? 1f - t : t;
            handleRect.anchorMin = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            handleRect.anchorMax = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }
}
