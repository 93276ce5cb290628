/*
 * Checks the desktop device information, the filter in front of the URL opener, and the headless
 * host's quit, capture and notifications. Each test builds a PlatformFixture first, which points
 * the static Engine.Platform at a new host and an empty data folder.
 */
using Engine;

namespace Engine.Tests.Platform;

public class DeviceAndUrlTests
{
    [Fact]
    public void TheInstallIdIsRandomOncePerDataFolderAndKept()
    {
        using var f = new PlatformFixture();
        var d = Engine.Platform.Device;
        Assert.Equal("Desktop", d.DeviceType);
        Assert.Equal(32, d.DeviceUniqueIdentifier.Length);
        // A second reader on the same folder must find the identifier the first one left there,
        // not draw a new one.
        Assert.Equal(d.DeviceUniqueIdentifier, new DesktopDeviceInfo(f.Data).DeviceUniqueIdentifier);
        // The second fixture moves Engine.Platform to another folder, while d still belongs to the
        // first; the next line compares the two.
        using var other = new PlatformFixture();
        Assert.NotEqual(d.DeviceUniqueIdentifier, Engine.Platform.Device.DeviceUniqueIdentifier);
        Assert.Matches("^[0-9A-F]{12}$", d.MacAddress);
        Assert.False(string.IsNullOrEmpty(d.DeviceName));
    }

    [Theory]
    [InlineData("https://example.org/notice?id=1", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesAreOpened(string url, bool opened)
    {
        using var f = new PlatformFixture();
        var rec = new RecordingUrlOpener();
        // The recorder takes the place of the real opener, so no browser starts and a refused
        // address shows as an empty list.
        Engine.Platform.UrlOpener = rec;
        Assert.Equal(opened, Engine.Platform.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, rec.Opened.Count);
    }

    [Fact]
    public void QuitGoesToTheHost_AndHeadlessCaptureIsNull()
    {
        using var f = new PlatformFixture();
        Engine.Platform.Quit();
        Assert.True(f.Host.QuitRequested);
        Assert.Null(Engine.Platform.ScreenCapture.Capture());
        var n = (LoggingNotifications)Engine.Platform.Notifications;
        n.Schedule(1, "t", "b", new DateTime(2030, 1, 1));
        n.Cancel(1);
        Assert.Empty(n.Scheduled);
    }
}
