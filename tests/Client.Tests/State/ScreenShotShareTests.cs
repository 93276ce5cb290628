/*
 * Exercises the screenshot share from the button press to the end callback, against a temporary
 * data folder and a fake screen capture. A share turns the button off, puts a panel under the tips
 * parent, slides it into place and, when a capture exists, saves the PNG and previews it. Closing
 * the panel ends the share. The tests step the host to move between these stages and find the
 * panel through Tips.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Client.Tests.State;

public class ScreenShotShareTests : IDisposable
{
    private readonly StateFixture _f = new();
    /// <summary>
    /// The GUID gives each test instance its own folder, so one test's saved files can't satisfy
    /// another's checks.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "shot-" + Guid.NewGuid().ToString("N"));
    private readonly Button _button;

    public ScreenShotShareTests()
    {
        Platform.DataPath = _data;
        _button = new GameObject("ShareBtn").AddComponent<Button>();
    }

    public void Dispose()
    {
        _f.Dispose();
        // Resources.Root outlives the test, and one test points it at an empty folder; without
        // this, later tests would look for templates there.
        Resources.Root = ShippedAssets.Root;
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }

    private sealed class FakeCapture : IScreenCapture
    {
        // The signature and header chunk of a 320×180 image: all the panel reads of it.
        public readonly byte[] Png =
        {
            0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
            0, 0, 0x01, 0x40, 0, 0, 0, 0xB4, 8, 6, 0, 0, 0,
        };
        public int Calls;
        /// <summary>
        /// Returning null here means the preview can only come from the CapturePng bytes.
        /// </summary>
        public Texture2D? Capture() => null;
        public byte[]? CapturePng() { Calls++; return Png; }
    }

    private static List<RectTransform> Tips()
    {
        var tips = UITools.Instance.rectTipsParent;
        return Enumerable.Range(0, tips.ChildCount).Select(tips.GetChild).Where(c => !c.GameObject.IsDestroyed).ToList();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_panel_starts_below_slides_in_and_its_close_ends_the_share_once(bool canCapture)
    {
        var capture = new FakeCapture();
        if (canCapture) Platform.ScreenCapture = capture;
        int ended = 0;

        ScreenShotShare.ScreenShotShareImmediate(_button, () => ended++);

        Assert.False(_button.Enabled);
        var panel = Assert.Single(Tips());
        var handler = panel.GameObject.GetComponent<ScreenshotsHander>();
        Assert.NotNull(handler);
        Assert.Equal(new Vector3(0, -1000, 0), panel.LocalPosition);
        Assert.Equal(new Vector3(1, 1, 0), panel.LocalScale);

        // One second is enough for the slide but not for the button, which comes back by 2.2
        // seconds in total.
        _f.Host.StepSeconds(1f);
        Assert.Equal(Vector3.Zero, panel.LocalPosition);
        Assert.False(_button.Enabled);
        Assert.Equal(0, ended);

        var preview = panel.FindDeep(ScreenshotsHander.PreviewName)!.GameObject.GetComponent<RawImage>()!;
        if (canCapture)
        {
            Assert.Equal(1, capture.Calls);
            Assert.Matches(@"^Pebblewick_\d\d-\d\d-\d\d\.png$", handler.FileName);
            Assert.Equal(capture.Png, File.ReadAllBytes(Path.Combine(_data, handler.FileName!)));
            var shown = Assert.IsType<Texture2D>(preview.Texture);
            Assert.Equal((320, 180), (shown.Width, shown.Height));
            Assert.Same(capture.Png, shown.EncodedData);
        }
        else
        {
            Assert.Null(handler.FileName);
            Assert.False(Directory.Exists(_data) && Directory.GetFiles(_data, "*.png").Length > 0);
            Assert.Null(preview.Texture);
        }

        _f.Host.StepSeconds(1.2f);
        Assert.True(_button.Enabled);

        var close = panel.FindDeep(ScreenshotsHander.CloseName)!.GameObject.GetComponent<Button>()!;
        // Two presses and a direct EndShare compete to end the share, yet the callback count must
        // stay at 1, also after the step that destroys the panel.
        close.Press();
        close.Press();
        handler.EndShare();
        Assert.Equal(1, ended);
        _f.Host.Step();
        Assert.True(panel.GameObject.IsDestroyed);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Without_the_template_nothing_is_shown_and_the_share_never_ends()
    {
        var empty = Path.Combine(_data, "assets");
        Directory.CreateDirectory(empty);
        // An empty root makes the template lookup fail, so neither call may show a tip or run its
        // callback.
        Resources.Root = empty;
        int ended = 0;

        ScreenShotShare.ScreenShotShareImmediate(_button, () => ended++);
        ScreenShotShare.ScreenShotShareImmediate(null, () => ended++);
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
            // This culture defaults to a non-Gregorian calendar, so formatting with the current
            // culture would not print 2024 as 24.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            Assert.Equal("Pebblewick_05-03-24.png", ScreenshotsHander.FileNameFor(new DateTime(2024, 3, 5, 23, 59, 0)));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
