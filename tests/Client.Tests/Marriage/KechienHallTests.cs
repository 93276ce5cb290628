/*
 * Drives the hall dialog without a server. Response handlers are fed ready-made messages, toggles
 * and buttons are pressed on the live dialog, and the results are read from the fixture's captured
 * requests or from the rows and texts. The fixture syncs the server clock and brings up the main
 * screen. Open then shows the dialog, and List and Deadline play the server's part. The dialog,
 * the constant table and the friend data are reached through singletons, so the constructor
 * reloads its table and tests clear the captured requests before counting a later step.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Marriage;

/// <summary>The seek-predestiny hall: its tabs and their requests, the rows, the follow answers and the batch countdown.</summary>
public sealed class KechienHallTests : IDisposable
{
    /// <summary>
    /// Milliseconds. Deadlines and the seekers' time field are built as offsets from this value, so
    /// it has to be the same number the fixture syncs the clock to.
    /// </summary>
    private const long Now = 1_700_000_000_000;

    private readonly MainScreenFixture _f = new(level: 30, before: () => CommonVariable.ApplyTimeSync(Now));

    public KechienHallTests()
    {
        // The table manager is a singleton, so rows left by another test are dropped first. Row
        // 10021 is the default notice that a seeker with an empty notice is expected to show.
        KechienConstTableManager.Instance.ClearTable();
        KechienConstTableManager.Instance.Load("kechien_const_data", System.Text.Encoding.UTF8.GetBytes("编号,类型,常量值\n10021,S,愿得一心人\n"));
    }

    public void Dispose() => _f.Dispose();

    private static DialogKechienSeekPredestiny Hall => ZRUIHelper.Instance.GetInstance<DialogKechienSeekPredestiny>();

    /// <summary>
    /// Varies just what the tests look at: uid, follow flag, bond state and notice. The time field
    /// lies 3,600,000 ms, one hour, after Now.
    /// </summary>
    private static SeekPredestinyDataMessage.Seeker Seeker(string uid, bool follow = false, byte state = 0, string notice = "寻一人") =>
        new(uid, "名" + uid, 20, 1, 2, 9000, 1, notice, state, follow, Now + 3_600_000, 0, false);

    /// <summary>
    /// Hands the answer straight to its response handler. Type follows the tab: 1 is the hall, 2
    /// the followed list, 3 the followers.
    /// </summary>
    private static void List(byte type, params SeekPredestinyDataMessage.Seeker[] seekers) =>
        Feed(new CmdReceiveSeekPredestinyDataResponse(), new SeekPredestinyDataMessage.Response(type, ValueList.Of(seekers)));

    private static void Deadline(long deadline, bool inHall = true) =>
        Feed(new ResponseDeliverRefreshSeekPredestinyHallDeadline(), new RefreshSeekPredestinyHallDeadlineMessage.Response(inHall, deadline));

    /// <summary>
    /// Decodes the list requests in the order they were sent and drops other messages, so an
    /// assertion on it checks both the count and the order of tabs.
    /// </summary>
    private List<byte> ListsAsked() =>
        _f.Sent.Readers.Where(r => new MessageId(r.BigId, r.SmallId) == SeekPredestinyDataMessage.Id).Select(r => SeekPredestinyDataMessage.Request.Read(r).Type).ToList();

    private List<DialogKechienSeekPredestiny.SeekPredestinyItem> Rows(SeekPredestinySubsystemType type) => Hall.m_DicSeekPredestinyItem[type];

    private void Settle() => _f.Host.StepSeconds(1f);

    private void Open()
    {
        Hall.ShowDlg(true);
        Settle();
    }

    [Fact]
    public void Opening_asks_for_the_hall_only_when_the_batch_may_change_and_tells_the_server_it_is_in()
    {
        Open();
        Assert.Equal([(byte)1], ListsAsked());
        Assert.Equal(1, _f.Count(65, 66));

        // A filled hall and a batch deadline still 60 s ahead are the two things that let the next
        // opening reuse its rows.
        List(1, Seeker("a"), Seeker("b"));
        Deadline(Now + 60_000);
        Hall.ShowDlg(false);
        // Puts the current tab back to 0, below the list types, which start at 1, so the second
        // opening does not start from a tab already chosen.
        Hall.m_CurTypeSeek = 0;
        _f.Sent.Clear();
        Open();
        Assert.Empty(ListsAsked());
        Assert.Equal(["a", "b"], Rows(SeekPredestinySubsystemType.Hall).Select(r => r.Prop_SeekPredestinyData!.Uid));
    }

    [Fact]
    public void The_other_tabs_always_ask_again_hide_the_hall_buttons_and_the_followers_tab_clears_its_dot()
    {
        Open();
        _f.Sent.Clear();
        Hall.m_TogMyFollow.IsOn = true;
        Assert.False(Hall.m_BtnChangeBatch.GameObject.ActiveSelf);
        Assert.False(Hall.m_BtnAnnounce.GameObject.ActiveSelf);
        Hall.m_TogFollowMe.IsOn = true;
        // No hall list or deadline was fed in this test, so going back to the hall asks for type 1
        // again.
        Hall.m_TogHall.IsOn = true;
        Assert.Equal([(byte)2, (byte)3, (byte)1], ListsAsked());
        Assert.True(Hall.m_BtnChangeBatch.GameObject.ActiveSelf);
        Assert.Equal(1, _f.Count(38, 1)); // the red dot 10081 cleared on the server
    }

    [Fact]
    public void Rows_show_the_bond_state_the_default_notice_and_no_buttons_on_the_own_row()
    {
        // Being in the friend list decides two texts at once: row a reads 321 and 已是好友, while b,
        // who is not in it, reads 0 and 加好友.
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendList.Add(new Friend { OnlyId = "a", Intimacy = 321 });
        Open();
        // Seeker a has state 2 and an empty notice, which must fall back to constant 10021. The
        // third seeker carries the player's own uid, which is what hides the follow, unfollow and
        // add-friend buttons.
        List(1, Seeker("a", state: 2, notice: ""), Seeker("b"), Seeker(UserInfo.Instance.dwUserOnlyId!));
        var (a, b, own) = (Rows(SeekPredestinySubsystemType.Hall)[0], Rows(SeekPredestinySubsystemType.Hall)[1], Rows(SeekPredestinySubsystemType.Hall)[2]);
        Assert.Equal(("321", "已是好友", true, false, "愿得一心人"),
            (a.m_TxtFavoruability.Content, a.m_TxtAddFriend.Content, a.m_TxtKechieningState.GameObject.ActiveSelf, a.m_TxtUnKechienState.GameObject.ActiveSelf, a.m_TxtDeclaration.Content));
        Assert.Equal(("0", "加好友", false, true), (b.m_TxtFavoruability.Content, b.m_TxtAddFriend.Content, b.m_TxtKechieningState.GameObject.ActiveSelf, b.m_TxtUnKechienState.GameObject.ActiveSelf));
        Assert.Equal(("0", false, false, false), (own.m_TxtFavoruability.Content, own.m_BtnFollow.GameObject.ActiveSelf, own.m_BtnUnFollow.GameObject.ActiveSelf, own.m_BtnAddFriend.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_follow_turns_the_hall_row_but_not_the_followed_list_an_unfollow_turns_both()
    {
        Open();
        List(1, Seeker("a"));
        // Kept by reference before the tab changes. The checks below hold only if the answers
        // alter this same record instead of replacing it.
        var hallRecord = Rows(SeekPredestinySubsystemType.Hall)[0].Prop_SeekPredestinyData!;
        Rows(SeekPredestinySubsystemType.Hall)[0].m_BtnFollow.Press();
        Assert.Equal(1, _f.Count(65, 63));
        Hall.m_TogMyFollow.IsOn = true;
        // The record comes in as not followed, so its row starts on the follow button and a wrong
        // refresh by the follow answer would show.
        List(2, Seeker("a", follow: false));
        var followRow = Rows(SeekPredestinySubsystemType.MyFollow)[0];

        Feed(new CmdFollowPredestinyResponse(), new FollowPredestinyMessage.Response(1, "a"));
        Assert.True(hallRecord.IsFollow);
        Assert.True(followRow.m_BtnFollow.GameObject.ActiveSelf);

        // Code 4 means the player was already followed; it gives a tip.
        Feed(new CmdFollowPredestinyResponse(), new FollowPredestinyMessage.Response(4, "a"));
        Assert.Equal("已经关注过了", TipManager.Instance.Last);

        // The flag and the buttons are set separately, so both are needed to put the row in the
        // followed state before the cancel answer.
        followRow.Prop_SeekPredestinyData!.IsFollow = true;
        followRow.RefreshFollowState(true);
        Feed(new CmdCancelFollowPredestinyResponse(), new CancelFollowPredestinyMessage.Response(1, "a"));
        Assert.Equal((true, false, false), (followRow.m_BtnFollow.GameObject.ActiveSelf, followRow.m_BtnUnFollow.GameObject.ActiveSelf, hallRecord.IsFollow));
        // Unfollowing switches the buttons but leaves the row in the followed list.
        Assert.Single(Rows(SeekPredestinySubsystemType.MyFollow));
    }

    /// <summary>
    /// The first value is the milliseconds left. 0 is special: it stands for a deadline field of 0,
    /// not for a deadline falling right now.
    /// </summary>
    public static TheoryData<long, string, bool> Countdowns => new() { { 75_000, "(01:15)", true }, { 45_000, "(45s)", true }, { -1_000, "", false }, { 0, "", false } };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void The_batch_countdown_reads_minutes_from_a_minute_up_seconds_below_and_nothing_when_past(long left, string text, bool shown)
    {
        Open();
        // Read afresh because the server clock has moved on since Now was synced.
        long now = (long)(CommonVariable.GetNowServerTimeByStopWatch() - CommonFunc.m_StartDateTime).TotalMilliseconds;
        // The 400 ms are slack: 75,400 ms left still reads 01:15 after up to 400 ms have passed,
        // and -600 ms is still past.
        Deadline(left == 0 ? 0 : now + left + 400); // the clock runs on while the test does
        Assert.Equal((text, shown), (Hall.m_TxtChangeBatchCountdown.Content, Hall.m_TxtChangeBatchCountdown.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_batch_change_refused_before_its_deadline_tips_and_the_announce_check_tips_or_opens_the_notice()
    {
        Open();
        Feed(new ResponseChangeBatchSeekPredestinyHall(), new ChangeBatchSeekPredestinyHallMessage.Response(2));
        Assert.Equal("换一批的时间还没到哦", TipManager.Instance.Last);
        // True means a notice may not be posted yet and gives tip 11457; false opens the notice
        // popup.
        Feed(new CmdCheckAnnounceSeekPredestinyResponse(), new CheckAnnounceSeekPredestinyMessage.Response(true));
        Assert.Equal(LanguageTableManager.Instance.GetContent(11457), TipManager.Instance.Last);
        Feed(new CmdCheckAnnounceSeekPredestinyResponse(), new CheckAnnounceSeekPredestinyMessage.Response(false));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogAnnounceSeekPredestiny>());
    }
}
