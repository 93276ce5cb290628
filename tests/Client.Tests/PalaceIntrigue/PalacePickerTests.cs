/*
 * Drives the palace-action list and the visit, drinking and rumour pickers without a screen: tests
 * push data through the shared hub and friend data, then read back row texts, tips and recorded
 * messages. xUnit builds a new instance for each test case, so the constructor sets the starting
 * tables, player and counts. A picker fills its rows from a friend list that arrives while it is
 * shown, so the dialog is shown first and the list pushed afterwards. Messages are told apart by
 * their (BigId, SmallId) pair.
 */
using System.Text;

using Client.Tests.State;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The action list's locks and counts, the visit picker's order and search, and the tests a target row runs before its action.</summary>
public sealed class PalacePickerTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;

    /// <summary>
    /// Grade 5 meets the required grade of rows 10000 and 10001 and misses the 6 of row 10006; row
    /// 10003 has 0 under 是否显示 and stays off the list. The counts 3 and 2 are what is left of those
    /// rows' 5 a day. The name and id are what the own-name search and the self test compare with.
    /// </summary>
    public PalacePickerTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        PalaceActionRows.Load(
            "10000,请安,1,1,1,10051,5,1,0,12100,12113,a,pic_greet,1,问安,,5,5,1,1,0,0,0,0,0,,\n"
            + "10001,拜访,2,2,1,10052,5,3,0,12101,12113,b,pic_visit,1,登门,,5,5,1,1,0,0,0,0,3,500064,20\n"
            + "10003,俸禄,4,6,0,10054,1,0,0,12112,12113,c,pic_salary,1,俸禄,,1,1,1,1,0,0,0,0,0,,\n"
            + "10006,流言,7,7,1,10057,6,1,0,12106,12113,d,pic_rumour,1,流言,,3,3,1,1,0,0,20,0,0,,\n");
        UserInfo.Instance.OfficialGrade = 5;
        UserInfo.Instance.strName = "沈婉如";
        UserInfo.Instance.dwUserOnlyId = "self";
        Hub.FrequencyRefresh(GongDouType.GREETING, 3);
        Hub.FrequencyRefresh(GongDouType.PAYAVISIT, 2);
        _sent = RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    private static DialogGongdouData Hub => ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();

    private static DialogFriendData Friends => ZRDataSubjectManager.Instance.GetData<DialogFriendData>();

    private static Friend F(string id, string name, bool online, uint intimacy, uint grade = 5) =>
        new() { OnlyId = id, NickName = name, IsOnline = online, Intimacy = intimacy, officialGrade = grade };

    /// <summary>
    /// Recounted at each read. The rumour test counts the same pair (28, 1), so the number alone
    /// does not tell a visit from a rumour.
    /// </summary>
    private int Visits => _sent.Readers.Count(r => (r.BigId, r.SmallId) == (28, 1));

    /// <summary>
    /// A row is locked while the player's grade is below its required grade, and then shows that
    /// grade in place of the count. At grade 5 the rumour row reads 需6开启; at grade 6 it reads 1/3,
    /// one pushed as left and three a day from the table.
    /// </summary>
    [Fact]
    public void The_list_shows_the_displayed_actions_with_their_counts_and_locks_the_one_above_the_grade()
    {
        var screen = ZRUIHelper.Instance.GetInstance<DialogGongdou>();
        screen.ShowDlg(true);
        Assert.Equal(["请安 今日剩余次数：3/5", "拜访 今日剩余次数：2/5", "流言 需6开启"], screen.gongdouItemList.Select(r => r.ShownName + " " + r.ShownCount));
        Assert.Equal([false, false, true], screen.gongdouItemList.Select(r => r.Locked));

        screen.gongdouItemList[2].OnItemClick();
        Assert.Equal(LanguageTableManager.Instance.GetContent(10976), TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogRumours>());

        // one grade more opens it, a count push redraws the rows
        UserInfo.Instance.OfficialGrade = 6;
        Hub.FrequencyRefresh(GongDouType.RUMOUR, 1);
        Hub.CountLeftRefresh();
        Assert.Equal("流言 今日剩余次数：1/3", screen.gongdouItemList[2].ShownName + " " + screen.gongdouItemList[2].ShownCount);

        screen.gongdouItemList[1].OnItemClick();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogVisit>());
    }

    /// <summary>
    /// EnterGongdou takes the number under 枚举类型: 2 is the visit row, 6 the undisplayed salary row.
    /// The list is shown, hidden and shown again first, so an entry handled once per showing would
    /// open the visit twice and break the count of one.
    /// </summary>
    [Fact]
    public void Entering_an_action_taps_its_shown_row_once_and_never_a_hidden_one()
    {
        FunctionEntranceTableManager.Instance.Load("xt_open_data", Encoding.UTF8.GetBytes("编号,系统名称,开放等级\n10015,宫斗,8\n"));
        UserInfo.Instance.dwUserLevel = 20;
        var screen = ZRUIHelper.Instance.GetInstance<DialogGongdou>();
        screen.ShowDlg(true);
        screen.ShowDlg(false);
        screen.ShowDlg(true);
        Hub.EnterGongdou(2);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogVisit>());
        Assert.Equal(1, _sent.Readers.Count(r => (r.BigId, r.SmallId) == (78, 7))); // the visit opened once

        Hub.EnterGongdou(6); // the salary's row is not shown
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogGongdou>());
        Assert.DoesNotContain(_sent.Readers, r => (r.BigId, r.SmallId) == (28, 5));
    }

    /// <summary>
    /// The second number of OnRefreshZadaCount is taken off the first: (3, 1) is drawn as 2/3 and
    /// (3, 2) as 1/3. The total comes from this push, as the row's own daily count is 1. The
    /// caption depends on the path, 恩泽次数 when the list is shown and 今日剩余次数 when a shown row is
    /// refreshed.
    /// </summary>
    [Fact]
    public void The_grace_row_counts_after_its_own_caption_and_a_grace_refresh_after_the_day_caption()
    {
        PalaceActionRows.Load(
            "10010,恩泽天下,9,11,1,10073,1,1,0,12110,12113,e,pic_grace,1,恩泽,,1,1,1,1,0,0,0,0,0,,\n");
        Hub.OnRefreshZadaCount(3, 1);
        var screen = ZRUIHelper.Instance.GetInstance<DialogGongdou>();
        screen.ShowDlg(true);
        var grace = screen.gongdouItemList.Single(r => r.id == 10010);
        Assert.Equal("恩泽次数：2/3", grace.ShownCount);
        Hub.OnRefreshZadaCount(3, 2);
        Assert.Equal("今日剩余次数：1/3", grace.ShownCount);
    }

    /// <summary>
    /// The first refresh stores the friends; the second hands the stored list back once the dialog
    /// is shown, and that one fills the rows, since showing the dialog does not read the stored
    /// list. 柳如烟 gets grade 2, one below the visit's target grade 3.
    /// </summary>
    private DialogVisit OpenVisit()
    {
        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, [F("1", "沈清秋", true, 0), F("2", "苏婉儿", false, 25000), F("3", "柳如烟", true, 100, grade: 2)]);
        var visit = ZRUIHelper.Instance.GetInstance<DialogVisit>();
        visit.ShowDlg(true);
        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, Friends.FriendList);
        return visit;
    }

    /// <summary>
    /// The order is by falling intimacy, so the offline 苏婉儿 with 25000 stands before both online
    /// friends. The friend data must keep its own order: a sort in place would turn 1, 2, 3 into 2,
    /// 3, 1.
    /// </summary>
    [Fact]
    public void The_visit_lists_a_sorted_copy_of_the_friends_with_its_count_and_rewards()
    {
        var visit = OpenVisit();
        Assert.Equal(["苏婉儿 25000", "柳如烟 100", "沈清秋 0"], visit.interactItemList.Select(r => r.ShownName + " " + r.ShownIntimacy));
        Assert.Equal(["1", "2", "3"], Friends.FriendList.Select(f => f.OnlyId));
        Assert.Equal(("拜访", "今日剩余次数：2 / 5", "无"), (visit.ShownTitle, visit.ShownDayCount, visit.interactItemList[0].ShownFaction));
        Assert.False(visit.EmptyShown);
    }

    /// <summary>
    /// Typed text, tip id and the text left in the field; a null tip means a friend was found.
    /// Latin letters and digits are dropped first: 沈a清b秋 becomes 沈清秋 and is found, while abc12
    /// becomes empty and gives 11636, not the 11638 of a field that was empty from the start.
    /// </summary>
    public static TheoryData<string, uint?, string> Searches => new()
    {
        { "", 11638, "" },
        { "沈婉如", 11649, "沈婉如" },
        { "abc12", 11636, "" },
        { "路人", 11736, "路人" },
        { "沈a清b秋", null, "沈清秋" },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void The_visit_search_looks_among_the_friends_and_sends_nothing(string typed, uint? tip, string left)
    {
        var visit = OpenVisit();
        int sent = _sent.Readers.Count();
        visit.SearchInputField.Text = typed;
        visit.OnSearchBtnClick();
        _host.StepSeconds(0.6f);
        Assert.Equal(left, visit.SearchInputField.Text);
        if (tip is { } id) Assert.Equal(LanguageTableManager.Instance.GetContent(id), TipManager.Instance.Last);
        else Assert.Equal(["沈清秋"], visit.interactItemList.Select(r => r.ShownName));
        Assert.Equal(sent, _sent.Readers.Count());
    }

    /// <summary>
    /// Each step breaks one condition and leaves the others met, so the tip names the test that
    /// stopped the tap. A tap reads the row's friend object afresh, so the changed OnlyId takes
    /// effect at once and must be put back before the tap that should go out.
    /// </summary>
    [Fact]
    public void A_target_row_tests_grade_count_and_self_before_the_visit_goes_out()
    {
        var visit = OpenVisit();
        var low = visit.interactItemList.Single(r => r.ShownName == "柳如烟");
        low.OnItemBtnClick();
        Assert.Equal((LanguageTableManager.Instance.GetContent(11738), 0), (TipManager.Instance.Last, Visits));

        var row = visit.interactItemList.Single(r => r.ShownName == "沈清秋");
        row.friend!.OnlyId = "self";
        row.OnItemBtnClick();
        Assert.Equal(("不能对自己使用", 0), (TipManager.Instance.Last, Visits));

        row.friend.OnlyId = "1";
        row.OnItemBtnClick();
        Assert.Equal(1, Visits);

        Hub.FrequencyRefresh(GongDouType.PAYAVISIT, 0);
        row.OnItemBtnClick();
        Assert.Equal((LanguageTableManager.Instance.GetContent(11656), 1), (TipManager.Instance.Last, Visits));
    }

    [Fact]
    public void The_drinking_picker_lists_the_friends_by_score_and_a_tap_sends_the_drink()
    {
        PalaceActionRows.Load(
            "10004,对酒,5,4,1,10055,1,1,0,12103,12113,e,pic_drink,1,对酒,,3,3,1,1,0,0,0,0,0,,\n");
        Hub.FrequencyRefresh(GongDouType.DRINKINGWINES, 3);
        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, [F("1", "沈清秋", true, 0), F("2", "苏婉儿", false, 25000)]);
        var drink = ZRUIHelper.Instance.GetInstance<DialogDrinkingWines>();
        drink.ShowDlg(true);
        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, Friends.FriendList);
        Assert.Equal(["苏婉儿", "沈清秋"], drink.interactItemList.Select(r => r.ShownName));

        drink.interactItemList[1].OnItemBtnClick();
        var sent = Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (28, 10));
        // ReadString moves the reader on, so the order of the two calls is the order of the fields
        // sent: the id, then the nickname.
        Assert.Equal(("1", "沈清秋"), (sent.ReadString(), sent.ReadString()));

        // closing hides it at once
        drink.ShowDlg(false);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogDrinkingWines>());
    }

    [Fact]
    public void An_intimacy_change_asks_the_visit_for_the_friends_and_rebuilds_the_drinking_list()
    {
        var visit = OpenVisit();
        int asked = _sent.Readers.Count(r => (r.BigId, r.SmallId) == (78, 7));
        // Lifts 柳如烟 from 100 to 30000, past the 25000 of 苏婉儿. The visit reacts by asking for the
        // list again and waits for it, while the drinking picker below re-sorts its rows straight
        // from such a change.
        Friends.UpdateIntimacy("3", 30000);
        Assert.Equal(asked + 1, _sent.Readers.Count(r => (r.BigId, r.SmallId) == (78, 7)));
        Assert.Contains("add intimacy in visit", _log.Errors);
        Assert.Equal(["苏婉儿", "柳如烟", "沈清秋"], visit.interactItemList.Select(r => r.ShownName)); // the visit keeps its rows
        visit.ShowDlg(false);
        _host.StepSeconds(1f);

        var drink = ZRUIHelper.Instance.GetInstance<DialogDrinkingWines>();
        drink.ShowDlg(true);
        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, Friends.FriendList);
        Assert.Equal(["柳如烟", "苏婉儿", "沈清秋"], drink.interactItemList.Select(r => r.ShownName));
        Friends.UpdateIntimacy("2", 0); // offline with nothing left: last
        Assert.Equal(["柳如烟", "沈清秋", "苏婉儿"], drink.interactItemList.Select(r => r.ShownName));
    }

    /// <summary>
    /// The friend data takes the new list, but the hidden picker draws nothing from it, and showing
    /// it again brings back the old three rows.
    /// </summary>
    [Fact]
    public void A_friend_list_that_comes_while_the_picker_is_hidden_changes_nothing_also_after_it_shows_again()
    {
        var visit = OpenVisit();
        visit.ShowDlg(false);
        _host.StepSeconds(1f);
        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, [F("9", "白芷", true, 0)]);
        visit.ShowDlg(true);
        Assert.Equal(["苏婉儿", "柳如烟", "沈清秋"], visit.interactItemList.Select(r => r.ShownName));
    }

    /// <summary>
    /// Strangers have grade 15 minus their number, except s2 with 2. The grade filter drops s2 and
    /// leaves eleven; the cut keeps the first nine, s1 and s3 to s10, and the last, s12, which
    /// loses s11. Sorting by rising grade then puts s12 with grade 3 first and s1 with 14 last.
    /// Cutting before filtering would leave nine rows and no s10.
    /// </summary>
    [Fact]
    public void The_rumour_keeps_strangers_of_the_target_grade_cuts_to_nine_and_the_last_and_refuses_a_friends_nickname()
    {
        PalaceActionRows.Load(
            "10006,流言,7,7,1,10057,1,3,0,12106,12113,d,pic_rumour,1,流言,,3,3,1,1,0,0,20,0,0,,\n");
        Hub.FrequencyRefresh(GongDouType.RUMOUR, 3);
        Friends.RefreshGoodFriendList(RefreshFriendListState.Successed, [F("f1", "沈清秋", true, 0)]);
        var rumour = ZRUIHelper.Instance.GetInstance<DialogRumours>();
        rumour.ShowDlg(true);
        // twelve strangers, one below grade 3, one who shares a friend's name
        var strangers = Enumerable.Range(1, 12).Select(i => F("s" + i, i == 12 ? "沈清秋" : "路人" + i, true, 0, grade: i == 2 ? 2u : (uint)(15 - i))).ToList();
        Friends.UpdateRecommendFriendList(RecommendFriendState.More, strangers);
        Assert.Equal(["s12", "s10", "s9", "s8", "s7", "s6", "s5", "s4", "s3", "s1"], rumour.interactItemList.Select(r => r.friend!.OnlyId));
        Assert.Equal(12, Friends.RecommendFriendList.Count);

        // the one who shares a friend's nickname is refused, though another player
        rumour.interactItemList[0].OnItemBtnClick();
        Assert.Equal((LanguageTableManager.Instance.GetContent(11652), 0), (TipManager.Instance.Last, _sent.Readers.Count(r => (r.BigId, r.SmallId) == (28, 1))));
        rumour.interactItemList[1].OnItemBtnClick();
        Assert.Equal(1, _sent.Readers.Count(r => (r.BigId, r.SmallId) == (28, 1)));

        // a search that finds a friend leaves the list as it was
        Friends.DoFriendFinded(FindFriendNewState.BeMyFriend, F("f1", "沈清秋", true, 0));
        Assert.Equal((LanguageTableManager.Instance.GetContent(11652), 10), (TipManager.Instance.Last, rumour.interactItemList.Count));
        Friends.DoFriendFinded(FindFriendNewState.SuccessFinded, F("x", "萧玉娘", true, 0, grade: 4));
        Assert.Equal(["萧玉娘"], rumour.interactItemList.Select(r => r.ShownName));
    }
}
