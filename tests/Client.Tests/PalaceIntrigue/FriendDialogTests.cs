/*
 * Opens the friends screen on the main-city fixture, presses its tabs and buttons through their
 * handlers, and checks the messages sent, the rows built and the tips shown. Server answers are
 * played by calling the friend data directly, and the screen reacts to its notifications. Where a
 * press or routine takes time, the host is stepped before the result is read. The friend data is
 * shared through its manager, so each test resets it at the end.
 */
using Client.Tests.MainCity;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The friends screen: what its tabs ask for, the agree-all tip at the ceiling, a new application by tab.</summary>
public sealed class FriendDialogTests : IDisposable
{
    private readonly MainScreenFixture _f = new();

    public void Dispose()
    {
        // The data is reset while the fixture still stands, so that friends stored here do not
        // reach another test.
        Data.Reset();
        _f.Dispose();
    }

    private static DialogFriendData Data => ZRDataSubjectManager.Instance.GetData<DialogFriendData>();

    private static DialogGoodFriend Screen => ZRUIHelper.Instance.GetInstance<DialogGoodFriend>();

    private static Friend F(string id) => new() { OnlyId = id, NickName = "名" + id, IsOnline = true };

    /// <summary>
    /// Counts all messages of that kind since the fixture was made, so a test interested in one
    /// press must take the difference.
    /// </summary>
    private int Sent(ushort module, ushort command) => _f.Count(module, command);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_friend_tab_asks_for_the_list_when_none_is_stored_else_refreshes_each_friend(int stored)
    {
        Data.FriendList = Enumerable.Range(1, stored).Select(i => F("f" + i)).ToList();
        Screen.ShowDlg(true);
        // Taken after the screen opens, so that whatever opening sends is left out. With none
        // stored the press sends one (78, 7); with three it sends three (78, 30) and no list
        // request.
        int lists = Sent(78, 7), singles = Sent(78, 30);
        Screen.OnFrinedTogClick();
        Assert.Equal((stored == 0 ? 1 : 0, stored), (Sent(78, 7) - lists, Sent(78, 30) - singles));
    }

    [Theory]
    [InlineData(2, 3, 11465u)]
    [InlineData(3, 3, 10521u)] // at the ceiling: still sent, told the list is full
    public void Agreeing_to_all_sends_every_applicant_and_tips_by_the_ceiling(int friends, int ceiling, uint tip)
    {
        // The tip depends on the friends already held against the ceiling: 2 of 3 gives 11465 even
        // though two applicants wait, 3 of 3 gives 10521.
        Data.FriendList = Enumerable.Range(1, friends).Select(i => F("f" + i)).ToList();
        Data.friendCountCeiling = ceiling;
        Screen.ShowDlg(true);
        Screen.OnApplyForClick();
        Data.RefreshApplyList(RefreshApplyState.Successed, [F("a1"), F("a2")]);
        Screen.OnAgreeAllBtnClick();
        _f.Host.StepSeconds(1f);
        // One message covers both applicants, and it goes out at the ceiling as well.
        Assert.Equal(1, Sent(78, 14));
        Assert.Equal(LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Last);
    }

    [Theory]
    [InlineData(1, true, 0)]  // friend tab: only the second tab's mark
    [InlineData(2, false, 1)] // application tab: the list at once
    public void A_new_application_marks_the_tab_or_redraws_the_list(int tab, bool marked, int rows)
    {
        Screen.ShowDlg(true);
        if (tab == 2) Screen.OnApplyForClick();
        // On the friend tab no row is built yet and only upgradeList[1] is set; on the application
        // tab the row appears and no mark is needed.
        Data.UpdateApplyFriendList(F("a1"));
        var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        Assert.Equal((marked, rows), (bar.upgradeList[1], Screen.ApplyItemList.Count));
    }

    [Theory]
    [InlineData(90 * 60, "1小时前")]
    [InlineData(25 * 3600, "1天前")]
    [InlineData(5 * 60, "5分钟前")]
    [InlineData(12, "0分钟前")] // under a minute: the minute form
    [InlineData(-60, "")] // a login after the server's now
    public void An_offline_friends_row_shows_the_span_since_the_last_login(int secondsAgo, string shown)
    {
        ManualClientClock.Install();
        // With the clock installed and the tick count at 0, the server's now is exactly this
        // value. LoginTime is in milliseconds, hence the factor 1000 below; 90 minutes earlier
        // shows as 1 hour, as spans are cut to whole units.
        UserInfo.Instance.StartServerTimeTicks = 1_000_000_000_000;
        UserInfo.Instance.TimeTickCount = 0;
        var friend = F("f1");
        (friend.IsOnline, friend.LoginTime, friend.Signature) = (false, 1_000_000_000_000 - secondsAgo * 1000L, "");
        Data.FriendList = [friend];
        // Asks for the friend rows to be rebuilt when the tab is pressed.
        Data.needRefreshFriend = true;
        Screen.ShowDlg(true);
        Screen.OnFrinedTogClick();
        var row = Assert.Single(Screen.FriendItemList);
        // The friend's signature is empty, so the row shows the stock line instead.
        Assert.Equal((shown, "这个人很懒，什么也没有留下"), (row.ShownLogin, row.ShownSignature));
    }

    [Fact]
    public void A_friends_refresh_answered_after_the_applications_tab_opened_greys_the_hidden_row_without_an_error()
    {
        var friend = F("f1");
        friend.IsOnline = false;
        Data.FriendList = [friend];
        Screen.ShowDlg(true);
        Screen.OnFrinedTogClick(); // asks each stored friend's refresh
        Screen.OnApplyForClick();
        // A separate object, as an answer would bring, so the stored friend is not the one passed
        // in.
        var offline = F("f1");
        offline.IsOnline = false;
        Data.RefreshSingleFriend(RefreshFriendType.Common, offline);
        // Gives a greying routine started on the hidden row time to run, since its error would
        // only be logged then.
        _f.Host.StepSeconds(0.5f);
        Assert.DoesNotContain(_f.Log.Errors, e => e.Contains(DialogGoodFriend.GoodFriendItem.GreyRoutine, StringComparison.Ordinal));
    }

    [Fact]
    public void A_recommended_row_of_the_player_himself_has_no_buttons()
    {
        Screen.ShowDlg(true);
        Screen.OnFriendAddBtnClicked();
        _f.Host.StepSeconds(1f);
        Assert.Equal(10, Assert.Single(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (78, 1)).ReadInt32()); // ten recommended players
        // "u1" is the signed-in player, so only the row of "x" shows buttons.
        Data.UpdateRecommendFriendList(RecommendFriendState.More, [F("u1"), F("x")]);
        Assert.Equal([false, true], Screen.recommendList.Select(r => r.ButtonsShown));
    }

    [Fact]
    public void A_row_applied_to_before_a_restart_says_so_and_its_press_asks_the_server_again()
    {
        // An empty store ensures that the first caption comes from this test's own application.
        Platform.Preferences = new MemoryPreferenceStore();
        string applied = LanguageTableManager.Instance.GetContent(DialogGoodFriend.GoodFriendItem.AppliedCaption);
        string apply = LanguageTableManager.Instance.GetContent(DialogGoodFriend.GoodFriendItem.ApplyCaption);
        Screen.ShowDlg(true);
        Screen.OnFriendAddBtnClicked();
        Data.UpdateRecommendFriendList(RecommendFriendState.More, [F("7")]);
        Screen.recommendList[0].LowerButton.OnClick.Invoke();
        _f.Host.StepSeconds(1f); // the press plays, then sends
        Data.ApplyFriendResult(ApplyForState.Sucessed);
        Assert.Equal(applied, Screen.recommendList[0].LowerCaption);

        // Clearing and signing in under the same id stands for the restart: the data is reset and
        // only the stored mark can supply the caption.
        UserInfo.Instance.Clear();
        UserInfo.Instance.dwUserOnlyId = "u1";
        Data.UpdateRecommendFriendList(RecommendFriendState.More, [F("7")]);
        Assert.Equal(applied, Screen.recommendList[0].LowerCaption);
        Screen.recommendList[0].LowerButton.OnClick.Invoke();
        _f.Host.StepSeconds(1f);
        // One request before the restart and one after it, so the applied caption does not block
        // the press.
        Assert.Equal(2, Sent(78, 3));
        // This answer ends the wait, so the mark goes and the row offers to apply again.
        Data.ApplyFriendResult(ApplyForState.AlreadyInFriendList);
        Assert.Equal(apply, Screen.recommendList[0].LowerCaption);
    }
}
