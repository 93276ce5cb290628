using System.Numerics;

namespace Client;

/// <summary>
/// The log console's window, drawn with the engine's UI above every other layer: a cyan window
/// titled "Log" at the tool's window rectangle (canvas units from the top-left corner; first
/// moved to the right edge), a scroll
/// view 400 wide and 0.8 of the screen high listing the last lines in their own colours, and a
/// " Clear " button. Dragging the title bar moves the window and updates the rectangle.
/// </summary>
public sealed class LogConsoleWindow
{
    public const int SortingOrder = 32000;
    /// <summary>Lines the window lists at most (the newest); the file keeps them all.</summary>
    public const int ShownLines = 300;
    public const float ListWidth = 400f;
    public const float Pad = 8f, TitleHeight = 36f, ButtonHeight = 44f;
    private const float InitialX = 20f;

    private readonly ZROutLogTool _tool;
    private readonly GameObject _root;
    private readonly RectTransform _window;
    private readonly RectTransform _content;
    private readonly ScrollRect _scroll;
    private readonly List<Text> _rows = new();
    private int _shownCount = -1;
    private TextContent? _shownLast;

    public LogConsoleWindow(ZROutLogTool tool)
    {
        _tool = tool;
        var canvas = Canvas.CreateRoot("ZROutLogTool", SortingOrder);
        _root = canvas.GameObject;
        GameObject.DontDestroyOnLoad(_root);

        float listHeight = 0.8f * Screen.ReferenceHeight;
        var size = new Vector2(ListWidth + 2 * Pad, TitleHeight + listHeight + ButtonHeight + 3 * Pad);
        _window = Node("Window", canvas.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, size);
        _window.GameObject.AddComponent<Image>().Color = new Color(0f, 1f, 1f, 1f);
        // first shown at the right edge, where it covers no return button
        float x = tool.windowRect.x == InitialX ? Screen.ReferenceWidth - size.X - InitialX : tool.windowRect.x;
        tool.windowRect = new Rect(x, tool.windowRect.y, size.X, size.Y);

        var title = Node("Title", _window, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, TitleHeight));
        title.GameObject.AddComponent<Image>().Color = new Color(0f, 0.75f, 0.75f, 1f);
        title.GameObject.AddComponent<LogConsoleDrag>().Window = this;
        Label("Text", title, "Log", 24, Color.Black, TextAnchor.MiddleCenter);

        var view = Node("List", _window, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1),
            new Vector2(Pad, -(TitleHeight + Pad)), new Vector2(ListWidth, listHeight));
        view.GameObject.AddComponent<Image>().Color = new Color(0.05f, 0.08f, 0.1f, 1f);
        view.GameObject.AddComponent<RectMask2D>();
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        _content = Node("Content", view, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var layout = _content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        layout.Padding = new RectOffset(6, 6, 4, 4);
        _content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        _scroll.Content = _content;
        _scroll.Viewport = view;
        _scroll.Horizontal = false;
        _scroll.MovementType = MovementType.Clamped;

        var clear = Node("ClearBtn", _window, new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(Pad, Pad), new Vector2(140, ButtonHeight));
        clear.GameObject.AddComponent<Image>().Color = new Color(0.15f, 0.15f, 0.15f, 1f);
        clear.GameObject.AddComponent<Button>().OnClick.AddListener(tool.Clear);
        Label("Text", clear, " Clear ", 22, Color.White, TextAnchor.MiddleCenter);
    }

    public GameObject Root => _root;

    /// <summary>The texts the list shows now, oldest first.</summary>
    public IEnumerable<Text> ShownRows => _rows.Where(r => r.GameObject.ActiveSelf);

    /// <summary>Shows or hides the window and brings its list up to the tool's lines.</summary>
    public void Refresh(bool show)
    {
        if (_root.IsDestroyed) return;
        if (_root.ActiveSelf != show) _root.SetActive(show);
        if (!show) return;
        _window.AnchoredPosition = new Vector2(_tool.windowRect.x, -_tool.windowRect.y);
        var lines = ZROutLogTool.m_Lines;
        var last = lines.Count == 0 ? null : lines[^1];
        if (lines.Count == _shownCount && ReferenceEquals(last, _shownLast)) return;
        bool atBottom = _shownCount < 0 || _scroll.VerticalNormalizedPosition <= 0.01f;
        _shownCount = lines.Count;
        _shownLast = last;
        int first = Math.Max(0, lines.Count - ShownLines);
        for (int i = first; i < lines.Count; i++)
        {
            var row = Row(i - first);
            row.Content = lines[i].text.TrimEnd('\n');
            row.Color = lines[i].guiStyle;
            if (!row.GameObject.ActiveSelf) row.GameObject.SetActive(true);
        }
        for (int i = lines.Count - first; i < _rows.Count; i++)
            if (_rows[i].GameObject.ActiveSelf) _rows[i].GameObject.SetActive(false);
        if (atBottom)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(_content);
            _scroll.VerticalNormalizedPosition = 0f;
        }
    }

    /// <summary>Moves the window by a drag of the title bar (canvas units, y up).</summary>
    public void MoveBy(Vector2 delta)
    {
        var r = _tool.windowRect;
        _tool.windowRect = new Rect(r.x + delta.X, r.y - delta.Y, r.width, r.height);
        _window.AnchoredPosition = new Vector2(_tool.windowRect.x, -_tool.windowRect.y);
    }

    public void Destroy()
    {
        if (!_root.IsDestroyed) GameObject.Destroy(_root);
    }

    private Text Row(int i)
    {
        while (_rows.Count <= i)
        {
            var go = new GameObject("Line", _content) { Layer = _root.Layer };
            var text = go.AddComponent<Text>();
            text.FontSize = 20;
            text.SupportRichText = false;
            text.RaycastTarget = false;
            text.Alignment = TextAnchor.UpperLeft;
            _rows.Add(text);
        }
        return _rows[i];
    }

    private RectTransform Node(string name, RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent) { Layer = 5 };
        var t = go.Transform;
        t.AnchorMin = anchorMin;
        t.AnchorMax = anchorMax;
        t.Pivot = pivot;
        t.AnchoredPosition = position;
        t.SizeDelta = size;
        return t;
    }

    private void Label(string name, RectTransform parent, string content, int size, Color color, TextAnchor alignment)
    {
        var t = Node(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var text = t.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
    }
}

/// <summary>Moves the log console's window while its title bar is dragged.</summary>
public sealed class LogConsoleDrag : Component, IBeginDragHandler, IDragHandler
{
    public LogConsoleWindow? Window;

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => Window?.MoveBy(eventData.Delta);
}
