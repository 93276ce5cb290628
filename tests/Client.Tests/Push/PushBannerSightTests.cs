using System.Net;
using Client.Tests.MainCity;

namespace Client.Tests.Push;

/// <summary>
/// The push banners over the city (with the chat strip and the quick-use cards shown above the main screen) and over a
/// dialog opened on it, from the frame their first message arrives in.
/// </summary>
public sealed class PushBannerSightTests : IDisposable
{
    private readonly MainScreenFixture _f = new();

    public PushBannerSightTests() =>
        Engine.Http.Handler = new FakeHttpHandler(_ => new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new StringContent("") });

    public void Dispose() => _f.Dispose();

    private static GameObject? Banner(bool top) => top ? CommonVariable.obj_push : CommonVariable.obj_kechienPush;

    /// <summary>A message that arrives in a frame's update, as the network's messages do; then that frame ends.</summary>
    private void ArriveInAFrame(bool top)
    {
        var message = new PushData { content = "恭喜沈婉如获得稀有服饰", num = 1, bgType = PushBackgroundType.NONE };
        void Arrive()
        {
            FrameLoop.Update -= Arrive;
            if (top) CommonVariable.PushMsg(message);
            else CommonVariable.LeftTrumpetPushMsg(message);
        }
        FrameLoop.Update += Arrive;
        _f.Host.Step();
    }

    /// <summary>What of the banner would be drawn now (a control at least faintly visible).</summary>
    private static List<string> Drawn(GameObject banner)
    {
        var list = RenderList.Current;
        list.EnsureUpToDate();
        var drawn = new List<string>();
        foreach (ref readonly var item in list.Items)
        {
            if (!item.Visible || item.Color.a < 0.01f) continue;
            for (var t = item.Graphic.Transform; t != null; t = t.Parent)
                if (t.GameObject == banner) { drawn.Add(item.Graphic.GameObject.Name); break; }
        }
        return drawn;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_banner_made_by_a_message_shows_over_the_city_and_is_out_of_sight_over_a_dialog_from_its_first_frame(bool top, bool overADialog)
    {
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogChatChannel>() && ZRUIHelper.Instance.DialogVisible<DialogQuickTip>());
        if (overADialog)
        {
            ZRUIHelper.Instance.GetInstance<DialogGameOptions>().ShowDlg(true);
            _f.Host.Step();
        }

        ArriveInAFrame(top);

        var banner = Banner(top);
        Assert.NotNull(banner);
        Assert.True(banner.ActiveInHierarchy);
        if (overADialog) Assert.Empty(Drawn(banner));
        else Assert.NotEmpty(Drawn(banner));
        // out of sight it takes no press meant for the dialog under it
        Assert.Equal(!overADialog, banner.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void The_left_trumpet_panel_over_the_city_covers_none_of_its_buttons()
    {
        // every tip button of the left column up (date, cat, flowers, vegetables)
        var tips = new CmdMainTipResponseData();
        foreach (var type in Enum.GetValues<MainTipType>()) tips.DicMainTip[type] = true;
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().NotifyUpdateTip(tips);
        _f.Host.Step();
        ArriveInAFrame(false);
        var panel = Banner(false)!.Transform.WorldRect;
        var covered = ZRUIHelper.Instance.GetInstance<DialogMain>().GameObject.GetComponentsInChildren<Button>(false)
            .Where(b => b.GameObject.ActiveInHierarchy && b.Transform.WorldRect.Overlaps(panel)).Select(b => b.GameObject.Name).ToList();
        Assert.Empty(covered);
    }
}
