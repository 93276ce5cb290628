/*
 * Turns the polled Input state into UI events, with Process as the per-frame entry point. Process
 * refreshes the shared pointer data, finds the object under the pointer, then runs press, release,
 * hover, drag, wheel and selected-object steps in that order. What a press records in s_pointer
 * decides what later frames send as drag, drop or click. Handlers run synchronously inside these
 * steps and may destroy objects or change the selection, which is why references are checked again
 * between sends.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Routes the pointer (the mouse plays the finger) and the keyboard to the UI once a frame, in the
/// input phase: hit test against the draw list, enter/exit, down/up/click, drag with a threshold
/// (no click after a drag; a drag that starts on a button goes to the nearest drag handler above
/// it, e.g. a scroll view), drop, wheel scroll, and the selected object's per-frame update.
/// </summary>
public static class EventSystem
{
    /// <summary>
    /// One instance serves all pointer events, so a handler that keeps the reference sees later
    /// frames' values.
    /// </summary>
    private static readonly PointerEventData s_pointer = new();
    private static readonly BaseEventData s_base = new();
    /// <summary>
    /// False until a first position is stored, so the first frame reports zero movement instead of
    /// a jump from the default position.
    /// </summary>
    private static bool s_hasPosition;
    private static GameObject? s_selected;
    private static bool s_selecting;
    /// <summary>
    /// Forces one hit test after a reset even if the pointer rests, since no earlier result exists
    /// to reuse.
    /// </summary>
    private static bool s_idleStale = true;

    static EventSystem() => EngineStatics.Register(Reset);

    /// <summary>
    /// Drops the references silently: no exit, end-drag or deselect event is sent to the objects
    /// concerned.
    /// </summary>
    private static void Reset()
    {
        s_pointer.Hovered.Clear();
        s_pointer.PointerPress = s_pointer.RawPointerPress = s_pointer.PointerDrag = s_pointer.PointerEnter = null;
        s_pointer.Dragging = false; s_pointer.EligibleForClick = false;
        s_pointer.PointerCurrentRaycast = default; s_pointer.PointerPressRaycast = default;
        s_hasPosition = false;
        s_idleStale = true;
        s_selected = null;
        Enabled = true;
        DragThreshold = 10f;
        ClickCountInterval = 0.3f;
    }

    /// <summary>When off, the pointer reaches no UI (input is still polled).</summary>
    public static bool Enabled { get; set; } = true;
    /// <summary>Distance in canvas units the pointer must move while pressed before a drag starts.</summary>
    public static float DragThreshold { get; set; } = 10f;
    public static float ClickCountInterval { get; set; } = 0.3f;

    /// <summary>The pointer data of the current frame (read-only use).</summary>
    public static PointerEventData Pointer => s_pointer;

    /// <summary>
    /// Hides a destroyed selection at once, before the next Process clears the field.
    /// </summary>
    public static GameObject? CurrentSelectedGameObject => s_selected != null && s_selected.IsDestroyed ? null : s_selected;

    public static bool IsPointerOverGameObject() => s_pointer.PointerEnter != null && !s_pointer.PointerEnter.IsDestroyed;

    /// <summary>Selects an object (input fields take focus); the old one gets deselect first.</summary>
    public static void SetSelectedGameObject(GameObject? go)
    {
        // A select or deselect handler that calls back in here is ignored, which prevents nested
        // selection changes.
        if (s_selecting) return;
        if (go != null && go.IsDestroyed) go = null;
        if (go == s_selected) return;
        s_selecting = true;
        try
        {
            var old = s_selected;
            // Assigned before the events go out, so the old object's deselect handler already
            // reads the new selection.
            s_selected = go;
            s_base.Reset();
            if (old != null) ExecuteEvents.Execute(old, s_base, ExecuteEvents.DeselectHandler);
            s_base.Reset();
            if (go != null) ExecuteEvents.Execute(go, s_base, ExecuteEvents.SelectHandler);
        }
        finally { s_selecting = false; }
    }

    /// <summary>The front-most raycast target at a canvas point (draw list brought up to date first).</summary>
    public static RaycastResult Raycast(Vector2 canvasPoint)
    {
        var list = RenderList.Current;
        list.EnsureUpToDate();
        int i = list.HitTest(canvasPoint);
        // A negative index means nothing was hit; the default result has a null GameObject, so
        // IsValid is false.
        if (i < 0) return default;
        var g = list[i].Graphic;
        return new RaycastResult { GameObject = g.GameObject, Graphic = g, Index = i, Position = canvasPoint };
    }

    internal static void Process()
    {
        // Deactivating the selected object also ends its selection; this runs before the Enabled
        // check, so it works while the pointer is off.
        if (s_selected != null && (s_selected.IsDestroyed || !s_selected.ActiveInHierarchy)) SetSelectedGameObject(null);
        // Leaving here also skips the selected object's update at the end, not just the pointer
        // steps.
        if (!Enabled) return;
        var data = s_pointer;
        var screen = Input.PointerPosition;
        var pos = Screen.ScreenToCanvas(screen);
        // Must precede the Position assignment, which still holds the previous frame's value: from
        // (100, 200) to (110, 195) gives (10, -5).
        data.Delta = s_hasPosition ? pos - data.Position : Vector2.Zero;
        s_hasPosition = true;
        data.Position = pos;
        data.ScreenPosition = screen;
        data.ScrollDelta = new Vector2(0, Input.WheelDelta);
        data.Reset();
        ClearDestroyed(data);

        // an idle pointer (no move, press, release, hold or wheel) needs no new hit test
        bool active = Input.PointerDownThisFrame || Input.PointerUpThisFrame || Input.PointerHeld
                      || data.Delta != Vector2.Zero || data.ScrollDelta != Vector2.Zero || s_idleStale;
        if (active)
        {
            UISystem.UpdateNow();
            var hit = Raycast(pos);
            data.PointerCurrentRaycast = hit;
            s_idleStale = false;
        }
        var over = data.PointerCurrentRaycast.GameObject;
        // On an idle frame the raycast is a stored one, and its object may have been destroyed
        // since.
        if (over != null && over.IsDestroyed) over = null;
        data.EnterEventCamera = CameraOf(data.PointerCurrentRaycast.Graphic);

        // Press runs before release, so a tap that begins and ends within one frame still yields
        // down, up and click.
        if (Input.PointerDownThisFrame) ProcessPress(data, over);
        if (Input.PointerUpThisFrame) ProcessRelease(data, over);
        // ProcessRelease updates the hover state itself on a release frame.
        if (!Input.PointerUpThisFrame) HandlePointerExitAndEnter(data, over);
        ProcessDrag(data);

        if (data.ScrollDelta.Y != 0 && over != null)
        {
            var target = ExecuteEvents.GetEventHandler<IScrollHandler>(over);
            if (target != null) ExecuteEvents.Execute(target, data, ExecuteEvents.ScrollHandler);
        }

        // Read only now, because the handlers above may have moved or cleared the selection.
        var sel = CurrentSelectedGameObject;
        if (sel != null)
        {
            s_base.Reset();
            ExecuteEvents.Execute(sel, s_base, ExecuteEvents.UpdateSelectedHandler);
        }
    }

    private static Camera? CameraOf(Graphic? g)
    {
        if (g == null || g.IsDestroyed) return null;
        var canvas = g.GameObject.GetComponentInParent<Canvas>();
        return canvas?.RootCanvas.WorldCamera;
    }

    private static void ClearDestroyed(PointerEventData d)
    {
        if (d.PointerPress != null && d.PointerPress.IsDestroyed) d.PointerPress = null;
        if (d.RawPointerPress != null && d.RawPointerPress.IsDestroyed) d.RawPointerPress = null;
        // Dragging falls with its object, so the release sends no drop for a drag whose source is
        // gone.
        if (d.PointerDrag != null && d.PointerDrag.IsDestroyed) { d.PointerDrag = null; d.Dragging = false; }
        if (d.PointerEnter != null && d.PointerEnter.IsDestroyed) d.PointerEnter = null;
        // Walks backwards so that RemoveAt does not shift entries still to be checked.
        for (int i = d.Hovered.Count - 1; i >= 0; i--) if (d.Hovered[i].IsDestroyed) d.Hovered.RemoveAt(i);
    }

    private static void ProcessPress(PointerEventData data, GameObject? over)
    {
        data.EligibleForClick = true;
        // Zero movement also keeps ProcessDrag from acting on the press frame.
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        // Restored for each press before InitializePotentialDrag is sent, so that handler can
        // switch the threshold off for this press alone.
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        data.PressEventCamera = data.EnterEventCamera;

        // a press elsewhere drops the selection
        var selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        // Pressing inside the selected object keeps its focus. Nothing new is selected here; that
        // is left to the handlers.
        if (selectHandler != CurrentSelectedGameObject) SetSelectedGameObject(null);

        HandlePointerExitAndEnter(data, over);
        // Without a pointer-down handler, the nearest click handler becomes the pressed object, so
        // components that only handle clicks still work.
        var newPressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.PointerDownHandler)
                         ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);

        float now = Time.UnscaledTime;
        if (newPressed != null && newPressed == data.PointerPress && now - data.ClickTime < ClickCountInterval) data.ClickCount++;
        else data.ClickCount = 1;
        data.ClickTime = now;

        data.PointerPress = newPressed;
        data.RawPointerPress = over;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.PointerDrag != null) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
    }

    private static void ProcessRelease(PointerEventData data, GameObject? over)
    {
        if (data.PointerPress != null) ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // A click needs the release to land on the same click handler that holds the press. If a
        // child took the down event and only its parent handles clicks, the two differ and no
        // click is sent.
        if (data.PointerPress != null && data.PointerPress == clickHandler && data.EligibleForClick)
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClickHandler);
        else if (data.PointerDrag != null && data.Dragging && over != null)
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.DropHandler);

        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        // Comes after the drop, so drop handlers can still read PointerDrag and Dragging.
        if (data.PointerDrag != null && data.Dragging) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
        data.Dragging = false;
        data.PointerDrag = null;
        if (over != data.PointerEnter)
        {
            // Passing null first exits the whole hovered chain, so ancestors shared by the old and
            // new object also get an exit and a fresh enter.
            HandlePointerExitAndEnter(data, null);
            HandlePointerExitAndEnter(data, over);
        }
    }

    private static void ProcessDrag(PointerEventData data)
    {
        if (!Input.PointerHeld || data.PointerDrag == null || !data.IsPointerMoving) return;
        // Compares squared lengths to avoid a root: with a threshold of 10, a move of (6, 8) gives
        // 100 and starts the drag, while (6, 7) gives 85 and does not.
        if (!data.Dragging && (!data.UseDragThreshold || (data.PressPosition - data.Position).LengthSquared() >= DragThreshold * DragThreshold))
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDragHandler);
            data.Dragging = true;
        }
        // The begin handler may have cleared PointerDrag, so it is tested again.
        if (!data.Dragging || data.PointerDrag == null) return;
        // When the drag belongs to another object, such as a scroll view around a pressed button,
        // the button gets its pointer-up now and loses the click. PointerPress is then null, so
        // later frames do not repeat the up event.
        if (data.PointerPress != data.PointerDrag)
        {
            if (data.PointerPress != null) ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        if (data.PointerDrag != null) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.DragHandler);
    }

    private static void HandlePointerExitAndEnter(PointerEventData data, GameObject? newEnter)
    {
        // With no old or no new object there is no shared ancestor to spare, so everything still
        // hovered gets an exit.
        if (newEnter == null || data.PointerEnter == null)
        {
            for (int i = 0; i < data.Hovered.Count; i++) ExecuteEvents.Execute(data.Hovered[i], data, ExecuteEvents.PointerExitHandler);
            data.Hovered.Clear();
            if (newEnter == null) { data.PointerEnter = null; return; }
        }
        if (data.PointerEnter == newEnter) return;
        // Ancestors shared by both objects stay hovered without events: moving from A to B under
        // one panel exits A and enters B, and the panel hears nothing.
        var common = FindCommonRoot(data.PointerEnter, newEnter);
        if (data.PointerEnter != null)
        {
            for (var t = data.PointerEnter.Transform; t != null; t = t.Parent)
            {
                if (common != null && common.Transform == t) break;
                ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerExitHandler);
                data.Hovered.Remove(t.GameObject);
            }
        }
        data.PointerEnter = newEnter;
        for (var t = newEnter.Transform; t != null && t.GameObject != common; t = t.Parent)
        {
            ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerEnterHandler);
            data.Hovered.Add(t.GameObject);
        }
    }

    /// <summary>
    /// Each object counts as its own ancestor, so for a parent and its child the result is the
    /// parent; separate trees give null.
    /// </summary>
    private static GameObject? FindCommonRoot(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var t1 = a.Transform; t1 != null; t1 = t1.Parent)
            for (var t2 = b.Transform; t2 != null; t2 = t2.Parent)
                if (t1 == t2) return t1.GameObject;
        return null;
    }
}
