namespace Client;

/// <summary>
/// Turns the pointer events of its object into callbacks (click, drag, begin/end drag, down, up,
/// exit, drop) and adds a repeating long press: a tap runs the long-press callback once; holding
/// the pointer runs it again every interval after a first wait of <see cref="delay"/> seconds,
/// until the pointer goes up or leaves. Callbacks are removed by an equal callback (same method
/// on the same object). Without drag callbacks, drags go on to the drag handler above it.
/// </summary>
public sealed class Operation : Component, IPointerClickHandler, IDragHandler, IBeginDragHandler, IEndDragHandler,
    IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IDropHandler
{
    public delegate void OnOperation(PointerEventData? eventData);

    public event OnOperation? OnPointerClickCallBack;
    public event OnOperation? OnDragCallBack;
    public event OnOperation? OnBeginDragCallBack;
    public event OnOperation? OnEndDragCallBack;
    public event OnOperation? OnPointerDownCallBack;
    public event OnOperation? OnPointerUpCallBack;
    public event OnOperation? OnPointerExitCallBack;
    public event OnOperation? OnPointerLongPressCallBack;
    public event OnOperation? OnDropCallBack;

    public bool bIsDraging;
    public float intervalTime = 0.1f;
    /// <summary>Seconds a press is held before the long press starts repeating.</summary>
    [Authored] public float delay = 0.5f;
    public readonly UIEvent onLongPress = new();
    public bool isPointDown;
    public float lastInvokeTime;
    public float m_Delay;
    private PointerEventData? _pressData;

    public void RegisterEvent(OnOperation? click, OnOperation? drag)
    {
        if (click != null) OnPointerClickCallBack += click;
        if (drag != null) OnDragCallBack += drag;
    }

    public void UnRegisterEvent(OnOperation? click, OnOperation? drag)
    {
        if (click != null) OnPointerClickCallBack -= click;
        if (drag != null) OnDragCallBack -= drag;
    }

    public void RegisterClickEvent(OnOperation? down, OnOperation? up, OnOperation? exit)
    {
        if (down != null) OnPointerDownCallBack += down;
        if (up != null) OnPointerUpCallBack += up;
        if (exit != null) OnPointerExitCallBack += exit;
    }

    public void UnRegisterClickEvent(OnOperation? down, OnOperation? up, OnOperation? exit)
    {
        if (down != null) OnPointerDownCallBack -= down;
        if (up != null) OnPointerUpCallBack -= up;
        if (exit != null) OnPointerExitCallBack -= exit;
    }

    public void RegisterDragEvent(OnOperation? beginDrag, OnOperation? endDrag)
    {
        if (beginDrag != null) OnBeginDragCallBack += beginDrag;
        if (endDrag != null) OnEndDragCallBack += endDrag;
    }

    public void UnRegisterDragEvent(OnOperation? beginDrag, OnOperation? endDrag)
    {
        if (beginDrag != null) OnBeginDragCallBack -= beginDrag;
        if (endDrag != null) OnEndDragCallBack -= endDrag;
    }

    /// <summary>A tap runs <paramref name="callback"/> once; holding runs it every <paramref name="interval"/> seconds.</summary>
    public void RegisterLongPressEvent(OnOperation? callback, float interval)
    {
        if (callback == null) return;
        OnPointerLongPressCallBack += callback;
        intervalTime = interval > 0 ? interval : 0.1f;
    }

    public void UnRegisterLongPressEvent(OnOperation? callback)
    {
        if (callback != null) OnPointerLongPressCallBack -= callback;
    }

    public void RegisterDropEvent(OnOperation? drop)
    {
        if (drop != null) OnDropCallBack += drop;
    }

    public void OnPointerClick(PointerEventData eventData) => Raise(OnPointerClickCallBack, eventData);

    public void OnDrag(PointerEventData eventData)
    {
        if (KeepsDrags) Raise(OnDragCallBack, eventData);
        else PassUp(eventData, ExecuteEvents.DragHandler);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        bIsDraging = true;
        StopLongPress();
        if (KeepsDrags) Raise(OnBeginDragCallBack, eventData);
        else PassUp(eventData, ExecuteEvents.BeginDragHandler);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        bIsDraging = false;
        if (KeepsDrags) Raise(OnEndDragCallBack, eventData);
        else PassUp(eventData, ExecuteEvents.EndDragHandler);
    }

    /// <summary>Whether drags are its own; without drag callbacks a drag that starts here belongs to the handler above (a list's scroll view).</summary>
    private bool KeepsDrags => OnDragCallBack != null || OnBeginDragCallBack != null || OnEndDragCallBack != null;

    private void PassUp<T>(PointerEventData data, EventFunction<T> function) where T : class
    {
        if (Transform.Parent is { } parent) ExecuteEvents.ExecuteHierarchy(parent.GameObject, data, function);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isPointDown = true;
        _pressData = eventData;
        m_Delay = delay;
        lastInvokeTime = Time.UnscaledTime;
        Raise(OnPointerDownCallBack, eventData);
        if (OnPointerLongPressCallBack != null)
        {
            Raise(OnPointerLongPressCallBack, eventData);
            onLongPress.Invoke();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        StopLongPress();
        Raise(OnPointerUpCallBack, eventData);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        StopLongPress();
        Raise(OnPointerExitCallBack, eventData);
    }

    public void OnDrop(PointerEventData eventData) => Raise(OnDropCallBack, eventData);

    public override void Update()
    {
        if (!isPointDown || OnPointerLongPressCallBack == null) return;
        float wait = m_Delay > 0 ? m_Delay : intervalTime;
        if (Time.UnscaledTime - lastInvokeTime < wait - 0.0001f) return;
        lastInvokeTime += wait;
        m_Delay = 0;
        Raise(OnPointerLongPressCallBack, _pressData);
        onLongPress.Invoke();
    }

    public override void OnDisable() => StopLongPress();

    public override void OnDestroy()
    {
        OnPointerClickCallBack = OnDragCallBack = OnBeginDragCallBack = OnEndDragCallBack = null;
        OnPointerDownCallBack = OnPointerUpCallBack = OnPointerExitCallBack = OnPointerLongPressCallBack = OnDropCallBack = null;
    }

    private void StopLongPress()
    {
        isPointDown = false;
        _pressData = null;
    }

    private void Raise(OnOperation? handlers, PointerEventData? data)
    {
        if (handlers == null) return;
        foreach (OnOperation h in handlers.GetInvocationList())
        {
            try { h(data); }
            catch (Exception e) { GameDebugLog.LogError("Operation " + Name + ": " + h.Method.Name + " failed: " + e); }
        }
    }
}
