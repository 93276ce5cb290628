/*
 * Edits one string with a caret and a selection, showing the string in a separate text component
 * and the caret and highlights as images under it. Once focused, OnUpdateSelected walks the
 * frame's key events, changes _text, _caret and _anchor through Insert, DeleteSelectionOr and
 * MoveCaret, and closes with Finish, which refreshes the label, tells listeners and redraws the
 * caret. Code that assigns Text goes through SetText, which filters the whole string in one pass
 * with the same validation and limit. Positions are UTF-16 indices into _text, and the masked text
 * has the same length, so they fit it too.
 */
using System.Numerics;
using System.Text;

namespace Engine;

public enum ContentType { Standard, Autocorrected, IntegerNumber, DecimalNumber, Alphanumeric, Name, EmailAddress, Password, Pin, Custom }
public enum InputType { Standard, AutoCorrect, Password }
public enum CharacterValidation { None, Integer, Decimal, Alphanumeric, Name, EmailAddress }
/// <summary>
/// MultiLineSubmit keeps line breaks that are assigned through Text but drops typed ones, and
/// Return ends its edit. MultiLineNewline takes line breaks from both.
/// </summary>
public enum LineType { SingleLine, MultiLineSubmit, MultiLineNewline }

/// <summary>
/// An editable text. It takes focus when selected or clicked (a click puts the caret where it
/// lands); while focused it reads the frame's keys and committed text in order (see
/// <see cref="OnUpdateSelected"/>). Return ends the edit of a single-line field, Escape ends any
/// edit. Every added character goes through <see cref="OnValidateInput"/> (or the content type's
/// validation) and the limit.
/// </summary>
public sealed class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler
{
    /// <summary>
    /// charIndex is where the character would go. While typing, text is the current text without
    /// the selection; when a whole string is assigned, it is the part accepted so far and charIndex
    /// is its length.
    /// </summary>
    public delegate char ValidateInputHandler(string text, int charIndex, char addedChar);

    private string _text = "";
    private Text? _textComponent;
    private Graphic? _placeholder;
    private int _characterLimit;
    private ContentType _contentType;
    private InputType _inputType;
    private CharacterValidation _validation;
    private LineType _lineType;
    private bool _readOnly;
    private char _asterisk = '*';
    private bool _focused;
    /// <summary>
    /// The moving end of the selection; _anchor is the fixed end. Both stay within 0 and
    /// _text.Length, and they are equal when nothing is selected, so an edit that shortens _text
    /// must reset both.
    /// </summary>
    private int _caret;
    private int _anchor;
    private GameObject? _caretObject;
    private Image? _caretImage;
    /// <summary>
    /// Highlights kept for reuse, one per selected line. Spare ones are switched off, not removed,
    /// so an index stays valid from one redraw to the next.
    /// </summary>
    private readonly List<Image> _selectionRects = new();
    /// <summary>
    /// Unscaled time at which the current blink cycle began. Resetting it puts the caret at the
    /// start of its visible half, so it stays in sight while the user types or moves.
    /// </summary>
    private float _blinkStart;

    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();
    /// <summary>Per-character hook: return the character to add, or '\0' to refuse it.</summary>
    public ValidateInputHandler? OnValidateInput { get; set; }

    /// <summary>
    /// Rich text is switched off so that typed markup shows as typed; if tags were swallowed, the
    /// shown string would no longer line up with the indices into _text.
    /// </summary>
    [Authored] public Text? TextComponent { get => _textComponent; set { _textComponent = value; if (value != null) value.SupportRichText = false; UpdateLabel(); } }
    [Authored] public Graphic? Placeholder { get => _placeholder; set { _placeholder = value; UpdateLabel(); } }
    /// <summary>0 = no limit.</summary>
    [Authored] public int CharacterLimit { get => _characterLimit; set { _characterLimit = Math.Max(0, value); if (_characterLimit > 0 && _text.Length > _characterLimit) Text = _text[.._characterLimit]; } }
    [Authored] public bool ReadOnly { get => _readOnly; set => _readOnly = value; }
    [Authored] public char AsteriskChar { get => _asterisk; set { _asterisk = value; UpdateLabel(); } }
    /// <summary>
    /// Set this before Text when the text has line breaks, because SetText strips them while the
    /// field is single-line.
    /// </summary>
    [Authored] public LineType LineType { get => _lineType; set => _lineType = value; }
    [Authored] public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);
    [Authored] public float CaretBlinkRate { get; set; } = 0.85f;
    [Authored] public float CaretWidth { get; set; } = 2f;
    [Authored] public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>
    /// A preset for the input type, the validation and, for all but Standard, Autocorrected and
    /// Custom, a single line. It writes the fields directly because the InputType and
    /// CharacterValidation setters would turn the content type into Custom. Text already in the
    /// field is not validated again; the new rule applies to what is added or assigned later.
    /// </summary>
    [Authored]
    public ContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            switch (value)
            {
                case ContentType.Standard: _inputType = InputType.Standard; _validation = CharacterValidation.None; break;
                case ContentType.Autocorrected: _inputType = InputType.AutoCorrect; _validation = CharacterValidation.None; break;
                case ContentType.IntegerNumber: _inputType = InputType.Standard; _validation = CharacterValidation.Integer; _lineType = LineType.SingleLine; break;
                case ContentType.DecimalNumber: _inputType = InputType.Standard; _validation = CharacterValidation.Decimal; _lineType = LineType.SingleLine; break;
                case ContentType.Alphanumeric: _inputType = InputType.Standard; _validation = CharacterValidation.Alphanumeric; _lineType = LineType.SingleLine; break;
                case ContentType.Name: _inputType = InputType.Standard; _validation = CharacterValidation.Name; _lineType = LineType.SingleLine; break;
                case ContentType.EmailAddress: _inputType = InputType.Standard; _validation = CharacterValidation.EmailAddress; _lineType = LineType.SingleLine; break;
                case ContentType.Password: _inputType = InputType.Password; _validation = CharacterValidation.None; _lineType = LineType.SingleLine; break;
                case ContentType.Pin: _inputType = InputType.Password; _validation = CharacterValidation.Integer; _lineType = LineType.SingleLine; break;
            }
            UpdateLabel();
        }
    }

    /// <summary>
    /// Setting the input type or the validation by hand leaves the preset, hence Custom. Only this
    /// one refreshes the label, since masking changes what is shown while validation affects later
    /// input alone.
    /// </summary>
    [Authored] public InputType InputType { get => _inputType; set { _inputType = value; _contentType = ContentType.Custom; UpdateLabel(); } }
    [Authored] public CharacterValidation CharacterValidation { get => _validation; set { _validation = value; _contentType = ContentType.Custom; } }

    [Authored("text")]
    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public bool IsFocused => _focused;
    public bool MultiLine => _lineType != LineType.SingleLine;

    public int CaretPosition
    {
        get => _caret;
        // Collapses the selection, since both ends get the same value. Out-of-range positions are
        // clamped, so -1 becomes 0.
        set { _caret = _anchor = Math.Clamp(value, 0, _text.Length); _blinkStart = Time.UnscaledTime; UpdateCaret(); }
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (value == _text) return;
        // '\0' is the validators' mark for a refused character, so it can't be allowed as content.
        value = value.Replace("\0", string.Empty);
        if (_lineType == LineType.SingleLine) value = value.Replace("\n", "").Replace("\r", "").Replace("\t", "");
        string result;
        // Characters are replayed one at a time as if typed at the end, so each is judged against
        // what was accepted before it. In a decimal field "1.2.3" becomes "1.23": the second point
        // is refused because "1.2" already has one.
        if (OnValidateInput != null || _validation != CharacterValidation.None)
        {
            var sb = new StringBuilder();
            // The limit counts accepted characters, not those read. With a limit of 3, "1a23" in
            // an integer field gives "123".
            for (int i = 0; i < value.Length && (_characterLimit == 0 || sb.Length < _characterLimit); i++)
            {
                var cur = sb.ToString();
                char c = OnValidateInput != null ? OnValidateInput(cur, cur.Length, value[i]) : Validate(cur, cur.Length, value[i]);
                if (c != 0) sb.Append(c);
            }
            result = sb.ToString();
        }
        else result = _characterLimit > 0 && value.Length > _characterLimit ? value[.._characterLimit] : value;
        // Filtering can lead back to the present text, as with "12a" assigned over "12" in an
        // integer field. Then nothing is redrawn and no event is raised.
        if (result == _text) return;
        _text = result;
        // The old caret may lie past the end of a shorter text, so it is pulled in. A focused
        // field puts it at the end instead, and the selection is dropped in both cases.
        _caret = Math.Min(_caret, _text.Length);
        if (_focused) _caret = _text.Length;
        _anchor = _caret;
        UpdateLabel();
        if (notify) OnValueChanged.Invoke(_text);
    }

    /// <summary>The built-in validation of the content type.</summary>
    public char Validate(string text, int pos, char ch)
    {
        // Returns the character to add, or '\0' to refuse it. pos is the index in text where ch
        // would go, from 0 to text.Length, so text[pos] is the character that would follow it.
        switch (_validation)
        {
            case CharacterValidation.None: return ch;
            case CharacterValidation.Integer:
            case CharacterValidation.Decimal:
            {
                bool dashFirst = text.Length > 0 && text[0] == '-';
                // Nothing may go in front of a leading minus: with "-5" and pos 0, even a digit is
                // refused.
                if (dashFirst && pos == 0) return '\0';
                if (ch >= '0' && ch <= '9') return ch;
                if (ch == '-' && pos == 0 && !dashFirst) return ch;
                // The decimal separator is a point whatever the culture, and it may come first, as
                // in ".5".
                if (_validation == CharacterValidation.Decimal && ch == '.' && !text.Contains('.')) return ch;
                return '\0';
            }
            case CharacterValidation.Alphanumeric:
                return ch is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' ? ch : '\0';
            case CharacterValidation.Name:
                if (char.IsLetter(ch)) return ch;
                // A space needs a non-space before it and must not touch another after it. In "Ann
                // Lee" a space is refused at 3, where one follows, and at 4, where one precedes.
                if (ch == ' ' && pos > 0 && text[pos - 1] != ' ' && (pos >= text.Length || text[pos] != ' ')) return ch;
                if (ch == '\'' && !text.Contains('\'')) return ch;
                return '\0';
            case CharacterValidation.EmailAddress:
                if (ch is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9') return ch;
                if (ch == '@' && !text.Contains('@')) return ch;
                if ("!#$%&'*+-/=?^_`{|}~".Contains(ch)) return ch;
                // Points may not be neighbours: in "a.b" another is refused at both 1 and 2.
                if (ch == '.' && (pos == 0 || text[pos - 1] != '.') && (pos >= text.Length || text[pos] != '.')) return ch;
                return '\0';
        }
        return ch;
    }

    // ---- focus ----

    public void ActivateInputField()
    {
        // Does nothing on a field that is focused, inactive or not interactable, so callers must
        // check IsFocused afterwards, as OnPointerClick does.
        if (_focused || !IsActiveAndEnabled || !IsInteractable()) return;
        // The field may still be the selected object after Return or Escape, since Deactivate ends
        // the edit without changing the selection. Then this step is skipped and Focus is called
        // directly below.
        if (EventSystem.CurrentSelectedGameObject != GameObject) EventSystem.SetSelectedGameObject(GameObject);
        if (_focused) return; // selecting already focused it
        Focus();
    }

    /// <summary>
    /// Puts the caret at the end and drops any earlier selection, so a caret position or SelectAll
    /// meant for the edit must come after focus is taken.
    /// </summary>
    private void Focus()
    {
        _focused = true;
        _caret = _anchor = _text.Length;
        _blinkStart = Time.UnscaledTime;
        UpdateCaret();
    }

    public void DeactivateInputField() => Deactivate();

    private void Deactivate()
    {
        // The check lets OnEndEdit fire once per edit, though Return, a deselect and a disable can
        // all arrive here. _focused is cleared before the event, so a listener that calls
        // DeactivateInputField returns at once.
        if (!_focused) return;
        _focused = false;
        _anchor = _caret;
        UpdateCaret();
        OnEndEdit.Invoke(_text);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (!_focused && IsInteractable()) Focus();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        Deactivate();
        base.OnDeselect(eventData);
    }

    /// <summary>Takes focus; the caret goes where the text was clicked.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        ActivateInputField();
        if (!_focused || _textComponent == null) return;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(_textComponent.Transform, eventData.Position, eventData.PressEventCamera, out var local);
        // Focus has just put the caret at the end, so the clicked position has to be set after it.
        // On a field that already had focus this just moves the caret and clears the selection.
        CaretPosition = IndexAt(local);
    }

    public override void OnDisable()
    {
        Deactivate();
        base.OnDisable();
    }

    // ---- keys and typed text ----

    /// <summary>
    /// Takes this frame's keys and text in the order they came: text goes in at the caret
    /// (replacing the selection), Backspace/Delete remove, Left/Right/Home/End move the caret
    /// (with Shift they extend the selection), Ctrl+A selects all. Return ends the edit of a
    /// single-line field and adds a line break to a multi-line one; Escape ends the edit
    /// (keeping the text) and is used up, so it acts as nothing else this frame.
    /// </summary>
    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_focused) return;
        // Edits are gathered over all events, so a frame with several typed characters raises
        // OnValueChanged once, from Finish.
        bool changed = false, moved = false;
        foreach (var e in Input.KeyEvents)
        {
            if (e.IsText)
            {
                if (_readOnly) continue;
                foreach (char c in e.Text!)
                {
                    // Typed line breaks pass only in MultiLineNewline. Other control characters,
                    // tab included, are dropped here before any validation sees them.
                    if (c == '\n' || c == '\r') { if (_lineType != LineType.MultiLineNewline) continue; }
                    else if (char.IsControl(c)) continue;
                    // The non-short-circuit |= matters: with || the characters after the first
                    // accepted one would never be inserted.
                    changed |= Insert(c);
                }
                continue;
            }
            switch (e.Key)
            {
                case KeyCode.Escape:
                    Input.UseKey(KeyCode.Escape);
                    // Finish comes before Deactivate so that listeners get OnValueChanged for this
                    // frame's typing before OnEndEdit. Events later in the frame are not read,
                    // since the edit is over.
                    Finish(changed, eventData);
                    Deactivate();
                    return;
                // Covers SingleLine and MultiLineSubmit. This guarded case must stand before the
                // plain Return case, which is left with MultiLineNewline.
                case KeyCode.Return when _lineType != LineType.MultiLineNewline:
                    Input.UseKey(KeyCode.Return);
                    Finish(changed, eventData);
                    Deactivate();
                    return;
                case KeyCode.Return:
                    changed |= Insert('\n');
                    break;
                case KeyCode.Backspace:
                    changed |= DeleteSelectionOr(-1);
                    break;
                case KeyCode.Delete:
                    changed |= DeleteSelectionOr(+1);
                    break;
                case KeyCode.A when e.Control:
                    _anchor = 0; _caret = _text.Length; moved = true;
                    break;
                case KeyCode.Left:
                    // Without Shift, a selection collapses to its near edge instead of moving a
                    // step. With the anchor at 1 and the caret at 4, Left goes to 1 and Right to
                    // 4; Shift+Left goes to 3 and keeps the anchor.
                    MoveCaret(HasSelection && !e.Shift ? SelectionStart : Step(_caret, -1), e.Shift); moved = true;
                    break;
                case KeyCode.Right:
                    MoveCaret(HasSelection && !e.Shift ? SelectionEnd : Step(_caret, +1), e.Shift); moved = true;
                    break;
                case KeyCode.Home:
                    // Home and End work on lines split by '\n', not on lines wrapped by the
                    // layout.
                    MoveCaret(LineStart(_caret), e.Shift); moved = true;
                    break;
                case KeyCode.End:
                    MoveCaret(LineEnd(_caret), e.Shift); moved = true;
                    break;
            }
        }
        if (moved) _blinkStart = Time.UnscaledTime;
        Finish(changed, eventData);
    }

    /// <summary>
    /// Runs on each focused frame even without changes, because UpdateCaret also drives the
    /// blinking. The label is refreshed before the event so listeners find it current, and the
    /// caret is placed last so it takes in a Text set by a listener.
    /// </summary>
    private void Finish(bool changed, BaseEventData eventData)
    {
        if (changed)
        {
            _blinkStart = Time.UnscaledTime;
            UpdateLabel();
            OnValueChanged.Invoke(_text);
        }
        UpdateCaret();
        eventData.Use();
    }

    /// <summary>Where the selection begins; equal to <see cref="SelectionEnd"/> when nothing is selected.</summary>
    public int SelectionStart => Math.Min(_anchor, _caret);

    public int SelectionEnd => Math.Max(_anchor, _caret);

    public bool HasSelection => _anchor != _caret;

    public string SelectedText => _text.Substring(SelectionStart, SelectionEnd - SelectionStart);

    /// <summary>Selects the whole text (the caret goes to its end).</summary>
    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
        // Highlights are drawn only while the field is focused.
        UpdateCaret();
    }

    private void MoveCaret(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _caret;
    }

    /// <summary>One character on from <paramref name="at"/>, a surrogate pair counting as one.</summary>
    private int Step(int at, int direction)
    {
        if (direction < 0)
        {
            // At either end of the text the index comes back unchanged, which DeleteSelectionOr
            // reads as nothing to remove. After a letter and a surrogate pair (length 3), a step
            // back from 3 gives 1.
            if (at <= 0) return 0;
            return at >= 2 && char.IsLowSurrogate(_text[at - 1]) && char.IsHighSurrogate(_text[at - 2]) ? at - 2 : at - 1;
        }
        if (at >= _text.Length) return _text.Length;
        return at + 1 < _text.Length && char.IsHighSurrogate(_text[at]) && char.IsLowSurrogate(_text[at + 1]) ? at + 2 : at + 1;
    }

    /// <summary>
    /// Position 0 is handled apart because the search would start at -1. In "ab\ncd", position 4
    /// finds the break at 2 and gives 3; with no break the -1 result becomes 0.
    /// </summary>
    private int LineStart(int at) => at == 0 ? 0 : _text.LastIndexOf('\n', at - 1) + 1;

    private int LineEnd(int at)
    {
        // Stops in front of the line break, so End stays on its line: in "ab\ncd", position 1
        // gives 2 and position 4 gives 5, the text's length.
        int n = _text.IndexOf('\n', at);
        return n < 0 ? _text.Length : n;
    }

    /// <summary>Removes the selection, or one character before (-1) or after (+1) the caret.</summary>
    private bool DeleteSelectionOr(int direction)
    {
        if (_readOnly) return false;
        if (HasSelection) { RemoveSelection(); return true; }
        int other = Step(_caret, direction);
        if (other == _caret) return false;
        // Backspace has its target before the caret and Delete after it; the smaller index is
        // where the cut starts and where the caret ends up in both cases.
        int from = Math.Min(other, _caret);
        _text = _text.Remove(from, Math.Abs(other - _caret));
        _caret = _anchor = from;
        return true;
    }

    private void RemoveSelection()
    {
        int from = SelectionStart;
        _text = _text.Remove(from, SelectionEnd - from);
        _caret = _anchor = from;
    }

    /// <summary>Adds one character at the caret, in place of the selection, after validation and the limit; false when refused.</summary>
    private bool Insert(char c)
    {
        if (_readOnly) return false;
        // The selection is cut from a copy, and _text changes only once all checks pass, so a
        // refused character leaves text and selection as they were.
        string rest = HasSelection ? _text.Remove(SelectionStart, SelectionEnd - SelectionStart) : _text;
        int at = HasSelection ? SelectionStart : _caret;
        // The hook replaces the built-in validation rather than adding to it, and it may return a
        // different character from the one typed.
        if (OnValidateInput != null) c = OnValidateInput(rest, at, c);
        else if (_validation != CharacterValidation.None) c = Validate(rest, at, c);
        if (c == 0) return false;
        // Measured without the selection, so a full field still accepts a replacement. With a
        // limit of 3 and the "b" of "abc" selected, typing "x" leaves "ac", length 2, and gives
        // "axc" with the caret at 2.
        if (_characterLimit > 0 && rest.Length >= _characterLimit) return false;
        _text = rest.Insert(at, c.ToString());
        _caret = _anchor = at + 1;
        return true;
    }

    // ---- showing ----

    /// <summary>What the text component shows: the text, or asterisks for passwords.</summary>
    public string ShownText => _inputType == InputType.Password ? new string(_asterisk, _text.Length) : _text;

    private void UpdateLabel()
    {
        if (_textComponent != null) _textComponent.Content = ShownText;
        // The placeholder depends on the text alone, so it stays visible in a focused field until
        // the first character arrives.
        if (_placeholder != null) _placeholder.Enabled = _text.Length == 0;
    }

    public override void OnEnable()
    {
        base.OnEnable();
        if (_textComponent != null) _textComponent.SupportRichText = false;
        UpdateLabel();
    }

    private void UpdateCaret()
    {
        if (_textComponent == null || _textComponent.IsDestroyed) return;
        // Comes before the focus check so that losing focus also hides the highlights.
        UpdateSelectionRects();
        if (!_focused)
        {
            if (_caretObject != null && _caretObject.ActiveSelf) _caretObject.SetActive(false);
            return;
        }
        // Made on first use, and again if it was destroyed. It is kept out of layout so it can't
        // shift the text, and out of raycasts so it can't catch clicks.
        if (_caretObject == null || _caretObject.IsDestroyed)
        {
            _caretObject = new GameObject("Caret", _textComponent.Transform);
            _caretObject.Layer = GameObject.Layer;
            _caretObject.AddComponent<LayoutElement>().IgnoreLayout = true;
            _caretImage = _caretObject.AddComponent<Image>();
            _caretImage.RaycastTarget = false;
        }
        var layout = _textComponent.Layout;
        // A layout without a line height falls back on the font's own, so the caret keeps its
        // size.
        float lineH = layout.LineHeight > 0 ? layout.LineHeight : FontMetrics.Current.LineHeight(_textComponent.Font, _textComponent.FontSize);
        Vector2 at = CaretLocal(layout, lineH);
        var t = _caretObject.Transform;
        // Both anchors sit on the text's pivot, the origin of its local space, so the local point
        // from CaretLocal can be used as the anchored position unchanged.
        t.AnchorMin = t.AnchorMax = _textComponent.Transform.Pivot;
        t.Pivot = new Vector2(0.5f, 1f);
        t.SizeDelta = new Vector2(CaretWidth, lineH);
        t.AnchoredPosition = at;
        _caretImage!.Color = CaretColor;
        float period = CaretBlinkRate > 0 ? 1f / CaretBlinkRate : 0;
        // Visible for the first half of each period. A rate of 0.85 gives a period of about 1.18
        // s, so about 0.59 s on and 0.59 s off; a rate of 0 or less keeps the caret steady.
        bool visible = period <= 0 || (Time.UnscaledTime - _blinkStart) % period < period * 0.5f;
        if (_caretObject.ActiveSelf != visible) _caretObject.SetActive(visible);
    }

    /// <summary>One highlight per line the selection touches, drawn over the text.</summary>
    private void UpdateSelectionRects()
    {
        int used = 0;
        if (_focused && HasSelection)
        {
            var layout = _textComponent!.Layout;
            var shown = layout.DisplayText;
            float lineH = layout.LineHeight > 0 ? layout.LineHeight : FontMetrics.Current.LineHeight(_textComponent.Font, _textComponent.FontSize);
            // Clamped because the displayed text may be shorter than _text.
            int from = Math.Min(SelectionStart, shown.Length), to = Math.Min(SelectionEnd, shown.Length);
            foreach (var line in layout.Lines)
            {
                // The part of the selection that falls on this line. For a selection from 1 to 4
                // and a line with Start 3 and Length 2, a is 3 and b is 4, so one character is
                // lit; a line with no selected characters gets no highlight.
                int a = Math.Max(from, line.Start), b = Math.Min(to, line.Start + line.Length);
                if (b <= a) continue;
                float x0 = line.X + Width(shown, line.Start, a - line.Start), x1 = line.X + Width(shown, line.Start, b - line.Start);
                var rect = SelectionRect(used++);
                var t = rect.Transform;
                t.AnchorMin = t.AnchorMax = _textComponent.Transform.Pivot;
                t.Pivot = new Vector2(0f, 1f);
                t.SizeDelta = new Vector2(x1 - x0, lineH);
                t.AnchoredPosition = new Vector2(x0, line.Top);
                rect.Color = SelectionColor;
                if (!rect.GameObject.ActiveSelf) rect.GameObject.SetActive(true);
            }
        }
        for (int i = used; i < _selectionRects.Count; i++)
            if (!_selectionRects[i].IsDestroyed && _selectionRects[i].GameObject.ActiveSelf) _selectionRects[i].GameObject.SetActive(false);
    }

    private Image SelectionRect(int i)
    {
        // Callers ask for 0, 1, 2 and so on in order, so a new image is always appended at index
        // i. A destroyed one is replaced in its own slot.
        if (i < _selectionRects.Count && !_selectionRects[i].IsDestroyed) return _selectionRects[i];
        var go = new GameObject("Selection", _textComponent!.Transform) { Layer = GameObject.Layer };
        go.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        if (i < _selectionRects.Count) _selectionRects[i] = image;
        else _selectionRects.Add(image);
        return image;
    }

    private float Width(string shown, int start, int length) =>
        FontMetrics.Current.MeasureWidth(shown.AsSpan(start, Math.Clamp(length, 0, shown.Length - start)), _textComponent!.Font, _textComponent.FontSize);

    /// <summary>The text position nearest to a point in the text component's local space.</summary>
    private int IndexAt(Vector2 local)
    {
        var layout = _textComponent!.Layout;
        var shown = layout.DisplayText;
        if (layout.Lines.Count == 0) return _text.Length;
        // The last line is the default for points below the text. Y grows upwards, so the first
        // line whose bottom lies under the point wins, and points above the text get the first
        // line.
        var line = layout.Lines[^1];
        foreach (var l in layout.Lines)
            if (local.Y > l.Top - l.Height) { line = l; break; }
        int best = line.Start;
        float bestDistance = float.MaxValue;
        // Runs to line.Length inclusive so that the place after the last character can be hit.
        // Each prefix is measured and the nearest edge wins; on a tie the earlier position stays.
        for (int n = 0; n <= line.Length; n++)
        {
            float d = Math.Abs(line.X + Width(shown, line.Start, n) - local.X);
            if (d < bestDistance) { bestDistance = d; best = line.Start + n; }
        }
        return Math.Min(best, _text.Length);
    }

    /// <summary>The caret's top point in the text component's local space.</summary>
    private Vector2 CaretLocal(TextLayout layout, float lineH)
    {
        var shown = layout.DisplayText;
        int idx = Math.Min(_caret, shown.Length);
        var rect = _textComponent!.Transform.Rect;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            bool last = i == layout.Lines.Count - 1;
            // An index on the boundary of two lines belongs to the earlier one. The last line also
            // takes an index past its end.
            if (idx < line.Start || (idx > line.Start + line.Length && !last)) continue;
            int len = Math.Clamp(idx - line.Start, 0, shown.Length - line.Start);
            float x = line.X + FontMetrics.Current.MeasureWidth(shown.AsSpan(line.Start, len), _textComponent.Font, _textComponent.FontSize);
            return new Vector2(x, line.Top);
        }
        // With no line to stand on, the caret follows the text's alignment, whose values run row
        // by row in threes. Value 4 gives column 1 and row 1: the middle of the width, with the
        // top half a line above the centre.
        int col = (int)_textComponent.Alignment % 3, row = (int)_textComponent.Alignment / 3;
        float x0 = rect.xMin + rect.width * col * 0.5f;
        float top = row == 0 ? rect.yMax : row == 1 ? rect.center.Y + lineH * 0.5f : rect.yMin + lineH;
        return new Vector2(x0, top);
    }
}
