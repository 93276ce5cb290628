/*
 * Moves a content rectangle behind a view in answer to drags, the wheel, scrollbars and code, and
 * lets it glide or spring back afterwards. The handlers set the position at once; LateUpdate then
 * applies inertia or the elastic return, measures the drag's speed, and updates the scrollbars and
 * raises OnValueChanged if anything differs from the last recorded state. Nearly all the
 * arithmetic uses _viewBounds and _contentBounds, both in the view's local space, so UpdateBounds
 * must run after a move and before they are read. CalculateOffset turns them into the distance
 * needed to close a gap at an edge.
 */
using System.Numerics;

namespace Engine;

public enum MovementType { Unrestricted, Elastic, Clamped }

/// <summary>
/// A scroll view: drags move <see cref="Content"/> inside <see cref="Viewport"/>, with inertia and an
/// elastic or clamped edge. Normalised positions run from 0 at the start to 1 at the end on both
/// axes: horizontally 0 is the left edge, vertically 0 is the TOP (the first row of a list).
/// Rows and nested tools may forward their drag events to <see cref="OnBeginDrag"/>/<see cref="OnDrag"/>/<see cref="OnEndDrag"/>.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _content, _viewport;
    private Scrollbar? _hbar, _vbar;
    private Vector2 _velocity;
    /// <summary>
    /// _scrolling lasts from a wheel event to the end of the next LateUpdate, where it softens the
    /// elastic return.
    /// </summary>
    private bool _dragging, _scrolling;
    private Vector2 _pointerStartLocal, _contentStartPosition;
    private Rect _viewBounds, _contentBounds, _prevViewBounds, _prevContentBounds;
    private Vector2 _prevPosition;
    /// <summary>
    /// False until the first LateUpdate has recorded a state; that frame sets the scrollbars but
    /// raises no event.
    /// </summary>
    private bool _hasPrev;
    /// <summary>
    /// Set while this object writes to its scrollbars, so that their change events don't come back
    /// as requests to scroll.
    /// </summary>
    private bool _settingBars;

    [Authored] public RectTransform? Content { get => _content; set => _content = value; }
    /// <summary>The visible area; this object's own rectangle when not set.</summary>
    [Authored] public RectTransform? Viewport { get => _viewport; set => _viewport = value; }
    [Authored] public bool Horizontal { get; set; } = true;
    [Authored] public bool Vertical { get; set; } = true;
    [Authored] public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>
    /// The smoothing time of the elastic return: larger values bring the content back more slowly.
    /// </summary>
    [Authored] public float Elasticity { get; set; } = 0.1f;
    [Authored] public bool Inertia { get; set; } = true;
    /// <summary>
    /// The share of speed left after one second of gliding: at 0.135, a speed of 1000 falls to 135.
    /// </summary>
    [Authored] public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per wheel step.</summary>
    [Authored] public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>
    /// The old bar is unhooked first; otherwise it would go on moving the content after being
    /// replaced.
    /// </summary>
    [Authored] public Scrollbar? HorizontalScrollbar { get => _hbar; set { Unhook(_hbar, false); _hbar = value; Hook(_hbar, false); } }
    [Authored] public Scrollbar? VerticalScrollbar { get => _vbar; set { Unhook(_vbar, true); _vbar = value; Hook(_vbar, true); } }

    /// <summary>Raised with the normalised position whenever the content or the view moved or resized.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 Velocity { get => _velocity; set => _velocity = value; }
    public bool IsDragging => _dragging;
    public RectTransform ViewRect => _viewport ?? Transform;

    private void Hook(Scrollbar? bar, bool vertical)
    {
        if (bar == null) return;
        if (vertical) bar.OnValueChanged.AddListener(SetVerticalFromBar);
        else bar.OnValueChanged.AddListener(SetHorizontalFromBar);
    }

    private void Unhook(Scrollbar? bar, bool vertical)
    {
        if (bar == null) return;
        if (vertical) bar.OnValueChanged.RemoveListener(SetVerticalFromBar);
        else bar.OnValueChanged.RemoveListener(SetHorizontalFromBar);
    }

    private void SetVerticalFromBar(float v) { if (!_settingBars) SetNormalizedPosition(v, 1); }
    private void SetHorizontalFromBar(float v) { if (!_settingBars) SetNormalizedPosition(v, 0); }

    public override void OnDisable()
    {
        _dragging = false; _scrolling = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>Stops inertia (and any elastic return in progress).</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    // ---- normalised position (0 = start) ----

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalizedPosition(value.X, 0); SetNormalizedPosition(value.Y, 1); }
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            // Content no wider than the view has no range to divide by, so the answer is just 0,
            // or 1 when its left edge lies beyond the view's.
            if (_contentBounds.width <= _viewBounds.width + 0.001f) return _viewBounds.xMin > _contentBounds.xMin + 0.001f ? 1 : 0;
            // With the view starting at 0 and 100 wide, and content from -50 to 250, 50 of the 200
            // hidden units are passed, which gives 0.25.
            return (_viewBounds.xMin - _contentBounds.xMin) / (_contentBounds.width - _viewBounds.width);
        }
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 = content's top edge at the view's top (start), 1 = bottom edge at the bottom (end).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            if (_contentBounds.height <= _viewBounds.height + 0.001f) return _contentBounds.yMax > _viewBounds.yMax + 0.001f ? 1 : 0;
            // Y grows upwards, so scrolling on lifts the content's top above the view's top, and
            // that rise is what gets measured.
            return (_contentBounds.yMax - _viewBounds.yMax) / (_contentBounds.height - _viewBounds.height);
        }
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>
    /// Axis 0 is horizontal, any other value vertical. The value is not clamped, so one outside 0
    /// to 1 puts the content past its edge. OnValueChanged is not raised here; LateUpdate notices
    /// the move.
    /// </summary>
    public void SetNormalizedPosition(float value, int axis)
    {
        if (_content == null || float.IsNaN(value)) return;
        UpdateBounds();
        float delta;
        if (axis == 0)
        {
            float hidden = _contentBounds.width - _viewBounds.width;
            // The target left edge less the present one. With the view at 0, 200 units hidden and
            // a value of 0.25, the target is -50; content at -80 moves by +30.
            delta = _viewBounds.xMin - value * hidden - _contentBounds.xMin;
        }
        else
        {
            float hidden = _contentBounds.height - _viewBounds.height;
            delta = _viewBounds.yMax + value * hidden - _contentBounds.yMax;
        }
        if (MathF.Abs(delta) <= 0.01f) return;
        var p = _content.AnchoredPosition;
        // Speed on this axis is cleared, or inertia would carry the content away from the
        // requested place.
        if (axis == 0) { p.X += delta; _velocity.X = 0; } else { p.Y += delta; _velocity.Y = 0; }
        _content.AnchoredPosition = p;
        UpdateBounds();
    }

    // ---- drag ----

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || _content == null) return;
        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, null, out _pointerStartLocal);
        // OnDrag works from these two start values rather than from the last event, so rounding
        // can't build up and the content keeps its place under the pointer.
        _contentStartPosition = _content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Drags count only after OnBeginDrag has run, so code that forwards events must forward
        // that one too.
        if (!_dragging || !IsActiveAndEnabled || _content == null) return;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, null, out var local);
        UpdateBounds();
        var position = _contentStartPosition + (local - _pointerStartLocal);
        // The bounds describe the content where it is now, so the wanted position is passed as a
        // shift from there. Adding the result brings the content back to the edge.
        var offset = CalculateOffset(position - _content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // Gives back part of the overshoot. Pulled 100 past the edge of a 400-wide view, the
            // offset is -100 and RubberDelta about -48, so the content stands about 48 past the
            // edge.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || _content == null) return;
        UpdateBounds();
        var steps = eventData.ScrollDelta;
        // wheel away from the user shows what comes before: content moves down (or right)
        Vector2 delta = new(steps.X, -steps.Y);
        // A view that scrolls one way takes the stronger wheel axis, so either kind of wheel
        // movement works. In a horizontal view the sign flips: a step of +1 in Y becomes +1 in X,
        // and the content moves right.
        if (Vertical && !Horizontal) { if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X; delta.X = 0; }
        if (Horizontal && !Vertical) { if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = -delta.Y; delta.Y = 0; }
        var position = _content.AnchoredPosition + delta * ScrollSensitivity;
        // Only Clamped is held at the edge here. Elastic may pass it, and LateUpdate then pulls
        // the content back.
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - _content.AnchoredPosition);
        _scrolling = true;
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (_content == null) return;
        var cur = _content.AnchoredPosition;
        // A direction that is switched off keeps its present position, whatever the caller worked
        // out.
        if (!Horizontal) position.X = cur.X;
        if (!Vertical) position.Y = cur.Y;
        if (position != cur)
        {
            _content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    // ---- per frame: inertia, elastic return, value changed ----

    public override void LateUpdate()
    {
        if (_content == null) return;
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        var anchored = _content.AnchoredPosition;
        // The content is left alone while dragged, so the spring doesn't pull against the pointer.
        // dt must be above zero because SmoothDamp divides by it.
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0)
        {
            var position = anchored;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float vel = axis == 0 ? _velocity.X : _velocity.Y;
                float pos = axis == 0 ? position.X : position.Y;
                // The spring takes over an axis only while it is past its edge, and it starts from
                // the speed of the glide. The axes are treated apart, so one can spring back while
                // the other glides.
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    float smooth = Elasticity * (_scrolling ? 3f : 1f);
                    pos = SmoothDamp(pos, pos + off, ref vel, smooth, dt);
                    if (MathF.Abs(vel) < 1) vel = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to the power dt makes the slowdown the same at any frame
                    // rate. Speeds below 1 unit per second are cut to zero, since the decay alone
                    // would never reach it.
                    vel *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(vel) < 1) vel = 0;
                    pos += vel * dt;
                }
                else vel = 0;
                if (axis == 0) { position.X = pos; _velocity.X = vel; } else { position.Y = pos; _velocity.Y = vel; }
            }
            if (MovementType == MovementType.Clamped)
            {
                // The glide may have crossed an edge in this step, so the new position is checked
                // again before it is applied.
                offset = CalculateOffset(position - anchored);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia && dt > 0)
        {
            // Must run before _prevPosition is updated below. Blending smooths out uneven pointer
            // movement: at a dt of 0.02, speed moves a fifth of the way to the new value. Holding
            // still before release lets it fade, so the content isn't flung.
            var newVelocity = (_content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1f, dt * 10));
        }
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || _content.AnchoredPosition != _prevPosition)
        {
            UpdateScrollbars();
            if (_hasPrev) OnValueChanged.Invoke(NormalizedPosition);
            _prevViewBounds = _viewBounds; _prevContentBounds = _contentBounds; _prevPosition = _content.AnchoredPosition;
            _hasPrev = true;
        }
        _scrolling = false;
    }

    private void UpdateScrollbars()
    {
        _settingBars = true;
        try
        {
            if (_hbar != null)
            {
                // The handle shows the visible share and shrinks when the content is pulled past
                // an edge: a view of 100 over content of 400 gives 0.25, and 20 past the edge
                // gives 0.2.
                _hbar.Size = _contentBounds.width > 0 ? Math.Clamp((_viewBounds.width - MathF.Abs(CalculateOffset(Vector2.Zero).X)) / _contentBounds.width, 0f, 1f) : 1f;
                _hbar.Value = HorizontalNormalizedPosition;
            }
            if (_vbar != null)
            {
                _vbar.Size = _contentBounds.height > 0 ? Math.Clamp((_viewBounds.height - MathF.Abs(CalculateOffset(Vector2.Zero).Y)) / _contentBounds.height, 0f, 1f) : 1f;
                _vbar.Value = VerticalNormalizedPosition;
            }
        }
        finally { _settingBars = false; }
    }

    // ---- bounds, in the view's local space ----

    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (_content == null) { _contentBounds = default; return; }
        // Row-vector order: content space to world first, then world to view space.
        var m = _content.LocalToWorld * view.WorldToLocal;
        var r = _content.Rect;
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        // Taking the smaller and larger of both corners keeps the rectangle valid when a negative
        // scale swaps them.
        var c = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        // content smaller than the view counts as view-sized, grown away from its pivot
        var pivot = _content.Pivot;
        var size = c.size; var center = c.center;
        float ex = _viewBounds.width - size.X, ey = _viewBounds.height - size.Y;
        // With a view of 100, content from 0 to 60 and pivot 0, the centre moves from 30 to 50 and
        // the bounds become 0 to 100. The pivot's edge stays put, so small content rests against
        // that side instead of being seen as a gap.
        if (ex > 0) { center.X -= ex * (pivot.X - 0.5f); size.X = _viewBounds.width; }
        if (ey > 0) { center.Y -= ey * (pivot.Y - 0.5f); size.Y = _viewBounds.height; }
        _contentBounds = new Rect(center - size * 0.5f, size);
    }

    /// <summary>
    /// The move that would close the gap left if the content shifted by delta; zero when there is
    /// none, on a switched-off axis, and for Unrestricted. Content from -50 to 250 shifted by 80
    /// starts at 30 in a view starting at 0, so the offset is -30.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        var min = _contentBounds.min; var max = _contentBounds.max;
        if (Horizontal)
        {
            min.X += delta.X; max.X += delta.X;
            if (min.X > _viewBounds.xMin) offset.X = _viewBounds.xMin - min.X;
            else if (max.X < _viewBounds.xMax) offset.X = _viewBounds.xMax - max.X;
        }
        if (Vertical)
        {
            min.Y += delta.Y; max.Y += delta.Y;
            if (max.Y < _viewBounds.yMax) offset.Y = _viewBounds.yMax - max.Y;
            else if (min.Y > _viewBounds.yMin) offset.Y = _viewBounds.yMin - min.Y;
        }
        return offset;
    }

    /// <summary>
    /// Grows ever more slowly with the stretch and stays below viewSize, keeping the sign of the
    /// overshoot.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Moves current towards target like a damped spring; the caller keeps velocity between frames.
    /// From 0 to 100 at rest, with a smoothTime of 0.1 and a dt of 0.02, the first step reaches
    /// about 6.2 with a velocity of about 536.
    /// </summary>
    internal static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor avoids a division by zero when Elasticity is 0.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // If the step went past the target, it stops exactly there. output is assigned first, so
        // the velocity works out as zero and no swing follows.
        if ((target - current > 0) == (output > target)) { output = target; velocity = (output - target) / dt; }
        return output;
    }
}
