namespace Engine;

/// <summary>A selectable that raises <see cref="OnClick"/> on a click (press and release on it, no drag).</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Listeners are not copied with the object.</summary>
    public UIEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    /// <summary>Clicks from code (honours interactable).</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
