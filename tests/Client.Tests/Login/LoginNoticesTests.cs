/*
 * Drives LoginNotices through the shared tip manager and confirm dialog on a headless engine. It
 * checks what is on show, what the Tips and Boxes lists keep, and which listener or callback runs.
 * Those lists are static, so the constructor empties them before each case.
 */
namespace Client.Tests.Login;

/// <summary>The login road's tips and boxes: each reaches the player through the shared tip and box, and is kept and announced.</summary>
public sealed class LoginNoticesTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public LoginNoticesTests()
    {
        Platform.Preferences = new MemoryPreferenceStore();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        LoginNotices.Clear();
    }

    public void Dispose() => _log.Dispose();

    private static DialogCommonConfirm Window => ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();

    [Fact]
    public void A_tip_floats_is_kept_and_is_announced()
    {
        var heard = new List<string>();
        // The event is static, so the finally block takes the handler off even when Tip throws;
        // left on, it would go on hearing the tips of later tests.
        LoginNotices.TipShown += heard.Add;
        try
        {
            LoginNotices.Tip("账号或密码错误");
        }
        finally
        {
            LoginNotices.TipShown -= heard.Add;
        }
        Assert.Equal("账号或密码错误", TipManager.Instance.Last);
        Assert.Equal(["账号或密码错误"], LoginNotices.Tips);
        Assert.Equal(["账号或密码错误"], heard);
    }

    [Theory]
    [InlineData("confirm", "ok")]
    [InlineData("cancel", "cancel")]
    [InlineData("close", "closed")]
    public void A_box_shows_its_texts_and_each_button_runs_its_own_callback(string button, string runs)
    {
        var ran = new List<string>();
        LoginNotices.ShowBox("提示", "网络已断开", () => ran.Add("ok"), () => ran.Add("cancel"), () => ran.Add("closed"), "重连", "退出");
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        var box = Assert.Single(LoginNotices.Boxes);
        Assert.Equal(("提示", "网络已断开", "重连", "退出"), (box.Title, box.Text, box.OkText, box.CancelText));
        (button switch { "confirm" => Window.confirmBtn, "cancel" => Window.cancelBtn, _ => Window.closeBtn }).Press();
        // The callbacks are checked only after six frames, which leaves time for one that does not
        // run within the press itself. Comparing the whole list also catches a second callback
        // running.
        _host.StepFrames(6);
        Assert.Equal([runs], ran);

        LoginNotices.Clear();
        Assert.Empty(LoginNotices.Boxes);
    }
}
