/*
 * Checks what one run of a real demo window drew and how it reacted to input. The tests start
 * nothing and send no input themselves: they share a DemoWindowSession and read what it holds,
 * such as the captured picture, viewport and row rectangles, read-back textures, click counts and
 * typed text. Each test calls the session's Require first, and those about mouse or keyboard also
 * skip when InputProblem is set. Picture checks work on raw pixels through IsInk, InkBounds and
 * CountNear, with margins for antialiasing and blending, so positions and colours must agree with
 * the 1280x720 frame.
 */
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>What a person sees on the test screen in a real window.</summary>
[Collection(WindowCollection.Name)]
// one window session a process: its tests stay together
[InShare(5)]
public sealed class DemoWindowTests
{
    private readonly DemoWindowSession _session;

    /// <summary>
    /// xUnit builds a new instance of this class for each test, so anything shared between tests
    /// has to live in the session, not in fields here.
    /// </summary>
    public DemoWindowTests(DemoWindowSession session) { _session = session; }

    [SkippableFact]
    public void TheWindowShowsTheReferenceCanvasLetterboxedAtTheDefaultSize()
    {
        _session.Require();
        var picture = _session.Picture!;
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The canvas is 1920 wide and the window 1280, so the scale is 0.6667, compared to four
        // decimals.
        Assert.Equal(1280f / 1920f, _session.Scale, 4);
        Assert.True(_session.FramesRun >= DemoWindowSession.CaptureFrame);
    }

    [SkippableFact]
    public void ThePictureIsNotOneFlatColour()
    {
        _session.Require();
        var colours = new HashSet<uint>();
        // Forcing the alpha byte to 255 makes pixels that differ only in alpha count as one
        // colour.
        foreach (var c in _session.Picture!.Pixels) colours.Add(c.PackedValue | 0xFF000000u);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours on screen");
    }

    [SkippableFact]
    public void TheChineseLineIsDrawnAsItsGlyphs()
    {
        _session.Require();
        var alone = _session.GlyphsAlone!;
        var picture = _session.Picture!;
        var box = InkBounds(alone);
        Assert.True(box.Width > 0, "the Chinese line drew nothing on its own");
        // Each wide character is about one em: the line spans roughly its characters × the drawn size.
        float em = 44 * _session.Scale;
        Assert.InRange(box.Width, _session.GlyphsText.Length * em * 0.7f, _session.GlyphsText.Length * em * 1.2f);
        Assert.InRange(box.Height, em * 0.6f, em * 1.3f);

        int inkAlone = 0, inkShown = 0, both = 0;
        for (int y = box.Top; y < box.Bottom; y++)
            for (int x = box.Left; x < box.Right; x++)
            {
                // Both frames are read at the same coordinates, so a line drawn correctly but
                // shifted in the window also loses overlap.
                bool a = IsInk(alone[x, y]), s = IsInk(picture[x, y]);
                if (a) inkAlone++;
                if (s) inkShown++;
                if (a && s) both++;
            }
        Assert.True(inkAlone > 600, $"only {inkAlone} glyph pixels");
        // Glyphs are strokes, not filled boxes.
        Assert.True(inkAlone < box.Width * box.Height * 0.6, $"{inkAlone} of {box.Width * box.Height} pixels inked: boxes, not glyphs");
        // Shared ink over the union of both: with 1000 ink pixels in each frame and 950 in common
        // this is 950 / 1050, about 0.90, and passes; 900 in common gives 0.82 and fails. The
        // union cannot be zero, since inkAlone is already over 600.
        double overlap = both / (double)(inkAlone + inkShown - both);
        Assert.True(overlap > 0.85, $"the window's glyphs match the line drawn alone by only {overlap:P0}");
    }

    [SkippableFact]
    public void ListRowsOutsideTheViewportDrawNoPixels()
    {
        _session.Require();
        var picture = _session.Picture!;
        var viewport = _session.Viewport;
        var rows = _session.Rows;
        // The test relies on the scroll position and row order: the first row wholly above the
        // viewport, the second across its top edge, the last wholly below. The rectangle asserts
        // check this before pixels are counted.
        var above = rows[0];
        Assert.True(above.Rect.Bottom <= viewport.Top, $"{above.Name} {above.Rect} should be scrolled above the viewport {viewport}");
        Assert.Equal(0, CountNear(picture, above.Rect, above.Color));

        var cut = rows[1];
        Assert.True(cut.Rect.Top < viewport.Top && cut.Rect.Bottom > viewport.Top, $"{cut.Name} {cut.Rect} should straddle the viewport's top edge {viewport}");
        // The strip of the cut row above the viewport; its height is positive because the row was
        // just shown to start above that edge.
        var outside = new XRectangle(cut.Rect.X, cut.Rect.Y, cut.Rect.Width, viewport.Top - cut.Rect.Top);
        var inside = XRectangle.Intersect(cut.Rect, viewport);
        Assert.Equal(0, CountNear(picture, outside, cut.Color));
        // Half the area is enough, so pixels of other colours inside the row do not fail the test.
        Assert.True(CountNear(picture, inside, cut.Color) > inside.Width * inside.Height / 2, "the visible part of the cut row is not drawn");

        var below = rows.Last();
        Assert.True(below.Rect.Top >= viewport.Bottom, $"{below.Name} should lie below the viewport");
        Assert.Equal(0, CountNear(picture, below.Rect, below.Color));
    }

    [SkippableFact]
    public void ThePlatformCaptureHookGivesThePictureAsPng()
    {
        _session.Require();
        var png = _session.PlatformPng;
        Assert.NotNull(png);
        var decoded = StbImageSharp.ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (decoded.Width, decoded.Height));
        var picture = _session.Picture!;
        // Four bytes a pixel, row by row: the centre pixel (640, 360) starts at byte 1,845,760.
        // Alpha is not compared.
        int i = (360 * 1280 + 640) * 4;
        Assert.Equal((picture[640, 360].R, picture[640, 360].G, picture[640, 360].B), (decoded.Data[i], decoded.Data[i + 1], decoded.Data[i + 2]));
    }

    [SkippableFact]
    public void TexturesLoadFromPixelsAndPngAndTheirGreyCopiesAreDesaturated()
    {
        _session.Require();
        // pixels are premultiplied on the GPU
        Assert.Equal(new XColor(255, 0, 0, 255), _session.RawPixels![0]);
        // With premultiplied alpha, white at alpha 128 is stored as 128 in every channel.
        Assert.Equal(new XColor(128, 128, 128, 128), _session.RawPixels[1]);
        var grey = _session.GreyPixels!;
        Assert.Equal(grey[0].R, grey[0].G);
        Assert.Equal(grey[0].G, grey[0].B);
        // 0.299 × 255 is about 76; the range leaves room for rounding.
        Assert.InRange(grey[0].R, 70, 82); // red's luminance
        Assert.Equal(128, grey[1].A);
        Assert.Equal(new[] { new XColor(0, 0, 255), new XColor(0, 255, 0), new XColor(10, 20, 30) }, _session.PngPixels);
        Assert.True(_session.BrokenFileIsPlaceholder);
    }

    [SkippableFact]
    public void TheMouseClicksTheButtonAndTheWheelScrollsTheList()
    {
        _session.Require();
        Skip.If(_session.InputProblem != null, _session.InputProblem);
        Assert.Equal(1, _session.ClicksSeen);
        Assert.Contains("已点击 1 次", _session.ButtonLabel);
        Assert.True(_session.ScrollAfterWheel > _session.ScrollBefore,
            $"the wheel did not scroll the list down ({_session.ScrollBefore} -> {_session.ScrollAfterWheel})");
    }

    [SkippableFact]
    public void APressAndReleaseBetweenTwoFramesStillClicksTheButton()
    {
        _session.Require();
        Skip.If(_session.InputProblem != null, _session.InputProblem);
        // Compared with the count just before, because the session clicks this button at other
        // times too.
        Assert.Equal(_session.QuickClickBefore + 1, _session.QuickClickAfter);
        Assert.Contains($"已点击 {_session.QuickClickAfter} 次", _session.QuickClickLabel);
    }

    [SkippableFact]
    public void EscapeIsTheBackKeyAndTypedCharactersArriveAsText()
    {
        _session.Require();
        Skip.If(_session.InputProblem != null, _session.InputProblem);
        Assert.True(_session.EscapeSeen, "Escape did not reach the engine");
        Assert.Equal("a", _session.TypedText);
    }

    [SkippableFact]
    public void AFieldTakesEveryKeyPressRepeatsHeldKeysAndEditsAsOnADesktop()
    {
        _session.Require();
        Skip.If(_session.InputProblem != null, _session.InputProblem);
        var t = _session.Typing;
        Assert.Equal("abcde", t["quick backspaces"]);
        // How many characters go depends on repeat timing, so only an upper limit on what is left
        // is checked.
        Assert.True(t["held backspace"].Length < 4, $"a held Backspace did not repeat: \"{t["held backspace"]}\" left");
        Assert.Equal("q", t["select all"]);
        Assert.Equal("pqr", t["home and end"]);
        Assert.Equal("pqr", _session.EndEdits[0]);
        // Escape in a field keeps the text and drops the focus, and the session must have counted
        // no Escape of its own meanwhile.
        Assert.Equal("pqrs", t["escape"]);
        Assert.Equal("no", t["focused after escape"]);
        Assert.Equal(0, _session.EscapesSeenWhileTyping);
    }

    [SkippableFact]
    public void ACameraDrawsItsCanvasIntoARenderTextureThatARawImageShows()
    {
        _session.Require();
        var view = _session.RenderTextureView;
        Assert.True(view.Width > 0);
        int inView = CountNear(_session.Picture!, view, DemoWindowSession.OffscreenColour);
        int everywhere = CountNear(_session.Picture!, new XRectangle(0, 0, 1280, 720), DemoWindowSession.OffscreenColour);
        Assert.True(inView > view.Width * view.Height * 0.9, $"the raw image shows {inView} of {view.Width * view.Height} texture pixels");
        // Equal counts mean the colour appears nowhere outside the raw image, so nothing else on
        // the demo screen may come within CountNear's tolerance of it.
        Assert.Equal(inView, everywhere);
    }

    [SkippableFact]
    public void ABlurPanelSmearsWhatIsBelowItAndLeavesTheRestAlone()
    {
        _session.Require();
        var picture = _session.Picture!;
        var area = _session.BlurArea;
        // Starting from opposite extremes, an empty area leaves 0 and 255 and fails the contrast
        // check below.
        double brightest = 0, darkest = 255;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
            {
                var c = picture[x, y];
                double l = c.R * 0.299 + c.G * 0.587 + c.B * 0.114;
                brightest = Math.Max(brightest, l);
                darkest = Math.Min(darkest, l);
            }
        // The title's glyphs (light on dark) are still there, but smeared: no pixel keeps the full brightness.
        Assert.True(brightest < 200, $"a pixel under the blur is still as bright as the text ({brightest:F0})");
        Assert.True(brightest > darkest + 8, "nothing of the title shows through the blur");
    }

    /// <summary>
    /// Weighted brightness, so hue matters: pure green (about 150) is ink, pure red (about 76) is
    /// not.
    /// </summary>
    private static bool IsInk(XColor c) => c.R * 0.299 + c.G * 0.587 + c.B * 0.114 > 140;

    /// <summary>
    /// Smallest rectangle around pixels with any channel at 40 or more, a lower bar than IsInk so
    /// faint glyph edges count. Right and bottom are exclusive, hence the + 1: a lone pixel at (5,
    /// 7) gives a 1 × 1 box. A frame without such pixels gives the empty rectangle.
    /// </summary>
    private static XRectangle InkBounds(CapturedFrame f)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < f.Height; y++)
            for (int x = 0; x < f.Width; x++)
            {
                var c = f[x, y];
                if (c.R < 40 && c.G < 40 && c.B < 40) continue;
                x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
            }
        return x1 < 0 ? XRectangle.Empty : new XRectangle(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    /// <summary>
    /// Counts pixels whose red, green and blue each lie within the tolerance, inclusive; alpha is
    /// ignored.
    /// </summary>
    private static int CountNear(CapturedFrame f, XRectangle r, XColor colour, int tolerance = 10)
    {
        // Clipping keeps the indexing inside the frame; a rectangle wholly outside it counts 0.
        r = XRectangle.Intersect(r, new XRectangle(0, 0, f.Width, f.Height));
        int n = 0;
        for (int y = r.Top; y < r.Bottom; y++)
            for (int x = r.Left; x < r.Right; x++)
            {
                var c = f[x, y];
                if (Math.Abs(c.R - colour.R) <= tolerance && Math.Abs(c.G - colour.G) <= tolerance && Math.Abs(c.B - colour.B) <= tolerance) n++;
            }
        return n;
    }
}
