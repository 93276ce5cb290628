namespace Client;

/// <summary>
/// Base of every dialog. The base <see cref="Init"/> gathers every control of the layout (inactive
/// ones included, depth first; of two controls with one name the first wins) under the name of its
/// object, binds each control's widget and runs each control's own <c>Init</c>. Dialogs then take
/// their controls with <see cref="Ctrl{T}"/> and children with <see cref="Child(Component, string)"/>,
/// which name what is missing or of the wrong kind (see <see cref="BindProblems"/>).
/// </summary>
public class ZRUIDialogBase : ZRUIComponent
{
    protected readonly Dictionary<string, ZRUICtrlBase> m_ctrlDic = new();
    private readonly List<(UIEvent Event, Action Listener)> _clicks = new();
    private ZRUILayoutBinder? _binder;

    protected ZRUILayoutBinder Binder => _binder ??= new ZRUILayoutBinder(this);

    /// <summary>What the dialog looked up and its layout does not hold (empty for a sound layout).</summary>
    public IReadOnlyList<string> BindProblems => Binder.Problems;

    public override void Init(GameObject obj)
    {
        m_ctrlDic.Clear();
        var found = new List<ZRUICtrlBase>();
        (obj ?? GameObject).CollectInChildren(found, includeInactive: true);
        var gathered = new List<ZRUICtrlBase>();
        foreach (var ctrl in found)
        {
            if (!ctrl.BindWidget(false))
                Binder.Report($"control '{ctrl.Name}' ({ctrl.GetType().Name}) has no {ctrl.WidgetType?.Name} on its object");
            if (m_ctrlDic.TryAdd(ctrl.Name, ctrl)) gathered.Add(ctrl);
        }
        foreach (var ctrl in gathered)
        {
            try { ctrl.Init(); }
            catch (Exception e) { Binder.Report($"control '{ctrl.Name}' failed to initialise: {e.Message}"); }
        }
    }

    /// <summary>A destroyed dialog no longer hears the data models it watched, nor its buttons.</summary>
    public override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var (e, listener) in _clicks) e.RemoveListener(listener);
        _clicks.Clear();
        if (this is ZRUIObserver observer && ZRDataSubjectManager.HasInstance) ZRDataSubjectManager.Instance.RemoveObserver(observer);
    }

    /// <summary>The control registered under <paramref name="ctrlName"/>, or null (recorded as a problem).</summary>
    public virtual ZRUICtrlBase? this[string ctrlName]
    {
        get
        {
            if (ctrlName != null && m_ctrlDic.TryGetValue(ctrlName, out var ctrl) && !ctrl.IsDestroyed) return ctrl;
            Binder.Report($"no control '{ctrlName}'");
            return null;
        }
    }

    /// <summary>Shows or hides the dialog's object.</summary>
    public virtual void ShowDlg(bool bShow)
    {
        if (!IsDestroyed) GameObject.SetActive(bShow);
    }

    /// <summary>
    /// Brings the shown dialog in front of its siblings, runs <paramref name="topBar"/> (the dialog's
    /// set-up of the top bar, when it has one) and makes it the dialog the novice guide looks in.
    /// </summary>
    protected void ShowInFront(Action? topBar = null)
    {
        Transform.SetAsLastSibling();
        topBar?.Invoke();
        GuideHooks.Current?.ResetDialog(this);
    }

    /// <summary>Does nothing here; a dialog unsubscribes, unregisters and destroys itself in its override.</summary>
    public virtual void OnDestory() { }

    /// <summary>Whether a control of that name was gathered.</summary>
    public bool HasCtrl(string ctrlName) => ctrlName != null && m_ctrlDic.ContainsKey(ctrlName);

    /// <summary>
    /// The control <paramref name="ctrlName"/> as <typeparamref name="T"/>. When it is missing or of
    /// another kind the problem is recorded and an inactive stand-in is returned.
    /// </summary>
    protected T Ctrl<T>(string ctrlName) where T : ZRUICtrlBase, new()
    {
        if (ctrlName != null && m_ctrlDic.TryGetValue(ctrlName, out var ctrl) && !ctrl.IsDestroyed)
        {
            if (ctrl is T typed) return typed;
            Binder.Report($"control '{ctrlName}' is {ctrl.GetType().Name}, not {typeof(T).Name}");
        }
        else
        {
            Binder.Report($"no control '{ctrlName}' (a {typeof(T).Name} was expected)");
        }
        var standIn = Binder.StandIn(ctrlName ?? "?").AddComponent<T>();
        standIn.BindWidget(true);
        return standIn;
    }

    /// <summary>
    /// The button of the control <paramref name="ctrlName"/> (as <see cref="Ctrl{T}"/> finds it) with
    /// <paramref name="onClick"/> added to its clicks; the listener is removed when the dialog is destroyed.
    /// </summary>
    protected Button Clicks(string ctrlName, Action onClick)
    {
        var button = Ctrl<ZRUIButton>(ctrlName).button;
        button.OnClick.AddListener(onClick);
        _clicks.Add((button.OnClick, onClick));
        return button;
    }

    /// <summary>
    /// The button of the control <paramref name="ctrlName"/> bound as <see cref="Clicks"/> binds it, whose
    /// click is the game's press: <paramref name="sound"/> (when given), the button shielded for
    /// <paramref name="shieldSeconds"/> and scaled, then <paramref name="onPress"/>.
    /// </summary>
    protected Button Presses(string ctrlName, Action? onPress, UISoundEnum? sound = null, float shieldSeconds = 0)
    {
        Button button = null!;
        button = Clicks(ctrlName, () => CommonVariable.Press(button, onPress, sound, shieldSeconds));
        return button;
    }

    /// <summary>The object at <paramref name="path"/> below <paramref name="under"/> (the dialog when null).</summary>
    protected RectTransform Child(Component? under, string path) => Binder.Child(under, path);

    /// <summary>The component <typeparamref name="T"/> on the object at <paramref name="path"/> below <paramref name="under"/>.</summary>
    protected T Child<T>(Component? under, string path) where T : Component, new() => Binder.Child<T>(under, path);

    /// <summary>The object at <paramref name="path"/> below this one.</summary>
    protected RectTransform Child(string path) => Binder.Child(null, path);

    /// <summary>The component <typeparamref name="T"/> on the object at <paramref name="path"/> below this one.</summary>
    protected T Child<T>(string path) where T : Component, new() => Binder.Child<T>(null, path);
}
