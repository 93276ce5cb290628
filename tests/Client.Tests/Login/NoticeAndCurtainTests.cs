/*
 * Drives the notice dialog, the curtain kept by CommonVariable and the MoviePlayer through a
 * LoginRoadFixture, which supplies the stepped host, the web server with its options and the log.
 * Time moves only when a test steps the host, so tweens and fetches can be checked before, during
 * and after they run. The notice tests boot to the login screen and then open or close the dialog;
 * the curtain and movie tests call the static helpers directly. The curtain images and the current
 * movie player sit in static members of CommonVariable, shared by whatever runs in the process.
 */
using Sandbox;

namespace Client.Tests.Login;

/// <summary>The notice dialog, the curtain and the start movie.</summary>
public sealed class NoticeAndCurtainTests : IDisposable
{
    private readonly LoginRoadFixture _f = new();

    public void Dispose() => _f.Dispose();

    private DialogPublicNotice Notice => ZRUIHelper.Instance.GetInstance<DialogPublicNotice>();

    [Fact]
    public void The_automatic_notice_opens_with_the_notice_page()
    {
        ClientStartup.Boot(_f.Host);
        // Visibility is tested first, so the content is read only once the dialog is up; the text
        // arrives later, with the fetch.
        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogPublicNotice>() && Notice.Content.Length > 0, "the notice");
        Assert.Equal(LoginRoadFixture.Text(80026), Notice.Headline);
        Assert.Equal(_f.Server.Web.Options.NoticeText, Notice.Content);
        Notice.OnClicReturnBtn();
        // the close plays its tween when the open one has ended (a slow fetch), at once when it is still playing
        _f.Host.StepSeconds(0.5f);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPublicNotice>());
    }

    [Fact]
    public void The_notice_pops_up_with_its_tween_and_two_curtains_and_closes_with_its_tween()
    {
        // Set before the boot, so that the call below is the one that opens the dialog and its
        // tween starts at a known moment.
        _f.Server.Web.Options.AutoOpenNotice = false;
        _f.BootToLoginScreen();
        Notice.SettingTextShow("公告", CommonVariable.HttpNoticePath);
        var frame = Notice.Frame;
        var group = frame.GetComponent<CanvasGroup>()!;
        // Read with no step since the opening, so the tween still stands near its start: faded and
        // shrunk.
        Assert.True(group.Alpha < 0.5f);
        Assert.True(frame.Transform.LocalScale.X < 1f);
        var curtains = frame.GetComponentsInChildren<Armature>(true).Select(a => a.ArmatureName).ToList();
        Assert.Equal(DialogPublicNotice.Animations.Select(a => SkeletonAnimTableManager.Instance[a.Id].ArmatureName), curtains);
        // Later siblings draw above earlier ones and get touches first, so the button must be the
        // last child or the curtains would cover it.
        Assert.Equal(frame.Transform.ChildCount - 1, frame.Transform.FindDeep("ReturnBtn")!.GetSiblingIndex());
        _f.Host.StepSeconds(0.3f);
        Assert.Equal(1f, group.Alpha, 3);
        Assert.Equal(1f, frame.Transform.LocalScale.X, 3);

        Notice.OnClicReturnBtn();
        // The press only starts the closing: the curtains are gone after one step, the dialog
        // after its tween.
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPublicNotice>());
        _f.Host.Step();
        Assert.Empty(frame.GetComponentsInChildren<Armature>(true));
        _f.Host.StepSeconds(0.5f);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPublicNotice>());
    }

    [Fact]
    public void A_failed_fetch_keeps_the_old_text_under_the_new_headline_and_only_the_latest_answer_shows()
    {
        _f.Server.Web.Options.AutoOpenNotice = false;
        var login = _f.BootToLoginScreen();
        Notice.SettingTextShow("公告", CommonVariable.HttpNoticePath);
        _f.StepUntil(() => Notice.Content.Length > 0, "the notice page");
        // Made to fail only after the first page has come in, so there is an old text to keep.
        _f.Server.Web.Fail("/BMS/data/content1.html");
        Notice.SettingTextShow("协议", CommonVariable.HttpUserAgreementPath);
        _f.Host.StepFrames(5);
        _f.StepUntil(() => _f.Log.Contains("下载结束"), "the failed fetch");
        // The headline changes with the request itself, the content only with a successful answer.
        Assert.Equal("协议", Notice.Headline);
        Assert.Equal(_f.Server.Web.Options.NoticeText, Notice.Content);

        _f.Server.Web.Recover("/BMS/data/content1.html");
        // Both requests start with no step between them, so the first is already out of date when
        // its answer comes.
        Notice.SettingTextShow("协议", CommonVariable.HttpUserAgreementPath);
        Notice.SettingTextShow("公告", CommonVariable.HttpNoticePath);
        // This test calls SettingTextShow four times, the failing fetch included, so four of these
        // lines mean the last two have both ended.
        _f.StepUntil(() => _f.Log.Count(l => l == "接受数据完毕") >= 4, "both fetches");
        Assert.Equal(_f.Server.Web.Options.NoticeText, Notice.Content);
        _ = login;
    }

    [Fact]
    public void The_curtain_is_reused_covers_and_opens_and_is_made_anew_after_clearing()
    {
        var parent = new GameObject("Stage", UITools.Instance.UIDialog).Transform;
        // A fixed stage size makes the positions of the halves predictable.
        parent.SizeDelta = new System.Numerics.Vector2(1920, 1080);
        int opened = 0;
        CommonVariable.OpenCurtain(parent, CapsuleDirection2D.Horizontal, () => opened++);
        // ToList keeps its own references, so these images can still be checked after the
        // dictionary is cleared.
        var first = CommonVariable.m_DicBlackCurtain![CapsuleDirection2D.Horizontal].ToList();
        Assert.Equal(["Curtain1", "Curtain2", "Curtain3"], first.Select(i => i.Name));
        Assert.All(first, i => Assert.True(i.GameObject.ActiveSelf));
        // an invisible touch blocker and two black halves, all taking the touches meant for what is below
        Assert.Equal([0f, 1f, 1f], first.Select(i => i.Color.a));
        Assert.All(first, i => Assert.True(i.RaycastTarget));
        // The wait of 0.5 s and the slide of 2 s end at 2.5 s, so 2.6 s is just past the opening.
        _f.Host.StepSeconds(2.6f);
        Assert.Equal(1, opened);
        Assert.All(first, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.Equal(-first[1].Transform.Rect.width, first[1].Transform.AnchoredPosition.X, 1);

        // Spoils touch blocking and alpha on purpose: reused images must get both back at the next
        // opening.
        first[1].RaycastTarget = false;
        CommonVariable.SetGraphicAlpha(first[2], 0.5f);
        CommonVariable.OpenCurtain(parent, CapsuleDirection2D.Horizontal, () => opened++);
        Assert.Equal(first, CommonVariable.m_DicBlackCurtain[CapsuleDirection2D.Horizontal]);
        Assert.Equal([0f, 1f, 1f], first.Select(i => i.Color.a));
        Assert.All(first, i => Assert.True(i.RaycastTarget));
        _f.Host.StepSeconds(2.6f);
        Assert.Equal(2, opened);

        CommonVariable.ClearCurtain();
        _f.Host.Step();
        Assert.All(first, i => Assert.True(i.IsDestroyed));
        // No callback is needed. Images destroyed by the clearing must not be taken up again, so
        // new ones are expected.
        CommonVariable.OpenCurtain(parent, CapsuleDirection2D.Horizontal, null);
        Assert.NotEqual(first[1], CommonVariable.m_DicBlackCurtain[CapsuleDirection2D.Horizontal][1]);
    }

    /// <summary>
    /// On a 1920 x 1080 stage the left half starts at -960 and ends at -1920, so halfway through
    /// the slide it is at -1440. The vertical row does the same with the height: 540, 810, 1080.
    /// </summary>
    [Theory]
    [InlineData(CapsuleDirection2D.Horizontal, -960f, 0f, 960f, 0f, -1440f, 0f)]
    [InlineData(CapsuleDirection2D.Vertical, 0f, 540f, 0f, -540f, 0f, 810f)]
    public void The_halves_wait_half_a_second_then_slide_from_half_to_a_whole_size_in_two_seconds(
        CapsuleDirection2D direction, float x1, float y1, float x2, float y2, float midX1, float midY1)
    {
        var parent = new GameObject("Stage", UITools.Instance.UIDialog).Transform;
        parent.SizeDelta = new System.Numerics.Vector2(1920, 1080);
        int opened = 0;
        CommonVariable.OpenCurtain(parent, direction, () => opened++);
        var images = CommonVariable.m_DicBlackCurtain![direction];
        _f.Host.StepSeconds(0.3f); // still waiting: each half at its start
        Assert.Equal((x1, y1), (images[1].Transform.AnchoredPosition.X, images[1].Transform.AnchoredPosition.Y));
        Assert.Equal((x2, y2), (images[2].Transform.AnchoredPosition.X, images[2].Transform.AnchoredPosition.Y));
        _f.Host.StepSeconds(1.2f); // 0.5 s delay + 1 s of the 2 s slide: three quarters out
        // The slide covers 960 pixels in 2 s, so a tolerance of 30 pixels allows about 0.06 s of
        // frame rounding.
        Assert.Equal(midX1, images[1].Transform.AnchoredPosition.X, 30f);
        Assert.Equal(midY1, images[1].Transform.AnchoredPosition.Y, 30f);
        _f.Host.StepSeconds(0.8f); // 2.3 s: not open yet
        Assert.Equal(0, opened);
        _f.Host.StepSeconds(0.4f);
        Assert.Equal(1, opened);
        Assert.Equal((2 * x2, 2 * y2), (images[2].Transform.AnchoredPosition.X, images[2].Transform.AnchoredPosition.Y));
    }

    /// <summary>
    /// DelayedMethod runs twice, so the expected plays are 2 for always, 1 for once and 0 with
    /// neither flag.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void The_start_movie_plays_always_once_per_device_or_never(bool always, bool once, int plays)
    {
        var go = new GameObject("Movie");
        var player = go.AddComponent<MoviePlayer>();
        player.alwaysPlay = always;
        player.onlyOnce = once;
        player.PathUnderStreamingAssets = "start.mp4";
        player.DelayedMethod();
        player.DelayedMethod();
        Assert.Equal(plays, player.Played.Count);
        // The player is registered even when it has played nothing, and MoviePlayerOwe below works
        // through that registration.
        Assert.Same(player, CommonVariable.m_MoviePlayer);
        CommonVariable.MoviePlayerOwe("intro");
        Assert.Equal("Movie/intro.mp4", player.Played[^1]);
        // An empty name falls back to the player's own path, without the Movie folder and the
        // added extension.
        CommonVariable.MoviePlayerOwe("");
        Assert.Equal("start.mp4", player.Played[^1]);
    }
}
