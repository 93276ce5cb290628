/*
 * Presses the main screen's settings button by pointer instead of calling its handler. The
 * button's centre is mapped from canvas to screen, then a press and a release are fed with a frame
 * stepped after each, so the click passes through the engine's input handling.
 */
using System.Numerics;

namespace Client.Tests.Options;

public class MainSettingButtonTests : IDisposable
{
    private readonly OptionsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Clicking_the_main_screens_settings_button_opens_the_options_dialog()
    {
        var main = ZRUIHelper.Instance.GetInstance<DialogMain>();
        main.ShowDlg(true);
        _f.Host.Step();
        var button = main.Transform.FindDeep("SettingBtn")!;
        Assert.Equal("设置", button.FindDeep("SettingTxt")!.GameObject.GetComponent<Text>()!.Content);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogGameOptions>());

        var at = Screen.CanvasToScreen(button.WorldRect.center);
        Input.FeedPointer(at, true);
        _f.Host.Step();
        Input.FeedPointer(at, false);
        _f.Host.Step();

        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogGameOptions>());
    }
}
