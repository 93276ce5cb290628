/*
 * Holds a list of options and a chosen index, shows the chosen option in a caption, and lets the
 * user pick another from a list built on demand. Every index change goes through Set, which limits
 * it, refreshes the caption and, if asked, notifies. A click runs Show, which copies the template,
 * makes one row per option and puts a full-size invisible button behind the list. Choosing a row
 * sets Value and then calls Hide; the button behind and OnDisable call Hide too. The list and that
 * button exist only while the drop-down is open, and a later Show builds them afresh.
 */
using System.Numerics;

namespace Engine;

/// <summary>One entry of a drop-down.</summary>
public sealed class OptionData
{
    public OptionData() { }
    public OptionData(string text, Sprite? image = null) { Text = text; Image = image; }
    public string Text { get; set; } = "";
    public Sprite? Image { get; set; }
}

/// <summary>
/// A button showing the chosen option; a click opens a list copied from <see cref="Template"/>
/// (its toggle child is the row, <see cref="ItemText"/>/<see cref="ItemImage"/> inside it show each
/// option). Choosing a row sets <see cref="Value"/>; a tap outside the list closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private List<OptionData> _options = new();
    private int _value;
    private GameObject? _list, _blocker;

    public UIEvent<int> OnValueChanged { get; } = new();

    [Authored] public RectTransform? Template { get; set; }
    [Authored] public Text? CaptionText { get; set; }
    [Authored] public Image? CaptionImage { get; set; }
    [Authored] public Text? ItemText { get; set; }
    [Authored] public Image? ItemImage { get; set; }

    [Authored]
    public List<OptionData> Options
    {
        get => _options;
        // Keeps the given list itself, not a copy, and leaves the index as it is; an index past
        // the new end shows an empty caption. Entries changed directly through the returned list
        // reach the caption only at the next refresh.
        set { _options = value ?? new List<OptionData>(); RefreshShownValue(); }
    }

    [Authored]
    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, false);

    private void Set(int value, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0. With none, only negatives are raised
        // to 0, so an index can be set before the options arrive.
        if (_options.Count > 0) value = Math.Clamp(value, 0, _options.Count - 1);
        else value = Math.Max(0, value);
        // An unchanged index still refreshes the caption, since the option behind it may have
        // changed, but listeners are not called.
        if (value == _value) { RefreshShownValue(); return; }
        _value = value;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(value);
    }

    public bool IsExpanded => _list != null && !_list.IsDestroyed;

    public override void OnCopied(Component source)
    {
        // Fresh entries keep the copy's options independent of the source's; only the sprites are
        // shared.
        var list = new List<OptionData>();
        foreach (var o in ((Dropdown)source)._options) list.Add(new OptionData(o.Text, o.Image));
        _options = list;
    }

    public override void Start()
    {
        if (Template != null) Template.GameObject.SetActive(false);
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text and image in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = _value >= 0 && _value < _options.Count ? _options[_value] : null;
        if (CaptionText != null) CaptionText.Content = option?.Text ?? "";
        if (CaptionImage != null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image != null;
        }
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) _options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        // Goes back to the first index without notifying listeners.
        _value = 0;
        RefreshShownValue();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    public void Show()
    {
        if (IsExpanded || Template == null || _options.Count == 0 || !IsActiveAndEnabled) return;
        var templateGo = Template.GameObject;
        var itemToggle = templateGo.GetComponentInChildren<Toggle>(true);
        if (itemToggle == null) { Debug.LogError($"{Name}: drop-down template has no toggle row"); return; }
        // Paths are taken in the template because the item references point into it, not into the
        // copies made below.
        string? textPath = ItemText != null ? PathBelow(templateGo.Transform, ItemText.Transform) : null;
        string? imagePath = ItemImage != null ? PathBelow(templateGo.Transform, ItemImage.Transform) : null;
        string rowPath = PathBelow(templateGo.Transform, itemToggle.Transform) ?? "";

        var root = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (root != null)
        {
            _blocker = new GameObject("Blocker", root.Transform);
            _blocker.Layer = GameObject.Layer;
            _blocker.Transform.Stretch();
            var bc = _blocker.AddComponent<Canvas>();
            // One below the list's 30000, so the list stays in front and this button gets the taps
            // that miss it.
            bc.OverrideSorting = true; bc.SortingOrder = 29999;
            _blocker.AddComponent<GraphicRaycaster>();
            _blocker.AddComponent<Image>().Color = Color.Clear;
            _blocker.AddComponent<Button>().OnClick.AddListener(Hide);
        }

        var wasActive = templateGo.ActiveSelf;
        _list = GameObject.Instantiate(templateGo, Template.Parent);
        _list.Name = "Dropdown List";
        var lc = _list.GetOrAddComponent<Canvas>();
        lc.OverrideSorting = true; lc.SortingOrder = 30000;
        _list.GetOrAddComponent<GraphicRaycaster>();

        var rowTemplate = _list.Transform.Find(rowPath) ?? _list.Transform;
        var rowParent = rowTemplate.Parent ?? _list.Transform;
        float rowHeight = rowTemplate.Rect.height;
        var start = rowTemplate.AnchoredPosition;
        for (int i = 0; i < _options.Count; i++)
        {
            var row = GameObject.Instantiate(rowTemplate.GameObject, rowParent);
            row.Name = "Item " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.SetActive(true);
            // Rows stack downwards from the template row: at height 20 they sit 0, -20 and -40
            // from its position.
            row.Transform.AnchoredPosition = start + new Vector2(0, -rowHeight * i);
            if (textPath != null && FindRelative(row.Transform, rowPath, textPath) is { } tt && tt.GameObject.GetComponent<Text>() is { } text) text.Content = _options[i].Text;
            if (imagePath != null && FindRelative(row.Transform, rowPath, imagePath) is { } it && it.GameObject.GetComponent<Image>() is { } img)
            {
                img.Sprite = _options[i].Image;
                img.Enabled = _options[i].Image != null;
            }
            var toggle = row.GetComponent<Toggle>()!;
            toggle.Group = null;
            toggle.SetIsOnWithoutNotify(i == _value);
            // The listener needs its own copy: a captured i would equal the option count by the
            // time a row is clicked.
            int index = i;
            toggle.OnValueChanged.AddListener(on =>
            {
                // A toggle switching off neither changes the value nor closes the list.
                if (!on) return;
                Value = index;
                Hide();
            });
        }
        // Switched off only now, as the rows were copied from it and it would otherwise show as an
        // extra one.
        rowTemplate.GameObject.SetActive(false);
        var content = rowParent;
        if (content != _list.Transform)
        {
            var sd = content.SizeDelta;
            content.SizeDelta = new Vector2(sd.X, rowHeight * _options.Count);
        }
        _list.SetActive(true);
        if (!wasActive) templateGo.SetActive(false);
    }

    public void Hide()
    {
        if (_list != null) { GameObject.Destroy(_list); _list = null; }
        if (_blocker != null) { GameObject.Destroy(_blocker); _blocker = null; }
    }

    public override void OnDisable()
    {
        base.OnDisable();
        // The list and the button behind it hang under other parents, so they are removed
        // explicitly.
        Hide();
    }

    /// <summary>
    /// Names from just below root down to t, such as "Content/Item/Label"; empty if t is root, null
    /// if t is not under it.
    /// </summary>
    private static string? PathBelow(RectTransform root, RectTransform t)
    {
        if (t == root) return "";
        var parts = new List<string>();
        for (var p = t; p != null && p != root; p = p.Parent)
        {
            parts.Add(p.Name);
            if (p.Parent == null) return null;
        }
        parts.Reverse();
        return string.Join('/', parts);
    }

    private static RectTransform? FindRelative(RectTransform row, string rowPath, string targetPath)
    {
        if (targetPath == rowPath) return row;
        if (rowPath.Length == 0) return row.Find(targetPath);
        // With row path "Content/Item", "Content/Item/Label" is looked up as "Label" inside the
        // row. The added slash keeps "Content/Item2/Label" from matching.
        if (!targetPath.StartsWith(rowPath + "/", StringComparison.Ordinal)) return null;
        return row.Find(targetPath[(rowPath.Length + 1)..]);
    }
}
