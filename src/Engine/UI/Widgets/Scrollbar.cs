/*
 * Turns drags of a handle into a value from 0 to 1 and places the handle through its anchors.
 * Changes of value go through Set, which clamps, snaps and stores, then calls UpdateVisuals and,
 * where asked, raises OnValueChanged. A drag starts in OnBeginDrag, which records in _grab where
 * the handle is held; DragTo subtracts that on each move, so the handle does not jump under the
 * pointer.
 */
namespace Engine;

/// <summary>A handle of relative <see cref="Size"/> moved along a track; <see cref="Value"/> is 0..1 in its direction.</summary>
public sealed class Scrollbar : Selectable, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    private float _value, _size = 0.2f;
    private int _steps;
    private SliderDirection _direction;
    private RectTransform? _handleRect;
    /// <summary>
    /// Distance from the handle's start to the held point, in the track's local units and in the
    /// scrollbar's direction.
    /// </summary>
    private float _grab;

    public UIEvent<float> OnValueChanged { get; } = new();

    [Authored] public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    [Authored] public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    [Authored] public float Size { get => _size; set { value = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f); if (_size != value) { _size = value; UpdateVisuals(); } } }
    /// <summary>0 or 1: continuous; otherwise the value snaps to this many positions.</summary>
    [Authored] public int NumberOfSteps { get => _steps; set { _steps = Math.Max(0, value); Set(_value, false); } }

    [Authored]
    public float Value
    {
        get
        {
            if (_steps > 1) return MathF.Round(_value * (_steps - 1)) / (_steps - 1);
            return _value;
        }
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(float.IsNaN(v) ? 0 : v, 0f, 1f);
        // Snaps to the nearest position: with 5 steps, 0.6 * 4 = 2.4 rounds to 2 and gives 0.5. A
        // single step is left out because it would divide by zero.
        if (_steps > 1) v = MathF.Round(v * (_steps - 1)) / (_steps - 1);
        if (_value == v) return;
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        if (_handleRect == null) return;
        int axis = SliderGeometry.Axis(_direction);
        bool rev = SliderGeometry.Reversed(_direction);
        // The handle travels only over the part of the track it does not cover: value 0.25 and
        // size 0.2 start it at 0.2, or at 0.6 when reversed.
        float start = _value * (1 - _size);
        if (rev) start = 1 - start - _size;
        var amin = _handleRect.AnchorMin; var amax = _handleRect.AnchorMax;
        if (axis == 0) { amin.X = start; amax.X = start + _size; } else { amin.Y = start; amax.Y = start + _size; }
        _handleRect.AnchorMin = amin; _handleRect.AnchorMax = amax;
    }

    public override void OnEnable() { base.OnEnable(); UpdateVisuals(); }

    private void DragTo(PointerEventData e)
    {
        var area = _handleRect?.Parent;
        // A handle as long as the track has no room to travel, and the division below would be by
        // zero.
        if (area == null || _size >= 1) return;
        var r = area.Rect;
        float len = SliderGeometry.Axis(_direction) == 0 ? r.width : r.height;
        float handleLen = len * _size;
        float n = SliderGeometry.NormalizedAt(area, e.Position, _direction) * len;
        // With a track of 200, a handle of 40 and a grab of 10, a pointer at 90 gives 80 / 160 =
        // 0.5.
        float v = (n - _grab) / (len - handleLen);
        Value = v;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        var area = _handleRect?.Parent;
        if (area == null) { _grab = 0; return; }
        var r = area.Rect;
        float len = SliderGeometry.Axis(_direction) == 0 ? r.width : r.height;
        float at = SliderGeometry.NormalizedAt(area, eventData.PressPosition, _direction) * len;
        float handleStart = _value * (1 - _size) * len;
        float handleLen = _size * len;
        // A press outside the handle counts as holding its middle, so the next drag centres it on
        // the pointer.
        _grab = at >= handleStart && at <= handleStart + handleLen ? at - handleStart : handleLen * 0.5f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) DragTo(eventData);
    }
}
