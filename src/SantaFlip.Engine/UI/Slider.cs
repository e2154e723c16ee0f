using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.UI;

/// <summary>
/// A value between MinValue and MaxValue, dragged along its rectangle. The value-changed event
/// and the bound calls fire only when the value really changes, whether by drag or by code.
/// </summary>
public sealed class Slider : Selectable
{
    /// <summary>The min value.</summary>
    public float MinValue;
    /// <summary>The max value.</summary>
    public float MaxValue = 1f;

    /// <summary>Values are rounded to whole numbers (halves to even).</summary>
    public bool WholeNumbers;

    /// <summary>The direction.</summary>
    public SliderDirection Direction = SliderDirection.LeftToRight;

    /// <summary>Optional child stretched from the start to the value (its anchors are set by layout).</summary>
    public RectTransform? FillRect;

    /// <summary>Optional child placed at the value (its anchors are set by layout).</summary>
    public RectTransform? HandleRect;

    /// <summary>Calls bound by the scene data; with PassValue they receive the new value.</summary>
    public List<UiCall> Calls = new();

    private float _value;

    /// <summary>The on value changed.</summary>
    public UiValueEvent OnValueChanged { get; private set; } = new();

    /// <summary>Clamped to the range; setting a different value fires the event.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : Mathx.Clamp01((_value - MinValue) / (MaxValue - MinValue));
        set => Value = MinValue + (MaxValue - MinValue) * Mathx.Clamp01(value);
    }

    /// <summary>Sets the value without firing anything (to show a stored setting).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        base.OnCreate();
        _value = Clamp(_value);
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        OnValueChanged = new UiValueEvent();
    }

    private float Clamp(float v)
    {
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        v = float.IsNaN(v) ? lo : Mathx.Clamp(v, lo, hi);
        return WholeNumbers ? Mathx.RoundToInt(v) : v;
    }

    private void Set(float v, bool notify)
    {
        v = Clamp(v);
        if (v == _value) return;
        _value = v;
        if (!notify) return;
        for (int i = 0; i < Calls.Count; i++) Calls[i].Invoke(v, "slider change");
        OnValueChanged.Raise(this, v, "slider change");
    }

    internal override void PointerDown(Vector2 pixel) => PointerDrag(pixel);

    internal override void PointerDrag(Vector2 pixel)
    {
        if (!IsInteractableNow) return;
        var rt = RectTransform;
        if (!rt.CanvasToLocal(pixel / MathF.Max(rt.Scale, 1e-6f), out var l)) return;
        var r = rt.LocalMin;
        var s = rt.LocalSize;
        float t = Direction switch
        {
            SliderDirection.LeftToRight => s.X > 0f ? (l.X - r.X) / s.X : 0f,
            SliderDirection.RightToLeft => s.X > 0f ? 1f - (l.X - r.X) / s.X : 0f,
            SliderDirection.BottomToTop => s.Y > 0f ? (l.Y - r.Y) / s.Y : 0f,
            _ => s.Y > 0f ? 1f - (l.Y - r.Y) / s.Y : 0f,
        };
        NormalizedValue = t;
    }

    /// <summary>Moves the fill and handle children to the value; layout calls this before laying them out.</summary>
    internal void PlaceParts()
    {
        float n = NormalizedValue;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect != null)
        {
            if (horizontal)
            {
                FillRect.AnchorMin = new Vector2(reversed ? 1f - n : 0f, 0f);
                FillRect.AnchorMax = new Vector2(reversed ? 1f : n, 1f);
            }
            else
            {
                FillRect.AnchorMin = new Vector2(0f, reversed ? 1f - n : 0f);
                FillRect.AnchorMax = new Vector2(1f, reversed ? 1f : n);
            }
        }
        if (HandleRect != null)
        {
            float at = reversed ? 1f - n : n;
            HandleRect.AnchorMin = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            HandleRect.AnchorMax = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }
}
