/*
 * Passes engine event callbacks on to plain delegates, so code can react to an object's input
 * without a component class of its own. Callers obtain the component through Get and fill its
 * delegate fields; the interface methods then go through Raise, which drops the event data and
 * hands over the object.
 */
namespace Client;

/// <summary>Forwards the pointer and selection events of its object to callbacks that receive the object.</summary>
public sealed class ZRUIEventListener : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler, ISelectHandler, IUpdateSelectedHandler
{
    public delegate void EventDelegate(GameObject go);

    /// <summary>
    /// These are plain delegate fields: assigning replaces the handlers already there, while +=
    /// adds to them.
    /// </summary>
    public EventDelegate? onClick;
    public EventDelegate? onDown;
    public EventDelegate? onEnter;
    public EventDelegate? onExit;
    public EventDelegate? onUp;
    public EventDelegate? onSelect;
    public EventDelegate? onUpdateSelect;

    /// <summary>The listener of <paramref name="go"/>, added when it has none.</summary>
    public static ZRUIEventListener Get(GameObject go) => go.GetOrAddComponent<ZRUIEventListener>();

    public void OnPointerEnter(PointerEventData eventData) => Raise(onEnter);
    public void OnPointerExit(PointerEventData eventData) => Raise(onExit);
    public void OnPointerDown(PointerEventData eventData) => Raise(onDown);
    public void OnPointerUp(PointerEventData eventData) => Raise(onUp);
    public void OnPointerClick(PointerEventData eventData) => Raise(onClick);
    public void OnSelect(BaseEventData eventData) => Raise(onSelect);
    public void OnUpdateSelected(BaseEventData eventData) => Raise(onUpdateSelect);

    /// <summary>
    /// An exception is logged here and does not reach the event's caller, but handlers later in the
    /// same delegate are skipped for that event.
    /// </summary>
    private void Raise(EventDelegate? handlers)
    {
        if (handlers == null) return;
        try { handlers(GameObject); }
        catch (Exception e) { GameDebugLog.LogError("ZRUIEventListener " + Name + ": " + e); }
    }
}
