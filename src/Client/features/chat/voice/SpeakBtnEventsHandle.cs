namespace Client;

/// <summary>An action of a pointer event on the hold-to-talk button.</summary>
public delegate void ButtonAction(PointerEventData eventData);

/// <summary>
/// The hold-to-talk button: turns the pointer's press, release and click into three replaceable
/// actions. A release counts only after a press on this control, so one press gives at most one release.
/// </summary>
public sealed class SpeakBtnEventsHandle : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool isPressed;
    public ButtonAction? clickEvent;
    public ButtonAction? clickDown;
    public ButtonAction? clickUp;

    public void RegisterClickEvent(ButtonAction? click, ButtonAction? clickDown, ButtonAction? clickup)
    {
        if (click != null) clickEvent += click;
        if (clickDown != null) this.clickDown += clickDown;
        if (clickup != null) clickUp += clickup;
    }

    public void UnRegisterClickEvent(ButtonAction? click, ButtonAction? clickDown, ButtonAction? clickup)
    {
        if (click != null) clickEvent -= click;
        if (clickDown != null) this.clickDown -= clickDown;
        if (clickup != null) clickUp -= clickup;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isPressed = true;
        clickDown?.Invoke(eventData);
        GameDebugLog.Log("Click Down");
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isPressed) return;
        isPressed = false;
        clickUp?.Invoke(eventData);
        GameDebugLog.LogDebug("Click up");
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        clickEvent?.Invoke(eventData);
        GameDebugLog.LogDebug("Click");
    }
}
