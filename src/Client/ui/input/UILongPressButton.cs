/*
 * Tells a tap from a hold by comparing the time since the press with longPressDelay. OnPointerDown
 * records time and position, Update watches the held press and raises the long press, and
 * OnPointerUp decides on the short click from the same two records. With a delay of 0.5, a release
 * after 0.3 s at the press point gives a short click and then click-up; a release after 0.8 s
 * gives click-up alone, the long press having come earlier.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// Tap or hold: a release within <see cref="longPressDelay"/> at the press position is a short
/// click; holding longer raises the long press once while still held; every release raises the
/// click-up event.
/// </summary>
public sealed class UILongPressButton : Selectable
{
    public readonly UIEvent OnLongPressEvent = new();
    public readonly UIEvent OnShortClick = new();
    public readonly UIEvent OnClickUpEvent = new();

    [Authored] public float interval = 0.1f;
    [Authored] public float longPressDelay = 0.5f;
    public bool isTouchDown;
    public bool isLongpress;
    public bool isLongPressed;
    public float touchBegin;
    public float lastInvokeTime;
    public Vector2 clickDownPos;

    public void RegisterClickEvent(Action? onShortClick, Action? onUpClick, Action? onLongPress)
    {
        if (onShortClick != null) OnShortClick.AddListener(onShortClick);
        if (onUpClick != null) OnClickUpEvent.AddListener(onUpClick);
        if (onLongPress != null) OnLongPressEvent.AddListener(onLongPress);
    }

    /// <summary>
    /// Removal works by delegate equality, so pass the same methods or stored delegates that were
    /// registered; a newly written lambda would match nothing.
    /// </summary>
    public void UnRegisterClickEvent(Action? onShortClick, Action? onUpClick, Action? onLongPress)
    {
        if (onShortClick != null) OnShortClick.RemoveListener(onShortClick);
        if (onUpClick != null) OnClickUpEvent.RemoveListener(onUpClick);
        if (onLongPress != null) OnLongPressEvent.RemoveListener(onLongPress);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        clickDownPos = eventData.Position;
        touchBegin = Time.TimeSinceStart;
        isTouchDown = true;
        isLongPressed = false;
    }

    public override void Update()
    {
        // Time keeps counting from touchBegin while these checks hold the long press back, so it
        // can fire at once when they pass again.
        if (isLongPressed || !isTouchDown || !IsPressed() || !IsInteractable()) return;
        if (Time.TimeSinceStart - touchBegin > longPressDelay)
        {
            // Set before the listeners run, so a listener that throws cannot make the next frame
            // raise the event again.
            isLongPressed = true;
            OnLongPressEvent.Invoke();
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (Time.TimeSinceStart - touchBegin < longPressDelay && SamePoint(eventData.Position, clickDownPos))
            OnShortClick.Invoke();
        // Raised before the flags are cleared, so a click-up listener can still read isLongPressed
        // to see whether this press became a long one.
        OnClickUpEvent.Invoke();
        isTouchDown = false;
        isLongPressed = false;
    }

    /// <summary>
    /// Leaving the object ends the hold without raising an event; coming back does not resume it,
    /// as Update needs a new press.
    /// </summary>
    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        isTouchDown = false;
        isLongPressed = false;
    }

    // The engine's vector equality: a squared distance below 1e-10 counts as the same point.
    private static bool SamePoint(Vector2 a, Vector2 b) => (a - b).LengthSquared() < 9.99999944E-11f;
}
