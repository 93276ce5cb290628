using System.Globalization;
using System.Numerics;
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>
/// A fixed scene for counting draw calls in the window: 40 panels, each a fill, a caption and a
/// missing picture (a placeholder: box and name), and a clipped list of 20 rows with icons and
/// texts, most of them cut by its viewport. Shown alone (the other canvases hidden): the draw calls
/// of its first frame, then what a few frames in which nothing changes allocate. Then a handful of
/// changes (a colour, a text, a text set from characters, a text's colour and size, an outline's colour, a sprite, a fill, the order,
/// a hidden panel, the list scrolled) and the picture of the next frame, beside the picture of the
/// same changed scene built afresh in its place (the changed one destroyed). Last, one panel of that scene touched: the next frame, drawn only
/// where it differs, beside the touched scene built afresh and drawn whole. Beside the panels, a missing icon spells
/// its word in the upper part its template leaves it.
/// </summary>
public sealed class BatchingWindowScene
{
    public const int Panels = 40, ListRows = 20;

    private int _builtAt = -1, _changedAt = -1, _freshAt = -1;
    private readonly List<GameObject> _hidden = new();
    private Parts? _first;

    public const int SteadyFrames = 5;

    private long _bytesBefore;
    // each measured stretch is passed again (up to LeastBytes.Passes) while it reads bytes, its least kept
    private int _steadyFrom, _steadyPasses, _flightPasses, _popPasses, _aheadPasses, _laterPasses;
    // (the runs rasterised are the first pass's)
    private long _steadyLeast = long.MaxValue, _flightLeast = long.MaxValue, _popLeast = long.MaxValue, _aheadLeast = long.MaxValue, _laterLeast = long.MaxValue;

    public int DrawCalls { get; private set; } = -1;
    public int ItemsDrawn { get; private set; }
    /// <summary>What the window's thread allocated over <see cref="SteadyFrames"/> frames in which nothing changed.</summary>
    public long SteadyBytes { get; private set; } = -1;
    /// <summary>Of those frames, the ones that found the picture on screen already theirs, and the draw calls the others made.</summary>
    public int SteadyUnchanged { get; private set; } = -1;
    public int SteadyDrawCalls { get; private set; }
    /// <summary>Items whose quads were built anew in those frames.</summary>
    public int SteadyRebuilt { get; private set; }
    /// <summary>Whether the first frame after the changes was drawn and presented.</summary>
    public bool ChangedFrameShown { get; private set; }
    private int _drawnCalls, _unchangedBefore;
    /// <summary>The frame after the changes, and the draw list's objects walked for it.</summary>
    public CapturedFrame? Changed { get; private set; }
    public int ChangedNodesWalked { get; private set; }
    /// <summary>The changed scene built afresh, and the draw list's objects walked for a full walk of it.</summary>
    public CapturedFrame? Fresh { get; private set; }
    /// <summary>The missing icon's box and the part of it its word may take, in window pixels of <see cref="Fresh"/>.</summary>
    public XRectangle WordIcon { get; private set; }
    public XRectangle WordRoom { get; private set; }
    public int FreshNodesWalked { get; private set; }
    /// <summary>Whether the window draws frames in part (its back buffer keeps the picture presented).</summary>
    public bool PartialFrames { get; private set; }
    /// <summary>The frame after one panel of the fresh scene was touched (its fill and caption): the boxes it was drawn in, its quads, its picture.</summary>
    public int TouchedBoxes { get; private set; } = -1;
    public long TouchedQuads { get; private set; }
    /// <summary>In the touched frame: the items whose quads were built anew, of all drawn, and the quads compared with the frame before, of all.</summary>
    public int TouchedRebuilt { get; private set; } = -1;
    public int TouchedItems { get; private set; }
    public int TouchedCompared { get; private set; }
    public int TouchedFrameQuads { get; private set; }
    public CapturedFrame? Touched { get; private set; }
    /// <summary>The touched scene built afresh and drawn whole, and its quads.</summary>
    public CapturedFrame? TouchedAfresh { get; private set; }
    public long TouchedAfreshQuads { get; private set; }
    private Parts? _fresh;
    private int _touchedAt = -1, _touchedFreshAt = -1;
    private long _quadsBefore;
    public bool Done => FirstShownBytes >= 0;

    /// <summary>
    /// Last, a caption shown with one text and then another, each frame (as a flying comment is flown
    /// again with a text it flew before), while the missing icon with its word moves to and fro: what the
    /// window's thread allocated over <see cref="FlightFrames"/> such frames once both texts were drawn, and how
    /// many of them were drawn.
    /// </summary>
    public long FlightBytes { get; private set; } = -1;
    public int FlightFramesDrawn { get; private set; }
    /// <summary>Runs the font library measured and drew in those frames.</summary>
    public long FlightRasterised { get; private set; } = -1;
    private long _rasterisedBefore;
    public const int FlightFrames = 6;
    public static readonly string[] FlightTexts = ["弹幕飞过 这一条", "又一条 评论飞来"];

    /// <summary>
    /// Then a panel pops as a damage label does (its scale from small past one and back, a step a frame), its
    /// caption drawn from the caption's size at rest: the runs the font library measured and drew over those
    /// frames, what the window's thread allocated, and how many frames were drawn.
    /// </summary>
    public long PopBytes { get; private set; } = -1;
    public long PopRasterised { get; private set; } = -1;
    public int PopFramesDrawn { get; private set; }
    public static readonly float[] PopScales = [0.15f, 0.4f, 0.75f, 1.1f, 1.2f, 1.05f, 0.97f, 1f];
    private int _popAt = -1;
    private long _popBytesBefore, _popRasterisedBefore;

    /// <summary>
    /// Last, two texts never drawn before asked ahead for a caption, then shown by it one after the other: the runs
    /// the font library measured and drew while they were shown, and what the window's thread allocated.
    /// </summary>
    public long AheadBytes { get; private set; } = -1;
    public long AheadRasterised { get; private set; } = -1;
    public static readonly string[] AheadTexts = ["远方 来信一封", "又是 一封来信"];
    private int _aheadAt = -1;
    private string[] _aheadTexts = AheadTexts;
    private long _aheadBytesBefore, _aheadRasterisedBefore;

    /// <summary>
    /// Then a caption made hidden and laid out (as a screen's button that shows later), with a text drawn before in its
    /// size, shown on the standing scene: what the window's thread allocated over the frame that first drew it and the next.
    /// </summary>
    public long FirstShownBytes { get; private set; } = -1;
    public bool FirstShownDrawn { get; private set; }
    private Text? _later;
    private int _laterAt = -1;
    private long _laterBytesBefore;

    private Parts? _touched;
    private int _flightAt = -1;
    private long _flightBytesBefore;

    /// <summary>Called after each frame: builds the scene, then notes what its frame took.</summary>
    public void AfterFrame(WindowHost w)
    {
        if (_builtAt < 0)
        {
            foreach (var root in SceneManager.ActiveScene.RootObjects.ToList())
                if (root.ActiveSelf && root.GetComponent<Canvas>() != null) { root.SetActive(false); _hidden.Add(root); }
            _first = Build("BatchingCanvas", changed: false);
            _builtAt = w.FramesRun;
            return;
        }
        // a frame that drew the picture already on screen made no draw calls: the last one drawn tells
        if (!w.LastFrameUnchanged) _drawnCalls = w.Renderer!.DrawCalls;
        if (w.FramesRun < _builtAt + 2) return;
        if (DrawCalls < 0)
        {
            DrawCalls = _drawnCalls;
            ItemsDrawn = w.Renderer!.ItemsDrawn;
            _bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            _unchangedBefore = w.FramesUnchanged;
            _steadyFrom = w.FramesRun;
            return;
        }
        if (SteadyBytes < 0)
        {
            if (!w.LastFrameUnchanged) SteadyDrawCalls += w.Renderer!.DrawCalls;
            SteadyRebuilt += w.Renderer!.ItemsRebuilt;
            if (w.FramesRun >= _steadyFrom + SteadyFrames)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread() - _bytesBefore;
                SteadyUnchanged = w.FramesUnchanged - _unchangedBefore;
                _steadyLeast = Math.Min(_steadyLeast, bytes);
                if (_steadyLeast == 0 || ++_steadyPasses == LeastBytes.Passes) SteadyBytes = _steadyLeast;
                else
                {
                    _bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                    _unchangedBefore = w.FramesUnchanged;
                    _steadyFrom = w.FramesRun;
                }
            }
            return;
        }
        if (_changedAt < 0)
        {
            Change(_first!);
            _changedAt = w.FramesRun;
            return;
        }
        if (Changed == null)
        {
            ChangedFrameShown = !w.LastFrameUnchanged;
            Changed = w.Capture();
            ChangedNodesWalked = RenderList.Current.NodesWalked;
            // destroyed: the fresh scene is drawn with the drawing states and room the changed one gave back
            GameObject.DestroyImmediate(_first!.Canvas.GameObject);
            _fresh = Build("FreshCanvas", changed: true);
            _freshAt = w.FramesRun;
            return;
        }
        if (Fresh == null)
        {
            if (w.FramesRun <= _freshAt) return;
            Fresh = w.Capture();
            var icon = _fresh!.Word.Transform.WorldRect;
            WordIcon = SceneRenderer.ToScreen(icon);
            WordRoom = SceneRenderer.ToScreen(new Rect(icon.xMin + WordArea.xMin * icon.width, icon.yMin + WordArea.yMin * icon.height,
                WordArea.width * icon.width, WordArea.height * icon.height));
            RenderList.Current.Rebuild();
            FreshNodesWalked = RenderList.Current.NodesWalked;
            return;
        }
        if (_touchedAt < 0)
        {
            Touch(_fresh!);
            _touchedAt = w.FramesRun;
            _quadsBefore = w.Batch!.QuadsSubmitted;
            return;
        }
        if (Touched == null)
        {
            PartialFrames = w.Batch!.PartialFrames;
            TouchedBoxes = w.Batch.FrameBoxes.Count;
            TouchedQuads = w.Batch.QuadsSubmitted - _quadsBefore;
            TouchedRebuilt = w.Renderer!.ItemsRebuilt;
            TouchedItems = w.Renderer.ItemsDrawn;
            TouchedCompared = w.Batch.QuadsCompared;
            Touched = w.Capture();
            _fresh!.Canvas.GameObject.SetActive(false);
            _touched = Build("TouchedCanvas", changed: true);
            Touch(_touched);
            // drawn whole into the back buffer, as the touched frame was
            w.Batch.ForgetShownFrame();
            _touchedFreshAt = w.FramesRun;
            _quadsBefore = w.Batch.QuadsSubmitted;
            return;
        }
        if (TouchedAfresh == null)
        {
            if (w.FramesRun <= _touchedFreshAt) return;
            TouchedAfreshQuads = w.Batch!.QuadsSubmitted - _quadsBefore;
            TouchedFrameQuads = (int)TouchedAfreshQuads;
            TouchedAfresh = w.Capture();
            _flightAt = w.FramesRun;
        }
        if (_laterAt >= 0)
        {
            int k = w.FramesRun - _laterAt;
            if (k == 1)
            {
                _laterBytesBefore = GC.GetAllocatedBytesForCurrentThread();
                _later!.GameObject.SetActive(true);
                return;
            }
            if (k < 3) return;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - _laterBytesBefore;
            FirstShownDrawn = false;
            foreach (var item in RenderList.Current.Items) FirstShownDrawn |= item.Graphic == _later;
            _laterLeast = Math.Min(_laterLeast, bytes);
            if (_laterLeast == 0 || ++_laterPasses == LeastBytes.Passes) FirstShownBytes = _laterLeast;
            // a fresh caption for the next pass
            else MakeLater(w);
            return;
        }
        if (_aheadAt >= 0)
        {
            int k = w.FramesRun - _aheadAt;
            if (k == 1)
            {
                _aheadBytesBefore = GC.GetAllocatedBytesForCurrentThread();
                _aheadRasterisedBefore = w.Renderer!.Painter.RunsRasterised;
            }
            if (k <= AheadTexts.Length)
            {
                _touched!.Captions[31].Content = _aheadTexts[k - 1];
                return;
            }
            long bytes = GC.GetAllocatedBytesForCurrentThread() - _aheadBytesBefore;
            if (_aheadPasses == 0) AheadRasterised = w.Renderer!.Painter.RunsRasterised - _aheadRasterisedBefore;
            _aheadLeast = Math.Min(_aheadLeast, bytes);
            if (_aheadLeast != 0 && ++_aheadPasses < LeastBytes.Passes)
            {
                _aheadTexts = AheadTextsOf(_aheadPasses);
                TextAhead.Ask(_touched!.Captions[31], _aheadTexts);
                _aheadAt = w.FramesRun;
                return;
            }
            AheadBytes = _aheadLeast;
            MakeLater(w);
            return;
        }
        if (_popAt >= 0)
        {
            int k = w.FramesRun - _popAt;
            if (!w.LastFrameUnchanged) PopFramesDrawn++;
            if (k == PopScales.Length)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread() - _popBytesBefore;
                if (_popPasses == 0) PopRasterised = w.Renderer!.Painter.RunsRasterised - _popRasterisedBefore;
                _popLeast = Math.Min(_popLeast, bytes);
                if (_popLeast != 0 && ++_popPasses < LeastBytes.Passes)
                {
                    PopFramesDrawn = 0;
                    _popAt = w.FramesRun;
                    _popBytesBefore = GC.GetAllocatedBytesForCurrentThread();
                    Pop(0);
                    return;
                }
                PopBytes = _popLeast;
                TextAhead.Ask(_touched!.Captions[31], AheadTexts);
                _aheadAt = w.FramesRun;
                return;
            }
            Pop(k);
            return;
        }
        // the caption's text for the next frame: both texts drawn twice first, then the measured frames
        int flight = w.FramesRun - _flightAt;
        if (flight == 4)
        {
            _flightBytesBefore = GC.GetAllocatedBytesForCurrentThread();
            _rasterisedBefore = w.Renderer!.Painter.RunsRasterised;
        }
        else if (flight > 4 && !w.LastFrameUnchanged) FlightFramesDrawn++;
        if (flight == 4 + FlightFrames)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread() - _flightBytesBefore;
            if (_flightPasses == 0) FlightRasterised = w.Renderer!.Painter.RunsRasterised - _rasterisedBefore;
            _flightLeast = Math.Min(_flightLeast, bytes);
            if (_flightLeast == 0 || ++_flightPasses == LeastBytes.Passes)
            {
                FlightBytes = _flightLeast;
                _touched!.Captions[30].ScaledBy = _touched.Panels[30].Transform;
                _popAt = w.FramesRun;
                _popBytesBefore = GC.GetAllocatedBytesForCurrentThread();
                _popRasterisedBefore = w.Renderer!.Painter.RunsRasterised;
                Pop(0);
                return;
            }
            // the same frames again, from this one
            FlightFramesDrawn = 0;
            _flightAt += FlightFrames;
            _flightBytesBefore = GC.GetAllocatedBytesForCurrentThread();
        }
        _touched!.Captions[0].Content = FlightTexts[flight % 2];
        // and the missing icon moves, so that its word is drawn afresh each frame
        _touched.Word.Transform.AnchoredPosition += new Vector2(flight % 2 == 0 ? 1 : -1, 0);
    }

    /// <summary>A caption made hidden and laid out, to be shown on the standing scene.</summary>
    private void MakeLater(WindowHost w)
    {
        _later = Node("Later", _touched!.Panels[30].Transform, 0, 40, 100, 30).AddComponent<Text>();
        _later.Content = _touched.Captions[9].Content;
        _later.GameObject.SetActive(false);
        _ = _later.Layout;
        _laterAt = w.FramesRun;
    }

    /// <summary>The texts asked ahead in a pass: never drawn before it.</summary>
    private static string[] AheadTextsOf(int pass) =>
        pass == 0 ? AheadTexts : [.. AheadTexts.Select(t => t + pass.ToString(CultureInfo.InvariantCulture))];

    private void Pop(int step)
    {
        float s = PopScales[step];
        _touched!.Panels[30].Transform.LocalScale = new Vector3(s, s, 1);
    }

    private static readonly Color TouchedFill = new(0.95f, 0.85f, 0.1f, 1f);
    // as long as the caption it replaces
    private const string TouchedCaption = "面板 廿";

    /// <summary>One panel's fill and caption changed: a small part of the picture.</summary>
    private static void Touch(Parts p)
    {
        p.Panels[20].GetComponent<Image>()!.Color = TouchedFill;
        p.Captions[20].Content = TouchedCaption;
    }

    private sealed class Parts
    {
        public Canvas Canvas = null!;
        public readonly List<GameObject> Panels = new();
        public readonly List<Text> Captions = new();
        public readonly List<Image> Pictures = new();
        public readonly List<RectTransform> Rows = new();
        public Image Word = null!;
    }

    /// <summary>The missing icon's word colour, and the part of it the word may take (above where a count would lie).</summary>
    public static readonly Color WordColour = new(1f, 0f, 1f, 1f);
    public static readonly Rect WordArea = new(0.1f, 0.35f, 0.8f, 0.65f);

    private static readonly Color ChangedFill = new(0.9f, 0.2f, 0.1f, 1f);
    public static readonly Color Backdrop = new(0.15f, 0.35f, 0.2f, 1f);
    // as long as the text it replaces: only the glyphs tell them apart
    private const string ChangedCaption = "面板 九";
    // rewritten from characters (as a clock writes), as long as the text it replaces; drawn as the same string set afresh
    private const string CharsCaption = "面板 十一";
    private const int ChangedSize = 26;

    /// <summary>The changes, made to the scene built unchanged.</summary>
    private static void Change(Parts p)
    {
        p.Panels[1].GetComponent<Image>()!.Color = ChangedFill;
        p.Captions[2].Content = ChangedCaption;
        p.Captions[10].SetContent(CharsCaption.ToCharArray());
        p.Captions[4].Color = Color.Yellow;
        p.Captions[6].FontSize = ChangedSize;
        p.Captions[8].GameObject.GetComponent<Outline>()!.EffectColor = Color.Red;
        p.Pictures[7].Sprite = null;
        // only the image's mark tells it: its place, size and colour stay
        Fill(p.Panels[12].GetComponent<Image>()!);
        p.Panels[5].SetActive(false);
        p.Panels[3].Transform.SetAsLastSibling();
        foreach (var row in p.Rows) row.AnchoredPosition += new Vector2(0, 25);
    }

    private static void Fill(Image panel)
    {
        panel.Type = ImageType.Filled;
        panel.FillMethod = FillMethod.Horizontal;
        panel.FillAmount = 0.5f;
    }

    private static Parts Build(string name, bool changed)
    {
        var p = new Parts { Canvas = Canvas.CreateRoot(name) };
        var canvas = p.Canvas;
        // an opaque backdrop over the whole canvas, drawn first
        var backdrop = Node("Backdrop", canvas.Transform, 0, 0, 0, 0);
        backdrop.Transform.AnchorMax = Vector2.One;
        backdrop.AddComponent<Image>().Color = Backdrop;
        var missing = new Sprite("missing_icon", Engine.Texture2D.Placeholder("missing_icon"), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
        // the changed order puts panel 3 last
        var order = Enumerable.Range(0, Panels).ToList();
        if (changed) { order.Remove(3); order.Add(3); }
        var panels = new GameObject[Panels];
        var captions = new Text[Panels];
        var pictures = new Image[Panels];
        foreach (int i in order)
        {
            var panel = Node("Panel" + i, canvas.Transform, 20 + i % 8 * 110, 40 + i / 8 * 110, 100, 100);
            panel.AddComponent<Image>().Color = changed && i == 1 ? ChangedFill : new Color(0.2f + i % 3 * 0.2f, 0.3f, 0.4f, 1f);
            var caption = Node("Caption", panel.Transform, 0, 70, 100, 30).AddComponent<Text>();
            caption.Content = changed && i == 2 ? ChangedCaption : changed && i == 10 ? CharsCaption : "面板 " + i.ToString(CultureInfo.InvariantCulture);
            if (changed && i == 4) caption.Color = Color.Yellow;
            if (changed && i == 6) caption.FontSize = ChangedSize;
            if (i == 8) caption.GameObject.AddComponent<Outline>().EffectColor = changed ? Color.Red : Color.Blue;
            if (changed && i == 12) Fill(panel.GetComponent<Image>()!);
            var picture = Node("Picture", panel.Transform, 20, 10, 60, 56).AddComponent<Image>();
            if (!(changed && i == 7)) picture.Sprite = missing;
            if (changed && i == 5) panel.SetActive(false);
            panels[i] = panel; captions[i] = caption; pictures[i] = picture;
        }
        p.Panels.AddRange(panels); p.Captions.AddRange(captions); p.Pictures.AddRange(pictures);
        p.Word = Node("Word", canvas.Transform, 1700, 150, 120, 120).AddComponent<Image>();
        p.Word.Sprite = missing;
        p.Word.Color = WordColour;
        p.Word.ArtText = "银两";
        p.Word.ArtTextArea = WordArea;
        var view = Node("List", canvas.Transform, 1000, 100, 600, 500);
        view.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.12f, 1f);
        view.AddComponent<RectMask2D>();
        for (int i = 0; i < ListRows; i++)
        {
            // rows run from 100 units below the viewport to well above it
            var row = Node("Row" + i, view.Transform, 10, -100 + i * 60 + (changed ? 25 : 0), 580, 54);
            row.AddComponent<Image>().Color = new Color(0.3f, 0.5f, 0.4f, 1f);
            Node("Icon", row.Transform, 4, 4, 46, 46).AddComponent<Image>().Sprite = missing;
            Node("Name", row.Transform, 60, 10, 400, 34).AddComponent<Text>().Content = "第 " + i.ToString(CultureInfo.InvariantCulture) + " 行 · Row";
            p.Rows.Add(row.Transform);
        }
        return p;
    }

    private static GameObject Node(string name, RectTransform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(x, y);
        t.SizeDelta = new Vector2(w, h);
        return go;
    }
}
