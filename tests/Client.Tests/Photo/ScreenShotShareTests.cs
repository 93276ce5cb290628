/*
 * Runs the screenshot share flow from the call to the share request against fake platform
 * services. A call to ScreenShotShareImmediate puts a panel under UITools' tips parent. Stepping
 * the fixture's host then takes the capture, writes a PNG below the data path and slides the panel
 * in, after which the share request appears. Platform, Resources and UITools are shared static
 * state, so the fakes must be installed before the call. The data path is set for each test, and
 * Dispose restores the asset root.
 */
using System.Globalization;
using System.Numerics;
using Client.Tests.State;
using Engine;

namespace Client.Tests.Photo;

public class ScreenShotShareTests : IDisposable
{
    private readonly StateFixture _f = new();
    /// <summary>
    /// A fresh GUID gives each test its own folder, so a test that expects exactly one PNG can't
    /// see files from another.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "shot-" + Guid.NewGuid().ToString("N"));
    private readonly Button _button;

    public ScreenShotShareTests()
    {
        Platform.DataPath = _data;
        _button = new GameObject("ShareBtn").AddComponent<Button>();
    }

    /// <summary>
    /// The asset root is put back because one test points it at an empty folder. The data folder
    /// may not exist, as the constructor only names it, hence the check before deleting.
    /// </summary>
    public void Dispose()
    {
        _f.Dispose();
        Resources.Root = ShippedAssets.Root;
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }

    private sealed class FakeCapture : IScreenCapture
    {
        // A 2×1 frame: a red and a half-transparent blue pixel.
        public readonly byte[] Rgba = [255, 0, 0, 255, 0, 0, 255, 128];
        public int Calls;
        /// <summary>
        /// Records the overlay's state at the moment of capture, since the mask is hidden again by
        /// the time a test can look. It stays null if no capture ran or no mask is set.
        /// </summary>
        public bool? MaskShownAtCapture;
        public Texture2D? Capture()
        {
            Calls++;
            MaskShownAtCapture = UITools.Instance.QACodeMask?.ActiveSelf;
            return new Texture2D("frame", 2, 1) { Pixels = Rgba };
        }
        /// <summary>
        /// Returns null, so a file can only come from the pixels of Capture.
        /// </summary>
        public byte[]? CapturePng() => null;
    }

    /// <summary>
    /// Skips destroyed children, so a closed panel doesn't count as a tip even if it is still
    /// attached to the parent.
    /// </summary>
    private static List<RectTransform> Tips()
    {
        var tips = UITools.Instance.rectTipsParent;
        return Enumerable.Range(0, tips.ChildCount).Select(tips.GetChild).Where(c => !c.GameObject.IsDestroyed).ToList();
    }

    /// <summary>The colour type and the unfiltered scan lines of a PNG written by the panel.</summary>
    private static (byte ColourType, byte[] Lines) Decode(byte[] png)
    {
        // The 8-byte signature, the IHDR length and type (8 bytes), width and height (8) and bit
        // depth (1) come first, which puts the colour type at offset 25.
        byte colour = png[25];
        using var idat = new MemoryStream();
        for (int at = 8; at < png.Length;)
        {
            int length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at, 4));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            if (type == "IDAT") idat.Write(png, at + 8, length);
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, so the next
            // one starts 12 + length bytes on.
            at += 12 + length;
        }
        idat.Position = 0;
        using var z = new System.IO.Compression.ZLibStream(idat, System.IO.Compression.CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return (colour, raw.ToArray());
    }

    [Fact]
    public void The_capture_is_an_rgb_png_with_the_overlay_drawn_in_then_it_slides_in_and_offers_the_platform_list()
    {
        var capture = new FakeCapture();
        Platform.ScreenCapture = capture;
        var share = new LoggingShareService();
        Platform.Share = share;
        var mask = new GameObject("QACodeMask");
        mask.SetActive(false);
        UITools.Instance.QACodeMask = mask;

        // Before any frame has run, the button is already disabled and the panel waits 1000 units
        // below its resting place.
        ScreenShotShare.ScreenShotShareImmediate(_button, null);
        Assert.False(_button.Enabled);
        var panel = Assert.Single(Tips());
        var handler = panel.GameObject.GetComponent<ScreenshotsHander>()!;
        Assert.Equal(new Vector3(0, -1000, 0), panel.LocalPosition);

        _f.Host.Step();
        _f.Host.Step();
        Assert.Equal(1, capture.Calls);
        Assert.True(capture.MaskShownAtCapture);
        Assert.False(mask.ActiveSelf);
        Assert.Matches(@"^Pebblewick_\d\d-\d\d-\d\d\.png$", handler.FileName);
        var (colour, lines) = Decode(File.ReadAllBytes(Path.Combine(_data, handler.FileName!)));
        Assert.Equal(2, colour);
        // One scan line: filter byte 0, then three bytes per pixel. The blue pixel's alpha of 128
        // is dropped without darkening it, so blue stays 255.
        Assert.Equal(new byte[] { 0, 255, 0, 0, 0, 0, 255 }, lines);
        // The file exists by now, but sharing has to wait until the slide has ended.
        Assert.Empty(share.Requests);

        _f.Host.StepSeconds(1.1f);
        Assert.Equal(Vector3.Zero, panel.LocalPosition);
        var (content, at) = Assert.Single(share.Requests);
        Assert.Equal(handler.filePath, content.ImagePath);
        Assert.Equal(2, content.ContentType);
        Assert.Equal(44, content.HiddenPlatforms.Count);
        Assert.DoesNotContain("1", content.HiddenPlatforms);
        Assert.DoesNotContain("22", content.HiddenPlatforms);
        Assert.Equal(new Vector2(100, 100), at);
    }

    [Fact]
    public void A_tap_runs_the_end_action_each_time_and_closes_the_preview_only_after_two_seconds()
    {
        Platform.ScreenCapture = new FakeCapture();
        int ended = 0;
        ScreenShotShare.ScreenShotShareImmediate(_button, () => ended++);
        var panel = Assert.Single(Tips());
        var preview = panel.FindDeep(ScreenshotsHander.ButtonName)!.GameObject.GetComponent<Button>()!;

        // About one second in, a tap runs the action but leaves the panel open. After two more
        // seconds the next tap runs it again and closes the panel, which shows as destroyed after
        // a further frame.
        _f.Host.StepSeconds(1f);
        preview.Press();
        Assert.Equal(1, ended);
        _f.Host.Step();
        Assert.False(panel.GameObject.IsDestroyed);

        _f.Host.StepSeconds(2f);
        preview.Press();
        Assert.Equal(2, ended);
        _f.Host.Step();
        Assert.True(panel.GameObject.IsDestroyed);
    }

    [Fact]
    public void Without_an_end_action_a_late_tap_only_closes_the_preview()
    {
        Platform.ScreenCapture = new FakeCapture();
        ScreenShotShare.ScreenShotShareImmediate(_button, null);
        var panel = Assert.Single(Tips());
        _f.Host.StepSeconds(3f);
        panel.FindDeep(ScreenshotsHander.ButtonName)!.GameObject.GetComponent<Button>()!.Press();
        _f.Host.Step();
        Assert.True(panel.GameObject.IsDestroyed);
    }

    [Fact]
    public void Two_captures_on_one_day_write_one_file_the_second_replacing_the_first()
    {
        var capture = new FakeCapture();
        Platform.ScreenCapture = capture;
        ScreenShotShare.ScreenShotShareImmediate(null, null);
        _f.Host.StepSeconds(0.5f);
        // Changes the red byte of the first pixel so the two captures differ. It is read back at
        // index 1 of the decoded line, because index 0 is the filter byte.
        capture.Rgba[0] = 7;
        ScreenShotShare.ScreenShotShareImmediate(null, null);
        _f.Host.StepSeconds(0.5f);
        var file = Assert.Single(Directory.GetFiles(_data, "*.png"));
        Assert.Equal(7, Decode(File.ReadAllBytes(file)).Lines[1]);
    }

    [Fact]
    public void Without_the_template_nothing_is_shown_and_the_share_never_ends()
    {
        var empty = Path.Combine(_data, "assets");
        Directory.CreateDirectory(empty);
        Resources.Root = empty;
        int ended = 0;

        ScreenShotShare.ScreenShotShareImmediate(_button, () => ended++);
        ScreenShotShare.ScreenShotShareImmediate(null, () => ended++);
        // Three seconds are enough for the slide and the share in the other tests, so a delayed
        // panel or end action would have shown up by now.
        _f.Host.StepSeconds(3f);

        Assert.Empty(Tips());
        Assert.Equal(0, ended);
        Assert.True(_button.Enabled);
    }

    [Fact]
    public void The_file_name_uses_a_fixed_calendar_and_digits()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // This culture defaults to a Hijri calendar, in which the date falls in 1445. The
            // expected name keeps the Gregorian day, month and two-digit year: 5 March 2024 gives
            // 05-03-24.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            Assert.Equal("Pebblewick_05-03-24.png", ScreenshotsHander.FileNameFor(new DateTime(2024, 3, 5, 23, 59, 0)));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
