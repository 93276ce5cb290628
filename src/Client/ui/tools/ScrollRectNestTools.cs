using System.Numerics;

namespace Client;

/// <summary>
/// Lets a scroll view sit inside another that scrolls the other way: drags of the inner view are
/// passed to the outer one, and a drag more than 45° from straight up or down (up to 135°) moves
/// only the view that scrolls sideways, any other drag only the one that scrolls vertically.
/// Both views are enabled again when the drag ends.
/// </summary>
public sealed class ScrollRectNestTools : Component
{
    private const float AngleTolerance = 0.001f;

    [Authored] public ScrollRect? Pub_OuterScrollRect;
    private ScrollRect? m_ThisInnerScrollRect;
    private Operation? m_Operation;

    /// <summary>Degrees (0 to 180) between the last drag movement and straight up.</summary>
    public float Prop_Angle { get; set; }

    public ScrollRect? InnerScrollRect => m_ThisInnerScrollRect;

    public override void Start()
    {
        if (Pub_OuterScrollRect != null && m_ThisInnerScrollRect == null) Link();
    }

    public void Init(ScrollRect? outerScrollRect)
    {
        if (outerScrollRect == null) { GameDebugLog.LogError("this outerScrollRect is null!"); return; }
        if (outerScrollRect.GameObject.GetComponent<ScrollRect>() == null)
        {
            GameDebugLog.LogError("this outerScrollRect doesn't have ScrollRect Component!");
            return;
        }
        Pub_OuterScrollRect = outerScrollRect;
        Link();
    }

    public void Init(ZRUIListView? outerListView)
    {
        if (outerListView == null) { GameDebugLog.LogError("this listView is null!"); return; }
        var scroll = outerListView.scrollView ?? outerListView.GameObject.GetComponent<ScrollRect>();
        if (scroll == null) { GameDebugLog.LogError("this listView doesn't have ScrollRect Component!"); return; }
        Pub_OuterScrollRect = scroll;
        Link();
    }

    private void Link()
    {
        var inner = GameObject.GetComponent<ScrollRect>();
        if (inner == null) { GameDebugLog.LogError("this m_ThisInnerScrollRect is null!"); return; }
        m_ThisInnerScrollRect = inner;
        if (m_Operation != null && !m_Operation.IsDestroyed) Unregister();
        m_Operation = GameObject.GetOrAddComponent<Operation>();
        m_Operation.RegisterDragEvent(OnBeginDrag, OnEndDrag);
        m_Operation.RegisterEvent(null, OnDrag);
    }

    private void OnBeginDrag(PointerEventData? data)
    {
        if (Pub_OuterScrollRect == null) { GameDebugLog.LogError("this OuterScrollRect is null!"); return; }
        if (data != null) Pub_OuterScrollRect.OnBeginDrag(data);
    }

    private void OnDrag(PointerEventData? data)
    {
        if (Pub_OuterScrollRect == null) { GameDebugLog.LogError("this OuterScrollRect is null!"); return; }
        if (m_ThisInnerScrollRect == null) { GameDebugLog.LogError("this m_ThisInnerScrollRect is null!"); return; }
        if (data == null) return;
        Pub_OuterScrollRect.OnDrag(data);
        Prop_Angle = AngleFromUp(data.Delta);
        bool innerVertical = m_ThisInnerScrollRect.Vertical;
        // exactly 45 and 135 degrees count as vertical (within float rounding)
        if (Prop_Angle > 45f + AngleTolerance && Prop_Angle < 135f - AngleTolerance)
        {
            m_ThisInnerScrollRect.Enabled = !innerVertical;
            Pub_OuterScrollRect.Enabled = innerVertical;
        }
        else
        {
            Pub_OuterScrollRect.Enabled = !innerVertical;
            m_ThisInnerScrollRect.Enabled = innerVertical;
        }
    }

    private void OnEndDrag(PointerEventData? data)
    {
        if (Pub_OuterScrollRect == null) { GameDebugLog.LogError("this OuterScrollRect is null!"); return; }
        if (m_ThisInnerScrollRect == null) { GameDebugLog.LogError("this m_ThisInnerScrollRect is null!"); return; }
        if (data != null) Pub_OuterScrollRect.OnEndDrag(data);
        Pub_OuterScrollRect.Enabled = true;
        m_ThisInnerScrollRect.Enabled = true;
    }

    /// <summary>The angle in degrees between a movement and straight up; 0 for no movement.</summary>
    public static float AngleFromUp(Vector2 delta)
    {
        float len = delta.Length();
        if (len < 1e-6f) return 0f;
        double cos = Math.Clamp(delta.Y / (double)delta.Length(), -1.0, 1.0);
        return (float)(Math.Acos(cos) * 180.0 / Math.PI);
    }

    public override void OnDestroy()
    {
        Pub_OuterScrollRect = null;
        m_ThisInnerScrollRect = null;
        if (m_Operation != null && !m_Operation.IsDestroyed) Unregister();
        m_Operation = null;
        Prop_Angle = 0;
    }

    private void Unregister()
    {
        m_Operation!.UnRegisterDragEvent(OnBeginDrag, OnEndDrag);
        m_Operation.UnRegisterEvent(null, OnDrag);
    }
}
