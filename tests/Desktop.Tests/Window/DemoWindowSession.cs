using Engine.MonoGame;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Tests;

/// <summary>
/// Opens the real window once (under Xvfb when there is no display), shows the test screen, and
/// keeps what a person would see: the captured picture, the Chinese line drawn alone into a
/// render target, and where the list's viewport and rows are on the screen.
/// </summary>
public sealed class DemoWindowSession : IDisposable
{
    public const int CaptureFrame = 6;

    private readonly XvfbDisplay _display;

    public DemoWindowSession()
    {
        _display = XvfbDisplay.Open();
        if (!_display.Available)
        {
            SkipReason = "window tests skipped: " + _display.Problem;
            return;
        }
        var thread = new Thread(Run) { IsBackground = true, Name = "window under test" };
        thread.Start();
        if (!thread.Join(TimeSpan.FromSeconds(240))) Failure = new TimeoutException("the window did not finish its frames in 240 s");
    }

    public string? SkipReason { get; }
    public Exception? Failure { get; private set; }
    public CapturedFrame? Picture { get; private set; }
    /// <summary>The Chinese line alone, same position and size, on black.</summary>
    public CapturedFrame? GlyphsAlone { get; private set; }
    public string GlyphsText { get; private set; } = "";
    public XRectangle Viewport { get; private set; }
    public List<(string Name, XRectangle Rect, XColor Color)> Rows { get; } = new();
    public float Scale { get; private set; }
    /// <summary>What the platform's capture hook gave at the end of the frame.</summary>
    public byte[]? PlatformPng { get; private set; }
    /// <summary>Textures made from raw pixels, PNG bytes and a broken file, read back from the GPU.</summary>
    public XColor[]? RawPixels, GreyPixels, PngPixels;
    public bool BrokenFileIsPlaceholder;
    /// <summary>Why the input road could not be tried (null when it was).</summary>
    public string? InputProblem { get; private set; }
    /// <summary>Where the raw image showing the camera's render texture is on the screen.</summary>
    public XRectangle RenderTextureView { get; private set; }
    public static readonly XColor OffscreenColour = new(255, 0, 255);
    public int ClicksSeen { get; private set; }
    public string ButtonLabel { get; private set; } = "";
    public float ScrollBefore { get; private set; }
    public float ScrollAfterWheel { get; private set; }
    public bool EscapeSeen { get; private set; }
    public string TypedText { get; private set; } = "";
    public int FramesRun { get; private set; }
    /// <summary>Clicks counted just before and a few frames after a press and release sent back to back.</summary>
    public int QuickClickBefore { get; private set; }
    public int QuickClickAfter { get; private set; }
    public string QuickClickLabel { get; private set; } = "";
    /// <summary>The test field's text after each typing step, and the texts its end-edit event gave.</summary>
    public Dictionary<string, string> Typing { get; } = new();
    public List<string> EndEdits { get; } = new();
    /// <summary>Escape presses the game saw while Escape was pressed in the focused field.</summary>
    public int EscapesSeenWhileTyping { get; private set; } = -1;
    private InputField? _field;

    /// <summary>The draw calls of a fixed scene, shown after everything else.</summary>
    public BatchingWindowScene Batching { get; } = new();
    /// <summary>Pictures shown a few a frame, then one more after a quiet spell.</summary>
    public NewcomersWindowScene Newcomers { get; } = new();
    /// <summary>A texture made while the screen draws from the glyph atlas alone.</summary>
    public TextureMadeWindowScene TextureMade { get; } = new();

    /// <summary>Skips when no display could be had; fails when the window itself failed.</summary>
    public void Require()
    {
        Skip.If(SkipReason != null, SkipReason);
        if (Failure != null) throw new Xunit.Sdk.XunitException("window session failed: " + Failure);
        Assert.NotNull(Picture);
    }

    private void Run()
    {
        try
        {
            var options = DesktopOptions.Parse(new[] { "--size", "1280x720", "--mute", "--log-level", "warning" });
            DemoScreen.Parts? parts = null;
            KeyProbe? probe = null;
            using var window = Program.CreateWindow(options, _ =>
            {
                parts = DemoScreen.Create();
                probe = new GameObject("KeyProbe").AddComponent<KeyProbe>();
                AddRenderTextureView(parts);
                AddBlurPanel(parts);
                AddTypingField(parts);
            });
            // frame-numbered steps count engine frames, however slowly the software renderer draws them
            window.Lockstep = true;
            FakeInput? input = null;
            var script = new Dictionary<int, Action<WindowHost>>();
            window.FrameDrawn += w =>
            {
                try
                {
                    if (w.FramesRun == CaptureFrame)
                    {
                        Collect(w, parts ?? throw new InvalidOperationException("the test screen was not built"));
                        string? problem = "input is only faked on a display of our own, not on " + _display.Name;
                        if (_display.Owned) input = FakeInput.Open(out problem);
                        InputProblem = input == null ? problem : null;
                        if (input != null) Script(script, w, parts, input, probe!);
                    }
                    if (script.Remove(w.FramesRun, out var step)) step(w);
                    if (w.FramesRun >= CaptureFrame && script.Count == 0)
                    {
                        // last, a fixed scene alone, for its draw calls; then newcomers over it
                        if (!Batching.Done) Batching.AfterFrame(w);
                        else if (!Newcomers.Done) Newcomers.AfterFrame(w);
                        else if (!TextureMade.Done) TextureMade.AfterFrame(w);
                        else w.Exit();
                    }
                }
                catch (Exception e)
                {
                    Failure = e;
                    w.Exit();
                }
            };
            window.Run();
            input?.Dispose();
            FramesRun = window.FramesRun;
        }
        catch (Exception e)
        {
            Failure ??= e;
        }
    }

    private void Collect(WindowHost w, DemoScreen.Parts parts)
    {
        Picture = w.Capture();
        Scale = Engine.Screen.Scale;
        Viewport = SceneRenderer.ToScreen(parts.Viewport.WorldRect);
        foreach (var row in parts.Rows)
            Rows.Add((row.GameObject.Name, SceneRenderer.ToScreen(row.Transform.WorldRect), SceneRenderer.Premultiply(row.Color)));

        PlatformPng = Platform.ScreenCapture.CapturePng();
        if (_view != null) RenderTextureView = SceneRenderer.ToScreen(_view.WorldRect);
        if (_blurred != null) BlurArea = SceneRenderer.ToScreen(_blurred.WorldRect);
        CheckTextures(w);

        GlyphsText = parts.Glyphs.DisplayText;
        var list = RenderList.Current;
        int index = -1;
        for (int i = 0; i < list.Count; i++) if (ReferenceEquals(list[i].Graphic, parts.Glyphs)) index = i;
        if (index < 0) throw new InvalidOperationException("the Chinese line is not in the draw list");
        using var target = new RenderTarget2D(w.GraphicsDevice, w.SceneWidth, w.SceneHeight);
        w.GraphicsDevice.SetRenderTarget(target);
        w.GraphicsDevice.Clear(XColor.Black);
        w.Renderer!.DrawSingle(list[index], w.SceneWidth, w.SceneHeight);
        w.GraphicsDevice.SetRenderTarget(null);
        var data = new XColor[w.SceneWidth * w.SceneHeight];
        target.GetData(data);
        GlyphsAlone = new CapturedFrame(w.SceneWidth, w.SceneHeight, data);
    }

    /// <summary>Frame-numbered steps: click the button, turn the wheel over the list, press Escape and type.</summary>
    private void Script(Dictionary<int, Action<WindowHost>> script, WindowHost w, DemoScreen.Parts parts, FakeInput input, KeyProbe probe)
    {
        var origin = w.Window.ClientBounds.Location;
        (int, int) Centre(RectTransform t)
        {
            var r = SceneRenderer.ToScreen(t.WorldRect);
            return (origin.X + r.Center.X, origin.Y + r.Center.Y);
        }
        int f = CaptureFrame;
        var (bx, by) = Centre(parts.Button.Transform);
        script[f + 1] = _ => input.MoveTo(bx, by);
        script[f + 3] = _ => input.Button(1, true);
        script[f + 5] = _ => input.Button(1, false);
        script[f + 9] = _ =>
        {
            ClicksSeen = probe.Clicks;
            ButtonLabel = parts.Button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Content;
            ScrollBefore = parts.Content.AnchoredPosition.Y;
            var (lx, ly) = Centre(parts.Viewport);
            input.MoveTo(lx, ly);
        };
        script[f + 11] = _ => { input.Button(5, true); input.Button(5, false); };
        script[f + 15] = _ =>
        {
            ScrollAfterWheel = parts.Content.AnchoredPosition.Y;
            input.Key(FakeInput.KeyEscape, true);
        };
        script[f + 17] = _ => { input.Key(FakeInput.KeyEscape, false); input.Key('a', true); input.Key('a', false); };
        script[f + 21] = _ => { EscapeSeen = probe.EscapeDown; TypedText = probe.Typed; input.MoveTo(bx, by); };
        // A tap: press and release sent together, both reaching the window between two frames.
        script[f + 23] = _ => { QuickClickBefore = probe.Clicks; input.Button(1, true); input.Button(1, false); };
        script[f + 27] = _ =>
        {
            QuickClickAfter = probe.Clicks;
            QuickClickLabel = parts.Button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Content;
            var (fx, fy) = Centre(_field!.Transform);
            input.MoveTo(fx, fy);
        };
        parts.Button.OnClick.AddListener(() => probe.Clicks++);
        TypingScript(script, f + 29, input, probe);
    }

    private void Tap(FakeInput input, ulong keysym, ulong? modifier = null)
    {
        if (modifier is { } m) input.Key(m, true);
        input.Key(keysym, true);
        input.Key(keysym, false);
        if (modifier is { } m2) input.Key(m2, false);
    }

    /// <summary>
    /// Types into the test field as a quick typist would: letters and three Backspaces all between
    /// two frames, a Backspace held down for a second, select-all and a letter, Home and End,
    /// Return, and Escape while the field has focus.
    /// </summary>
    private void TypingScript(Dictionary<int, Action<WindowHost>> script, int f, FakeInput input, KeyProbe probe)
    {
        const ulong BackSpace = 0xff08, Return = 0xff0d, ControlL = 0xffe3, Home = 0xff50, End = 0xff57;
        script[f] = _ => { input.Button(1, true); input.Button(1, false); };
        script[f + 3] = _ =>
        {
            foreach (char c in "abcdefgh") Tap(input, c);
            for (int i = 0; i < 3; i++) Tap(input, BackSpace);
        };
        script[f + 6] = _ => { Typing["quick backspaces"] = _field!.Text; input.Key(BackSpace, true); };
        script[f + 36] = _ => input.Key(BackSpace, false);
        script[f + 39] = _ =>
        {
            Typing["held backspace"] = _field!.Text;
            foreach (char c in "xyz") Tap(input, c);
            Tap(input, 'a', ControlL);
            Tap(input, 'q');
        };
        script[f + 42] = _ =>
        {
            Typing["select all"] = _field!.Text;
            Tap(input, Home);
            Tap(input, 'p');
            Tap(input, End);
            Tap(input, 'r');
        };
        script[f + 45] = _ => { Typing["home and end"] = _field!.Text; Tap(input, Return); };
        script[f + 48] = _ => { input.Button(1, true); input.Button(1, false); };
        int escapes = 0;
        script[f + 51] = _ => { escapes = probe.Escapes; Tap(input, 's'); Tap(input, FakeInput.KeyEscape); };
        script[f + 55] = _ =>
        {
            Typing["escape"] = _field!.Text;
            Typing["focused after escape"] = _field.IsFocused ? "yes" : "no";
            EscapesSeenWhileTyping = probe.Escapes - escapes;
        };
    }

    /// <summary>A single-line input field below the title, the size of the game's name fields.</summary>
    private void AddTypingField(DemoScreen.Parts parts)
    {
        var box = new GameObject("TypingField");
        box.Transform.SetParent(parts.Root.Transform, false);
        box.Transform.AnchorMin = box.Transform.AnchorMax = System.Numerics.Vector2.Zero;
        box.Transform.Pivot = System.Numerics.Vector2.Zero;
        box.Transform.AnchoredPosition = new System.Numerics.Vector2(120, 60);
        box.Transform.SizeDelta = new System.Numerics.Vector2(500, 70);
        box.AddComponent<Image>().Color = new Color(1, 1, 1, 1);
        var label = new GameObject("Text", box.Transform).AddComponent<Text>();
        label.Transform.AnchorMin = System.Numerics.Vector2.Zero;
        label.Transform.AnchorMax = System.Numerics.Vector2.One;
        label.Transform.SizeDelta = new System.Numerics.Vector2(-20, 0);
        label.FontSize = 36;
        label.Color = new Color(0, 0, 0, 1);
        label.Alignment = TextAnchor.MiddleLeft;
        _field = box.AddComponent<InputField>();
        _field.TextComponent = label;
        _field.OnEndEdit.AddListener(EndEdits.Add);
    }

    /// <summary>
    /// A second canvas seen only through a camera drawing into a render texture (a magenta
    /// picture), and a raw image on the test screen showing that texture in a 100×100 square.
    /// </summary>
    private void AddRenderTextureView(DemoScreen.Parts parts)
    {
        var texture = new RenderTexture("offscreen", 128, 128);
        var camGo = new GameObject("OffscreenCamera");
        camGo.Transform.LocalPosition = new System.Numerics.Vector3(960, 540, 0);
        var camera = camGo.AddComponent<Camera>();
        camera.TargetTexture = texture;
        var canvas = Canvas.CreateRoot("OffscreenCanvas");
        canvas.WorldCamera = camera;
        // What is drawn into a texture takes no pointer hits on the screen.
        GameObject.DestroyImmediate(canvas.GameObject.GetComponent<GraphicRaycaster>()!);
        var fill = new GameObject("Fill");
        fill.Transform.SetParent(canvas.Transform, false);
        fill.Transform.AnchorMin = System.Numerics.Vector2.Zero;
        fill.Transform.AnchorMax = System.Numerics.Vector2.One;
        fill.Transform.SizeDelta = System.Numerics.Vector2.Zero;
        fill.AddComponent<Image>().Color = new Color(1, 0, 1, 1);

        var view = new GameObject("RenderTextureView");
        view.Transform.SetParent(parts.Root.Transform.Parent ?? parts.Root.Transform, false);
        view.Transform.AnchorMin = view.Transform.AnchorMax = System.Numerics.Vector2.Zero;
        view.Transform.Pivot = System.Numerics.Vector2.Zero;
        view.Transform.AnchoredPosition = new System.Numerics.Vector2(1700, 50);
        view.Transform.SizeDelta = new System.Numerics.Vector2(100, 100);
        view.AddComponent<RawImage>().Texture = texture;
        _view = view.Transform;
    }

    private RectTransform? _view, _blurred;

    /// <summary>Where the blur panel over the title is, and the title's own brightest pixel without it.</summary>
    public XRectangle BlurArea { get; private set; }

    /// <summary>A blur panel laid over the title.</summary>
    private void AddBlurPanel(DemoScreen.Parts parts)
    {
        var title = parts.Root.Transform.Find("Title")!;
        var panel = new GameObject("BlurPanel");
        panel.Transform.SetParent(title, false);
        panel.Transform.AnchorMin = System.Numerics.Vector2.Zero;
        panel.Transform.AnchorMax = System.Numerics.Vector2.One;
        panel.Transform.SizeDelta = System.Numerics.Vector2.Zero;
        var material = new UIMaterial("UI/Blur", UIMaterialKind.Blur);
        material.SetFloat("_Size", 4f);
        panel.AddComponent<Image>().Material = material;
        _blurred = title;
    }

    private void CheckTextures(WindowHost w)
    {
        var cache = w.Textures!;
        // one opaque red pixel, one half-transparent white pixel
        var raw = new Engine.Texture2D("raw", 2, 1) { Pixels = new byte[] { 255, 0, 0, 255, 255, 255, 255, 128 } };
        RawPixels = Read(cache.Get(raw)!);
        GreyPixels = Read(cache.Get(raw, grey: true)!);
        var png = PngEncoder.Encode(new byte[] { 0, 0, 255, 255, 0, 255, 0, 255, 10, 20, 30, 255 }, 3, 1, alpha: true);
        PngPixels = Read(cache.Get(new Engine.Texture2D("png", 3, 1) { EncodedData = png })!);
        var broken = Path.Combine(Path.GetTempPath(), $"broken-{Guid.NewGuid():N}.png");
        File.WriteAllText(broken, "not a picture");
        try { BrokenFileIsPlaceholder = cache.Get(new Engine.Texture2D("broken", 4, 4) { SourcePath = broken }) == null; }
        finally { File.Delete(broken); }
    }

    private static XColor[] Read(Microsoft.Xna.Framework.Graphics.Texture2D t)
    {
        var data = new XColor[t.Width * t.Height];
        t.GetData(data);
        return data;
    }

    public void Dispose() => _display.Dispose();
}

/// <summary>Notes the keys and text the engine saw.</summary>
public sealed class KeyProbe : Component
{
    public int Clicks;
    public bool EscapeDown;
    public int Escapes;
    public string Typed = "";

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) { EscapeDown = true; Escapes++; }
        Typed += Input.TextThisFrame;
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<DemoWindowSession>
{
    public const string Name = "window";
}
