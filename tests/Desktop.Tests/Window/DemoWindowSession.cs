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
        if (!thread.Join(TimeSpan.FromSeconds(120))) Failure = new TimeoutException("the window did not finish its frames in 120 s");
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
    public int FramesRun { get; private set; }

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
            using var window = Program.CreateWindow(options, _ => parts = DemoScreen.Create());
            window.FrameDrawn += w =>
            {
                if (w.FramesRun != CaptureFrame) return;
                try { Collect(w, parts ?? throw new InvalidOperationException("the test screen was not built")); }
                catch (Exception e) { Failure = e; }
                w.Exit();
            };
            window.Run();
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

    private void CheckTextures(WindowHost w)
    {
        var cache = w.Textures!;
        // one opaque red pixel, one half-transparent white pixel
        var raw = new Engine.Texture2D("raw", 2, 1) { Pixels = new byte[] { 255, 0, 0, 255, 255, 255, 255, 128 } };
        RawPixels = Read(cache.Get(raw)!);
        GreyPixels = Read(cache.Get(raw, grey: true)!);
        var png = PngWriter.Encode(new byte[] { 0, 0, 255, 255, 0, 255, 0, 255, 10, 20, 30, 255 }, 3, 1);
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

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<DemoWindowSession>
{
    public const string Name = "window";
}
