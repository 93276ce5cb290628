/*
 * Maps a pointer position on a track to a value between two bounds and shows it with a fill and a
 * handle. Presses and drags reach UpdateDrag, which sets NormalizedValue, then Value, then Set;
 * Set clamps, stores, redraws and raises OnValueChanged only if the stored value changed. Changes
 * to the bounds or to WholeNumbers take the same path without raising the event.
 */
using System.Numerics;

namespace Engine;

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by dragging; shows a fill and a handle.</summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _min, _max = 1, _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private RectTransform? _fillRect, _handleRect;

    public UIEvent<float> OnValueChanged { get; } = new();

    [Authored] public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    [Authored] public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    [Authored] public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    /// <summary>
    /// UpdateVisuals is called again because Set returns early when the value still fits, yet its
    /// relative place has moved: 5 in 0..10 sits at 0.5, but in 0..20 at 0.25.
    /// </summary>
    [Authored] public float MinValue { get => _min; set { _min = value; Set(_value, false); UpdateVisuals(); } }
    [Authored] public float MaxValue { get => _max; set { _max = value; Set(_value, false); UpdateVisuals(); } }
    [Authored] public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, false); UpdateVisuals(); } }

    [Authored]
    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // Equal bounds would give 0 / 0. Reversed bounds work: from 10 down to 0, a value of 7.5
        // gives -2.5 / -10 = 0.25.
        get => _max == _min ? 0 : Math.Clamp((Value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private float Clamp(float v)
    {
        if (float.IsNaN(v)) v = _min;
        // The bounds may be given in either order, and Math.Clamp throws when its lower bound
        // exceeds the upper.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        float v = Clamp(input);
        if (_value == v) return;
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    public override void OnEnable() { base.OnEnable(); Set(_value, false); UpdateVisuals(); }

    private void UpdateVisuals()
    {
        int axis = SliderGeometry.Axis(_direction);
        bool rev = SliderGeometry.Reversed(_direction);
        float n = NormalizedValue;
        if (_fillRect != null)
        {
            var amin = _fillRect.AnchorMin; var amax = _fillRect.AnchorMax;
            // The fill grows from the end where the value is lowest: at 0.25 it spans 0 to 0.25,
            // or 0.75 to 1 when reversed.
            if (axis == 0) { amin.X = rev ? 1 - n : 0; amax.X = rev ? 1 : n; }
            else { amin.Y = rev ? 1 - n : 0; amax.Y = rev ? 1 : n; }
            _fillRect.AnchorMin = amin; _fillRect.AnchorMax = amax;
        }
        if (_handleRect != null)
        {
            var amin = _handleRect.AnchorMin; var amax = _handleRect.AnchorMax;
            float p = rev ? 1 - n : n;
            // Both anchors meet in one point, so the handle keeps its own size along the track.
            if (axis == 0) { amin.X = amax.X = p; } else { amin.Y = amax.Y = p; }
            _handleRect.AnchorMin = amin; _handleRect.AnchorMax = amax;
        }
    }

    /// <summary>
    /// The handle's parent is the track; the fill's parent serves when there is no handle or it has
    /// no parent.
    /// </summary>
    private RectTransform? Area => _handleRect?.Parent ?? _fillRect?.Parent;

    private void UpdateDrag(PointerEventData e)
    {
        var area = Area;
        if (area == null) return;
        NormalizedValue = SliderGeometry.NormalizedAt(area, e.Position, _direction);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // A press alone moves the value to the pointer, without waiting for a drag. The base call
        // comes first, so the widget is already selected when value listeners run.
        if (IsActiveAndEnabled && IsInteractable()) UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) UpdateDrag(eventData);
    }
}
