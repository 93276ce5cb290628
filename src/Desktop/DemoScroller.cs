/*
 * Moves Content vertically by wheel and drag once per frame, holding its anchored Y between 0 and
 * the height by which it exceeds this component's own rectangle, the viewport.
 */
using System.Numerics;

namespace Desktop;

/// <summary>Scrolls the test screen's list with the wheel or by dragging inside it.</summary>
public sealed class DemoScroller : Component
{
    public RectTransform? Content { get; set; }
    private bool _dragging;

    public override void Update()
    {
        if (Content == null) return;
        var viewport = Transform;
        var pointer = Screen.ScreenToCanvas(Input.PointerPosition);
        bool inside = viewport.WorldRect.Contains(pointer);
        float y = Content.AnchoredPosition.Y;
        if (inside && Input.WheelDelta != 0) y -= Input.WheelDelta * 60f;
        // Where the press began decides: a drag started inside continues outside until release,
        // and one started outside never scrolls.
        if (Input.PointerDownThisFrame) _dragging = inside;
        if (!Input.PointerHeld) _dragging = false;
        if (_dragging) y -= Input.PointerDelta.Y / Screen.Scale;
        float max = MathF.Max(0f, Content.Rect.height - viewport.Rect.height);
        y = Math.Clamp(y, 0f, max);
        if (y != Content.AnchoredPosition.Y) Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, y);
    }
}
