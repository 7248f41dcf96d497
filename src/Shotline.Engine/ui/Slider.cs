using System.Numerics;
using Shotline.Engine.Input;

namespace Shotline.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by dragging along the slider's width or
/// with Left/Right while focused (a tenth of the range per press). Changes through <see cref="value"/> call
/// <see cref="onValueChanged"/>. The slider keeps its <see cref="fillRect"/> and <see cref="handleRect"/> in place.
/// </summary>
public class Slider : Selectable
{
    private float current;
    private float min;
    private float max = 1f;

    /// <summary>Called with the new value whenever it changes (dragging, keys, setting it or its bounds).</summary>
    public SliderEvent onValueChanged { get; set; } = new();

    /// <summary>The value, kept between the bounds (and whole with <see cref="wholeNumbers"/>).</summary>
    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The lowest value; setting it pulls the value into range.</summary>
    public float minValue
    {
        get => min;
        set
        {
            min = value;
            Set(current, notify: true);
        }
    }

    /// <summary>The highest value; setting it pulls the value into range.</summary>
    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            Set(current, notify: true);
        }
    }

    /// <summary>Round the value to whole numbers.</summary>
    public bool wholeNumbers { get; set; }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : Math.Clamp((current - min) / (max - min), 0f, 1f);
        set => this.value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Stretched from the left edge to the value (its anchors are set by the slider).</summary>
    public RectTransform? fillRect { get; set; }

    /// <summary>Centred on the value (its anchors are set by the slider).</summary>
    public RectTransform? handleRect { get; set; }

    /// <summary>Changes the value without calling the listeners (loading saved settings).</summary>
    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    internal override void PointerDown(Vector2 point) => PointerDrag(point);

    internal override void PointerDrag(Vector2 point)
    {
        if (!IsInteractable()) return;
        var r = rectTransform.GetScreenRect();
        if (r.width > 0f) normalizedValue = (point.X - r.x) / r.width;
    }

    internal override void Click() { }

    internal override void Submit() { }

    internal override bool Move(Key direction)
    {
        if (direction is not (Key.Left or Key.Right)) return false;
        if (!IsInteractable()) return true;
        var step = wholeNumbers ? MathF.Max(1f, MathF.Round((max - min) / 10f)) : (max - min) / 10f;
        value = current + (direction == Key.Right ? step : -step);
        return true;
    }

    private void Set(float input, bool notify)
    {
        var lo = MathF.Min(min, max);
        var hi = MathF.Max(min, max);
        var next = float.IsNaN(input) ? lo : Math.Clamp(input, lo, hi);
        if (wholeNumbers) next = MathF.Round(next);
        var changed = next != current;
        current = next;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        var t = normalizedValue;
        if (fillRect != null)
        {
            fillRect.anchorMin = Vector2.Zero;
            fillRect.anchorMax = new Vector2(t, 1f);
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = new Vector2(t, 0f);
            handleRect.anchorMax = new Vector2(t, 1f);
        }
    }
}
