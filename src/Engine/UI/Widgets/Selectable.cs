/*
 * Gives widgets a visual state and a matching tint. Pointer and selection handlers only record
 * flags and call RefreshState; CurrentState derives the state from those flags and from
 * interactability, so no state is stored that could go stale. RefreshState then tints the target
 * graphic and passes the state to OnStateChanged for derived widgets. Code that changes anything
 * the state depends on must call RefreshState afterwards, since nothing here polls for changes.
 */
namespace Engine;

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }
public enum Transition { None, ColorTint }

/// <summary>Tint colours of a selectable per state.</summary>
public struct ColorBlock : IEquatable<ColorBlock>
{
    public Color NormalColor, HighlightedColor, PressedColor, SelectedColor, DisabledColor;
    public float ColorMultiplier;

    /// <summary>
    /// A block made without these values has a multiplier of 0, which scales its tints to zero, so
    /// begin from this one when changing single colours.
    /// </summary>
    public static ColorBlock Default => new()
    {
        NormalColor = Color.White,
        HighlightedColor = new Color(0.96f, 0.96f, 0.96f),
        PressedColor = new Color(0.78f, 0.78f, 0.78f),
        SelectedColor = new Color(0.96f, 0.96f, 0.96f),
        DisabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        ColorMultiplier = 1f,
    };

    public readonly bool Equals(ColorBlock o) => NormalColor == o.NormalColor && HighlightedColor == o.HighlightedColor &&
        PressedColor == o.PressedColor && SelectedColor == o.SelectedColor && DisabledColor == o.DisabledColor && ColorMultiplier == o.ColorMultiplier;
    public override readonly bool Equals(object? obj) => obj is ColorBlock o && Equals(o);
    /// <summary>
    /// Leaves out the highlighted and selected colours. Equal blocks still hash alike; blocks that
    /// differ only there collide and are told apart by Equals.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(NormalColor, PressedColor, DisabledColor, ColorMultiplier);
}

/// <summary>
/// Base of the interactive widgets. Not interactable (itself or through a canvas group) it ignores
/// the pointer and shows the disabled tint; disabled as a component it ignores input and looks normal.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private Transition _transition = Transition.ColorTint;
    private ColorBlock _colors = ColorBlock.Default;
    private bool _pointerInside, _pointerDown, _hasSelection;

    /// <summary>
    /// Runs once, before the first selectable of any derived type is created, so the UI system is
    /// hooked by the time a widget exists.
    /// </summary>
    static Selectable() => UISystem.EnsureHooked();

    [Authored]
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            // A widget that stops being interactable gives up the selection. The null check
            // matters for an unattached widget: with nothing selected, both sides of the
            // comparison would be null and match.
            if (!value && EventSystem.CurrentSelectedGameObject == GameObject && GameObject != null) EventSystem.SetSelectedGameObject(null);
            RefreshState();
        }
    }

    [Authored] public Graphic? TargetGraphic { get => _targetGraphic; set { _targetGraphic = value; RefreshState(); } }
    [Authored] public Transition Transition { get => _transition; set { _transition = value; RefreshState(); } }
    [Authored] public ColorBlock Colors { get => _colors; set { _colors = value; RefreshState(); } }

    /// <summary>Interactable here and allowed by every canvas group above.</summary>
    public bool IsInteractable() => _interactable && GameObject != null && CanvasGroup.AllowsInteraction(GameObject);

    public bool IsPressed() => IsActiveAndEnabled && IsInteractable() && _pointerDown && _pointerInside;

    public SelectionState CurrentState
    {
        get
        {
            // The order of the tests is the precedence. OnPointerDown also selects the widget, so
            // Pressed has to come before Selected or its tint would not show. A press dragged off
            // a selected widget shows Selected until the pointer returns.
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown && _pointerInside) return SelectionState.Pressed;
            if (_hasSelection) return SelectionState.Selected;
            if (_pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    public override void Awake()
    {
        // Keeps a graphic that was assigned earlier and otherwise looks for one through
        // GetComponent. The field is written directly, so the tint waits for the next
        // RefreshState.
        _targetGraphic ??= GetComponent<Graphic>();
    }

    public override void OnEnable() => RefreshState();

    public override void OnDisable()
    {
        // Clears the flags so that a later enable does not show an old press or hover. The tint is
        // reset by hand because RefreshState returns early for an inactive component.
        _pointerDown = _pointerInside = _hasSelection = false;
        if (_targetGraphic != null && _transition == Transition.ColorTint) _targetGraphic.TransitionTint = Color.White;
    }

    /// <summary>Re-applies the look after interactability changed here or in a canvas group above.</summary>
    public virtual void RefreshState()
    {
        // Setters may run before the widget is attached or enabled; OnEnable applies the look
        // later.
        if (GameObject == null || !IsActiveAndEnabled) return;
        var state = CurrentState;
        if (_transition == Transition.ColorTint && _targetGraphic != null)
        {
            var c = state switch
            {
                SelectionState.Highlighted => _colors.HighlightedColor,
                SelectionState.Pressed => _colors.PressedColor,
                SelectionState.Selected => _colors.SelectedColor,
                SelectionState.Disabled => _colors.DisabledColor,
                _ => _colors.NormalColor,
            };
            _targetGraphic.TransitionTint = c * _colors.ColorMultiplier;
        }
        OnStateChanged(state);
    }

    /// <summary>
    /// Runs on each refresh that passes the early return, even when the state is the same as last
    /// time, so overrides must tolerate repeats.
    /// </summary>
    protected virtual void OnStateChanged(SelectionState state) { }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) EventSystem.SetSelectedGameObject(GameObject);
        // Recorded even when not interactable, so the state is right if interaction is allowed
        // again during the press.
        _pointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData) { _pointerDown = false; RefreshState(); }
    public virtual void OnPointerEnter(PointerEventData eventData) { _pointerInside = true; RefreshState(); }
    public virtual void OnPointerExit(PointerEventData eventData) { _pointerInside = false; RefreshState(); }
    public virtual void OnSelect(BaseEventData eventData) { _hasSelection = true; RefreshState(); }
    public virtual void OnDeselect(BaseEventData eventData) { _hasSelection = false; RefreshState(); }

    /// <summary>Selects this widget (input fields take focus).</summary>
    public void Select()
    {
        if (IsActiveAndEnabled) EventSystem.SetSelectedGameObject(GameObject);
    }
}
