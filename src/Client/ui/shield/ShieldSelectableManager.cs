/*
 * Blocks a widget on construction and unblocks it from a one-shot timer. The constructor picks
 * both the flag to clear and the matching handler, so each kind undoes just what it did. Every
 * handler disposes the timer, then asks Alive whether the widget still exists before touching it.
 */
namespace Client;

/// <summary>One running shield: blocks the widget by its kind and frees it when its timer fires.</summary>
public sealed class ShieldSelectableManager
{
    private readonly float m_Period;
    private readonly Timer? timer;
    private readonly Selectable? m_Selectable;
    private readonly ShieldSelectableType m_Type;

    /// <param name="period">Shield time in milliseconds.</param>
    public ShieldSelectableManager(Selectable? selectable, float period, ShieldSelectableType type)
    {
        // With no live widget nothing is blocked, and the timer stays null.
        if (selectable == null || selectable.IsDestroyed) return;
        m_Selectable = selectable;
        m_Period = period;
        m_Type = type;
        // Takes milliseconds and fires once; ShieldSelectableTools turns 1.5 seconds into 1500
        // before calling.
        timer = new Timer(period, 1);
        switch (type)
        {
            case ShieldSelectableType.INTERACTABLE:
                selectable.Interactable = false;
                timer.addEventListener(ZREventDispatchType.EVENT_TIMER, ShieldInteractable);
                break;
            case ShieldSelectableType.ENABLE:
                selectable.Enabled = false;
                timer.addEventListener(ZREventDispatchType.EVENT_TIMER, ShieldEnable);
                break;
            case ShieldSelectableType.RAYCASTTARGET:
                // The canvas group is added if the object has none, and it stays there after the
                // shield ends.
                selectable.GameObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
                timer.addEventListener(ZREventDispatchType.EVENT_TIMER, ShieldRaycastTarget);
                break;
            default:
                return;
        }
        timer.Start();
    }

    public float Period => m_Period;
    public ShieldSelectableType Kind => m_Type;

    /// <summary>
    /// Sets the flag to true without knowing its earlier value, so a shield should be started only
    /// on a widget that is open, as ShieldSelectableTools checks.
    /// </summary>
    public void ShieldInteractable(object sender, ZREventArgs arg)
    {
        timer?.Dispose();
        if (Alive(out var s) && !s.Interactable) s.Interactable = true;
    }

    public void ShieldEnable(object sender, ZREventArgs arg)
    {
        timer?.Dispose();
        if (Alive(out var s) && !s.Enabled) s.Enabled = true;
    }

    public void ShieldRaycastTarget(object sender, ZREventArgs arg)
    {
        timer?.Dispose();
        if (!Alive(out var s)) return;
        var group = s.GameObject.GetComponent<CanvasGroup>();
        if (group != null && !group.BlocksRaycasts) group.BlocksRaycasts = true;
    }

    /// <summary>
    /// The out value may be null or destroyed when this returns false; use it only on true.
    /// </summary>
    private bool Alive(out Selectable s)
    {
        s = m_Selectable!;
        return m_Selectable != null && !m_Selectable.IsDestroyed;
    }
}
