/*
 * Holds an on/off value, shows it through a graphic's tint and keeps it in step with an optional
 * group. Clicks and IsOn go through Set, which asks the group before it redraws and notifies. The
 * toggle is registered with its group only while enabled, so disabled toggles do not count there.
 */
namespace Engine;

/// <summary>An on/off selectable; in a <see cref="ToggleGroup"/> at most one is on. Handlers run on every change.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    /// <summary>Listeners are not copied with the object.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown when on (the check mark).</summary>
    [Authored] public Graphic? Graphic { get => _graphic; set { _graphic = value; PlayEffect(); } }

    [Authored]
    public ToggleGroup? Group
    {
        get => _group;
        set => SetGroup(value, true);
    }

    [Authored("isOn")]
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void SetGroup(ToggleGroup? group, bool notify)
    {
        if (_group == group) { if (group != null && IsActiveAndEnabled) group.RegisterToggle(this); return; }
        _group?.UnregisterToggle(this);
        _group = group;
        // Registration comes first because NotifyToggleOn ignores a toggle the group does not
        // hold.
        if (group != null && IsActiveAndEnabled) group.RegisterToggle(this);
        if (group != null && _isOn && IsActiveAndEnabled) group.NotifyToggleOn(this, notify);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        bool before = _isOn;
        // Stored before the group is asked: AnyTogglesOn must see the new value, and the toggles
        // turned off by NotifyToggleOn must find this one on, or they would turn themselves back
        // on.
        _isOn = value;
        if (_group != null && _group.IsActiveAndEnabled && IsActiveAndEnabled)
        {
            if (_isOn || (!_group.AnyTogglesOn() && !_group.AllowSwitchOff))
            {
                _isOn = true;
                _group.NotifyToggleOn(this, notify);
            }
        }
        PlayEffect();
        // Turning off the last toggle of a group without AllowSwitchOff restores true above, so
        // nothing changed and no event is raised.
        if (notify && _isOn != before) OnValueChanged.Invoke(_isOn);
    }

    private void PlayEffect()
    {
        if (_graphic != null) _graphic.TransitionTint = _isOn ? Color.White : new Color(1, 1, 1, 0);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        if (_group != null)
        {
            _group.RegisterToggle(this);
            // An enabled toggle that is on silently turns the others off, so the latest one
            // enabled wins.
            if (_isOn) _group.NotifyToggleOn(this, false);
        }
        PlayEffect();
    }

    public override void OnDisable()
    {
        base.OnDisable();
        _group?.UnregisterToggle(this);
    }

    public override void OnDestroy() => _group?.UnregisterToggle(this);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !_isOn;
    }
}
