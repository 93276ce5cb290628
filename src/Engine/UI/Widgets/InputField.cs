using System.Numerics;
using System.Text;

namespace Engine;

public enum ContentType { Standard, Autocorrected, IntegerNumber, DecimalNumber, Alphanumeric, Name, EmailAddress, Password, Pin, Custom }
public enum InputType { Standard, AutoCorrect, Password }
public enum CharacterValidation { None, Integer, Decimal, Alphanumeric, Name, EmailAddress }
public enum LineType { SingleLine, MultiLineSubmit, MultiLineNewline }

/// <summary>
/// An editable text. It takes focus when selected or clicked; while focused it reads committed
/// text (typed characters, IME results) and Backspace/Delete/Left/Right/Home/End; Return ends the
/// edit (single line), Escape cancels it back to the text it had at focus. Every added character
/// goes through <see cref="OnValidateInput"/> (or the content type's validation) and the limit.
/// </summary>
public sealed class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler
{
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
    private int _caret;
    private string _originalText = "";
    private GameObject? _caretObject;
    private Image? _caretImage;
    private float _blinkStart;

    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();
    /// <summary>Per-character hook: return the character to add, or '\0' to refuse it.</summary>
    public ValidateInputHandler? OnValidateInput { get; set; }

    [Authored] public Text? TextComponent { get => _textComponent; set { _textComponent = value; if (value != null) value.SupportRichText = false; UpdateLabel(); } }
    [Authored] public Graphic? Placeholder { get => _placeholder; set { _placeholder = value; UpdateLabel(); } }
    /// <summary>0 = no limit.</summary>
    [Authored] public int CharacterLimit { get => _characterLimit; set { _characterLimit = Math.Max(0, value); if (_characterLimit > 0 && _text.Length > _characterLimit) Text = _text[.._characterLimit]; } }
    [Authored] public bool ReadOnly { get => _readOnly; set => _readOnly = value; }
    [Authored] public char AsteriskChar { get => _asterisk; set { _asterisk = value; UpdateLabel(); } }
    [Authored] public LineType LineType { get => _lineType; set => _lineType = value; }
    [Authored] public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);
    [Authored] public float CaretBlinkRate { get; set; } = 0.85f;
    [Authored] public float CaretWidth { get; set; } = 2f;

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
        set { _caret = Math.Clamp(value, 0, _text.Length); _blinkStart = Time.UnscaledTime; UpdateCaret(); }
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (value == _text) return;
        value = value.Replace("\0", string.Empty);
        if (_lineType == LineType.SingleLine) value = value.Replace("\n", "").Replace("\r", "").Replace("\t", "");
        string result;
        if (OnValidateInput != null || _validation != CharacterValidation.None)
        {
            var sb = new StringBuilder();
            for (int i = 0; i < value.Length && (_characterLimit == 0 || sb.Length < _characterLimit); i++)
            {
                var cur = sb.ToString();
                char c = OnValidateInput != null ? OnValidateInput(cur, cur.Length, value[i]) : Validate(cur, cur.Length, value[i]);
                if (c != 0) sb.Append(c);
            }
            result = sb.ToString();
        }
        else result = _characterLimit > 0 && value.Length > _characterLimit ? value[.._characterLimit] : value;
        if (result == _text) return;
        _text = result;
        _caret = Math.Min(_caret, _text.Length);
        if (_focused) _caret = _text.Length;
        UpdateLabel();
        if (notify) OnValueChanged.Invoke(_text);
    }

    /// <summary>The built-in validation of the content type.</summary>
    public char Validate(string text, int pos, char ch)
    {
        switch (_validation)
        {
            case CharacterValidation.None: return ch;
            case CharacterValidation.Integer:
            case CharacterValidation.Decimal:
            {
                bool dashFirst = text.Length > 0 && text[0] == '-';
                if (dashFirst && pos == 0) return '\0';
                if (ch >= '0' && ch <= '9') return ch;
                if (ch == '-' && pos == 0 && !dashFirst) return ch;
                if (_validation == CharacterValidation.Decimal && ch == '.' && !text.Contains('.')) return ch;
                return '\0';
            }
            case CharacterValidation.Alphanumeric:
                return ch is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' ? ch : '\0';
            case CharacterValidation.Name:
                if (char.IsLetter(ch)) return ch;
                if (ch == ' ' && pos > 0 && text[pos - 1] != ' ' && (pos >= text.Length || text[pos] != ' ')) return ch;
                if (ch == '\'' && !text.Contains('\'')) return ch;
                return '\0';
            case CharacterValidation.EmailAddress:
                if (ch is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9') return ch;
                if (ch == '@' && !text.Contains('@')) return ch;
                if ("!#$%&'*+-/=?^_`{|}~".Contains(ch)) return ch;
                if (ch == '.' && (pos == 0 || text[pos - 1] != '.') && (pos >= text.Length || text[pos] != '.')) return ch;
                return '\0';
        }
        return ch;
    }

    // ---- focus ----

    public void ActivateInputField()
    {
        if (_focused || !IsActiveAndEnabled || !IsInteractable()) return;
        if (EventSystem.CurrentSelectedGameObject != GameObject) EventSystem.SetSelectedGameObject(GameObject);
        if (_focused) return; // selecting already focused it
        Focus();
    }

    private void Focus()
    {
        _focused = true;
        _originalText = _text;
        _caret = _text.Length;
        _blinkStart = Time.UnscaledTime;
        UpdateCaret();
    }

    public void DeactivateInputField() => Deactivate(false);

    private void Deactivate(bool cancel)
    {
        if (!_focused) return;
        _focused = false;
        if (cancel && _text != _originalText) { _text = _originalText; UpdateLabel(); OnValueChanged.Invoke(_text); }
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
        Deactivate(false);
        base.OnDeselect(eventData);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public override void OnDisable()
    {
        Deactivate(false);
        base.OnDisable();
    }

    // ---- keys and typed text ----

    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_focused) return;
        if (Input.GetKeyDown(KeyCode.Escape)) { Deactivate(true); eventData.Use(); return; }
        if (Input.GetKeyDown(KeyCode.Return) && _lineType != LineType.MultiLineNewline) { Deactivate(false); eventData.Use(); return; }
        bool changed = false;
        if (!_readOnly)
        {
            if (Input.GetKeyDown(KeyCode.Backspace) && _caret > 0)
            {
                int n = _caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) && char.IsHighSurrogate(_text[_caret - 2]) ? 2 : 1;
                _text = _text.Remove(_caret - n, n); _caret -= n; changed = true;
            }
            if (Input.GetKeyDown(KeyCode.Delete) && _caret < _text.Length)
            {
                _text = _text.Remove(_caret, 1); changed = true;
            }
            if (Input.GetKeyDown(KeyCode.Return) && _lineType == LineType.MultiLineNewline) changed |= Append('\n');
            if (Input.HasText)
            {
                foreach (char c in Input.TextThisFrame)
                {
                    if (c == '\n' || c == '\r') { if (_lineType != LineType.MultiLineNewline) continue; }
                    else if (char.IsControl(c)) continue;
                    changed |= Append(c);
                }
            }
        }
        if (Input.GetKeyDown(KeyCode.Left)) CaretPosition = _caret - 1;
        if (Input.GetKeyDown(KeyCode.Right)) CaretPosition = _caret + 1;
        if (Input.GetKeyDown(KeyCode.Home)) CaretPosition = 0;
        if (Input.GetKeyDown(KeyCode.End)) CaretPosition = _text.Length;
        if (changed)
        {
            _blinkStart = Time.UnscaledTime;
            UpdateLabel();
            OnValueChanged.Invoke(_text);
        }
        UpdateCaret();
        eventData.Use();
    }

    /// <summary>Adds one character at the caret after validation and the limit; false when refused.</summary>
    private bool Append(char c)
    {
        if (_readOnly) return false;
        if (OnValidateInput != null) c = OnValidateInput(_text, _caret, c);
        else if (_validation != CharacterValidation.None) c = Validate(_text, _caret, c);
        if (c == 0) return false;
        if (_characterLimit > 0 && _text.Length >= _characterLimit) return false;
        _text = _text.Insert(_caret, c.ToString());
        _caret++;
        return true;
    }

    // ---- showing ----

    /// <summary>What the text component shows: the text, or asterisks for passwords.</summary>
    public string ShownText => _inputType == InputType.Password ? new string(_asterisk, _text.Length) : _text;

    private void UpdateLabel()
    {
        if (_textComponent != null) _textComponent.Content = ShownText;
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
        if (!_focused)
        {
            if (_caretObject != null && _caretObject.ActiveSelf) _caretObject.SetActive(false);
            return;
        }
        if (_caretObject == null || _caretObject.IsDestroyed)
        {
            _caretObject = new GameObject("Caret", _textComponent.Transform);
            _caretObject.Layer = GameObject.Layer;
            _caretObject.AddComponent<LayoutElement>().IgnoreLayout = true;
            _caretImage = _caretObject.AddComponent<Image>();
            _caretImage.RaycastTarget = false;
        }
        var layout = _textComponent.Layout;
        float lineH = layout.LineHeight > 0 ? layout.LineHeight : FontMetrics.Current.LineHeight(_textComponent.Font, _textComponent.FontSize);
        Vector2 at = CaretLocal(layout, lineH);
        var t = _caretObject.Transform;
        t.AnchorMin = t.AnchorMax = _textComponent.Transform.Pivot;
        t.Pivot = new Vector2(0.5f, 1f);
        t.SizeDelta = new Vector2(CaretWidth, lineH);
        t.AnchoredPosition = at;
        _caretImage!.Color = CaretColor;
        float period = CaretBlinkRate > 0 ? 1f / CaretBlinkRate : 0;
        bool visible = period <= 0 || (Time.UnscaledTime - _blinkStart) % period < period * 0.5f;
        if (_caretObject.ActiveSelf != visible) _caretObject.SetActive(visible);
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
            if (idx < line.Start || (idx > line.Start + line.Length && !last)) continue;
            int len = Math.Clamp(idx - line.Start, 0, shown.Length - line.Start);
            float x = line.X + FontMetrics.Current.MeasureWidth(shown.AsSpan(line.Start, len), _textComponent.Font, _textComponent.FontSize);
            return new Vector2(x, line.Top);
        }
        int col = (int)_textComponent.Alignment % 3, row = (int)_textComponent.Alignment / 3;
        float x0 = rect.xMin + rect.width * col * 0.5f;
        float top = row == 0 ? rect.yMax : row == 1 ? rect.center.Y + lineH * 0.5f : rect.yMin + lineH;
        return new Vector2(x0, top);
    }
}
