/*
 * Runs the bond's screens against server answers fed to their handlers, with the main screen
 * fixture underneath. Proposals and Bond set up the shared bond data, screens are opened by the
 * data's arrival, by KechienDlg.PreShow or by ShowDlg, and the tests read visible texts, tips and
 * captured requests. Later groups cover divorce and the seek notice, whose Open helpers load the
 * tables they need first. Tips pile up in one shared list, so tests that compare them note its
 * length beforehand and look at what was added.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Marriage;

/// <summary>The bond screens over the main screen: the proposals' answer and list, the panel's faces and countdown, another player's certificate, the success panel.</summary>
public sealed class KechienScreensTests : IDisposable
{
    /// <summary>
    /// Milliseconds, the time the fixture syncs the server clock to. Proposal times and the past
    /// deadline are offsets from it.
    /// </summary>
    private const long Now = 1_700_000_000_000;

    private readonly MainScreenFixture _f = new(level: 30, before: () => CommonVariable.ApplyTimeSync(Now));

    public void Dispose() => _f.Dispose();

    private static DialogKechienData Data => ZRDataSubjectManager.Instance.GetData<DialogKechienData>();

    private static T Screen<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

    private static bool Visible<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.DialogVisible<T>();

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// The defaults give an unanswered proposal whose deadline lies 600,000 ms, ten minutes, after
    /// Now. A handle of 3 marks one already refused.
    /// </summary>
    private static KechienInitiatorMessage.Initiator Proposal(string uid, byte handle = 1, long made = Now) =>
        new(uid, "求" + uid, 1, 1, 2, 12, Now + 600_000, handle, "愿与君结缘", made);

    /// <summary>
    /// Each message carries the whole list, so calling this without arguments means that no
    /// proposals are left.
    /// </summary>
    private static void Proposals(params KechienInitiatorMessage.Initiator[] list) =>
        Feed(new CmdUpdateKechienInitiatorResponse(), new KechienInitiatorMessage.Response(ValueList.Of(list)));

    /// <summary>
    /// State 2 is bonded and state 1 is not. "u1" is the player's own uid; another uid stands for
    /// someone else's bond. The 3 is the bond level the panels show.
    /// </summary>
    private static void Bond(string uid, byte state, uint loveValue = 9) =>
        Feed(new CmdDeliverKechienDataResponseData(), new DeliverKechienDataMessage.Response(uid, "名" + uid, loveValue, state, 3,
            new DateTimeOffset(2026, 3, 5, 14, 5, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), "执手", 0, 0, false, 0, 1, 0));

    /// <summary>
    /// Lists uid and handle type in sending order: 2 accepts, 3 refuses one, 5 refuses them all.
    /// </summary>
    private List<(string Uid, byte Handle)> Answers() =>
        _f.Sent.Readers.Where(r => new MessageId(r.BigId, r.SmallId) == HandleKechienInitiatorMessage.Id)
            .Select(r => HandleKechienInitiatorMessage.Request.Read(r)).Select(b => (b.Uid, b.HandleType)).ToList();

    private void Settle() => _f.Host.StepSeconds(1f);

    [Fact]
    public void One_proposal_opens_its_answer_two_open_the_list_and_none_close_both()
    {
        Proposals(Proposal("a"));
        Settle();
        Assert.True(Visible<DialogResponseKechienInitiator>());
        Assert.Equal(("a", "求a 向你发起了结缘请求", "愿与君结缘"), (Screen<DialogResponseKechienInitiator>().m_CurKechienInitiatorData?.UId,
            Screen<DialogResponseKechienInitiator>().m_TxtName.Content, Screen<DialogResponseKechienInitiator>().m_TxtKechienDeclaration.Content));

        Proposals(Proposal("a"), Proposal("b"));
        Settle();
        Assert.True(Visible<DialogKechienInitiatorList>());

        // An empty list has to close the single answer as well as the list, since both were opened
        // by the earlier messages.
        Proposals();
        Settle();
        Assert.False(Visible<DialogKechienInitiatorList>());
        Assert.False(Visible<DialogResponseKechienInitiator>());
    }

    [Theory]
    [InlineData("ConfirmBtn", (byte)2)]
    [InlineData("CancelBtn", (byte)3)]
    public void An_answer_sends_one_65_4_for_the_proposal_on_show_and_closes(string button, byte handle)
    {
        Proposals(Proposal("a"));
        Settle();
        // Finds the button by its node name in the dialog's tree, so the layout and the wiring are
        // tested together.
        Screen<DialogResponseKechienInitiator>().Transform.FindDeep(button)!.GameObject.GetComponent<Button>()!.Press();
        Settle();
        Assert.Equal([("a", handle)], Answers());
        Assert.False(Visible<DialogResponseKechienInitiator>());
    }

    [Fact]
    public void A_proposer_no_longer_listed_closes_and_clears_the_answer_and_sends_nothing()
    {
        Proposals(Proposal("a"));
        Settle();
        // A uid missing from the current proposals makes the dialog close itself and blank its
        // texts.
        Screen<DialogResponseKechienInitiator>().ShowInitiator("gone");
        Settle();
        Assert.False(Visible<DialogResponseKechienInitiator>());
        Assert.Equal(("", ""), (Screen<DialogResponseKechienInitiator>().m_TxtName.Content, Screen<DialogResponseKechienInitiator>().m_TxtKechienDeclaration.Content));
        // Pressed on the closed dialog on purpose: with no current proposal, there is nobody to
        // answer.
        Screen<DialogResponseKechienInitiator>().m_BtnConfirm.Press();
        Assert.Empty(Answers());
    }

    /// <summary>
    /// A tip of 0 means that the code stays silent, as for 7 and 9.
    /// </summary>
    public static TheoryData<byte, uint> FailureTips => new() { { 2, 11383 }, { 3, 90001 }, { 4, 11417 }, { 5, 11384 }, { 6, 11414 }, { 7, 0 }, { 9, 0 } };

    [Theory]
    [MemberData(nameof(FailureTips))]
    public void A_failed_answer_tips_its_code_even_with_the_dialog_closed(byte code, uint tip)
    {
        // Fetching the dialog without showing it is enough for the failure tips to work.
        _ = Screen<DialogResponseKechienInitiator>();
        int before = TipManager.Instance.Shown.Count;
        Feed(new CmdHandleKechienInitiatorResponseData(), new HandleKechienInitiatorMessage.Response(code, 2));
        Assert.Equal(tip == 0 ? [] : [Word(tip)], TipManager.Instance.Shown.Skip(before).ToList());
    }

    [Fact]
    public void The_list_skips_refused_proposals_prints_a_24_hour_time_and_the_friends_intimacy()
    {
        var friends = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
        friends.FriendList.Add(new Friend { OnlyId = "b", Intimacy = 520 });
        // An afternoon hour is needed here: a 12-hour format would print 02:05 instead of 14:05.
        long at1405 = new DateTimeOffset(2026, 3, 5, 14, 5, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // Proposal a is already refused and must be skipped. Of the other two just b is in the
        // friend list, so c's intimacy falls back to 0.
        Proposals(Proposal("a", handle: 3), Proposal("b", made: at1405), Proposal("c"));
        Settle();
        var rows = Screen<DialogKechienInitiatorList>().m_ListInitiatorItem;
        Assert.Equal(["b", "c"], rows.Select(r => r.Prop_KechienInitiatorData!.UId));
        Assert.Equal(("2026/03/05 14:05", "520", "0"), (rows[0].m_TxtTime.Content, rows[0].m_TxtFavourability.Content, rows[1].m_TxtFavourability.Content));

        // Row 1 is c, since a was skipped. A single refusal names its proposer; refusing all sends
        // an empty uid with handle type 5.
        rows[1].m_BtnRefuse.Press();
        Screen<DialogKechienInitiatorList>().m_BtnOneKeyRefuse.Press();
        Assert.Equal([("c", (byte)3), ("", (byte)5)], Answers());

        _f.Sent.Clear();
        // The same two proposals arrive while rows are already there. They must neither double the
        // rows nor clear them during the wait for the friend list.
        Proposals(Proposal("b"), Proposal("c"));
        Assert.Equal(1, _f.Count(78, 7)); // the rows wait for the friend list
        Assert.Equal(2, Screen<DialogKechienInitiatorList>().m_ListInitiatorItem.Count);
    }

    [Fact]
    public void A_row_view_opens_that_proposals_answer()
    {
        Proposals(Proposal("a"), Proposal("b"));
        Settle();
        // Row 1 rather than row 0, so that a view which opens the first proposal regardless would
        // fail.
        Screen<DialogKechienInitiatorList>().m_ListInitiatorItem[1].m_BtnView.Press();
        Settle();
        Assert.True(Visible<DialogResponseKechienInitiator>());
        Assert.Equal("b", Screen<DialogResponseKechienInitiator>().m_CurKechienInitiatorData?.UId);
    }

    /// <summary>
    /// Code 2 gives the same words whoever's partner was asked for. Codes 0 and 5 give no tip,
    /// shown by an empty string.
    /// </summary>
    [Theory]
    [InlineData(true, (byte)2, "你还没有情缘对象")]
    [InlineData(false, (byte)2, "你还没有情缘对象")]
    [InlineData(true, (byte)3, "对方尚未结缘")]
    [InlineData(false, (byte)4, "对方不是你的情缘对象")]
    [InlineData(true, (byte)5, "")]
    [InlineData(false, (byte)0, "")]
    public void A_refused_partner_answer_tips_by_its_code(bool own, byte code, string tip)
    {
        KechienDlg.PreShow("u1");
        Settle();
        int before = TipManager.Instance.Shown.Count;
        Feed(new CmdUpdatePartnerDetailsResponse(), new UpdatePartnerDetailsMessage.Response(own, code));
        Assert.Equal(tip.Length == 0 ? [] : [tip], TipManager.Instance.Shown.Skip(before).ToList());
    }

    [Fact]
    public void The_own_panel_has_two_tabs_unbonded_and_five_bonded()
    {
        // The player's own uid opens the panel without waiting for a bond answer, unlike another
        // player's.
        KechienDlg.PreShow("u1");
        Settle();
        Assert.Equal([11250u, 11251u], Screen<DialogKechien>().ShownTabs);
        Assert.True(Screen<DialogKechien>().m_AreaNoWaitingKechienFeedback.ActiveSelf);

        // The bond arrives while the panel is open, so the tabs must be rebuilt in place, growing
        // from two to five.
        Bond("u1", 2);
        Settle();
        Assert.Equal([11250u, 11251u, 11252u, 11253u, 11354u], Screen<DialogKechien>().ShownTabs);
        Assert.Equal(("3", "2026/03/05", true), (Screen<DialogKechien>().m_TxtKechieningLv.Content, Screen<DialogKechien>().m_TxtKechieningAnniversary.Content,
            Screen<DialogKechien>().m_PanelKechiening.ActiveSelf));
    }

    [Fact]
    public void The_bonded_faces_star_trail_without_its_pictures_draws_no_bar()
    {
        KechienDlg.PreShow("u1");
        Settle();
        var star = Screen<DialogKechien>().m_ImgStarTrajectoryFrameAnimation;
        Bond("u1", 2);
        Settle();
        // The object stays active while its image component is disabled. An enabled image without
        // a picture would draw as a plain bar.
        Assert.Equal((true, false), (star.GameObject.ActiveInHierarchy, star.Enabled));
    }

    [Fact]
    public void A_sent_proposal_names_both_sides_and_the_addressees_details_leave_the_names()
    {
        KechienDlg.PreShow("u1");
        Settle();
        Feed(new CmdInitiateKechienResponseData(), new InitiateKechienMessage.Response(1, 1, new InitiateKechienMessage.Invitee("U", "甲", 3, 4, 5, Now + 600_000)));
        Settle();
        var panel = Screen<DialogKechien>();
        Assert.Equal((UserInfo.Instance.strName, "甲"), (panel.m_TxtInitiatorName.Content, panel.m_TxtInviteeName.Content));

        // Writes a marker over the name. If the addressee's details refilled the names, the marker
        // would turn back into the player's name and 甲 into 乙.
        panel.m_TxtInitiatorName.Content = "留";
        Feed(new CmdReceiveInviteeDataResponse(), new ReceiveInviteeDataMessage.Response("U", "乙", 3, 4, 5));
        Settle();
        Assert.Equal(("留", "甲"), (panel.m_TxtInitiatorName.Content, panel.m_TxtInviteeName.Content));
    }

    /// <summary>
    /// Held as functions so that the screens open inside the test, after the fixture exists, and
    /// not while the cases are collected.
    /// </summary>
    public static TheoryData<string, Func<IReadOnlyList<uint>>, uint[]> SisterScreens => new()
    {
        { "hall", () => Open<DialogKechienSeekPredestiny>().ShownTabs, [11250u, 11251u] },
        { "training", () => Open<DialogKechienTrain>().ShownTabs, [11250u, 11251u, 11252u, 11253u, 11354u] },
        { "couple tasks", () => Open<DialogKechienTask>().ShownTabs, [11250u, 11251u, 11252u, 11253u, 11354u] },
        { "treasure chest", () => Open<DialogKechienTreasureChest>().ShownTabs, [11250u, 11251u, 11252u, 11253u, 11354u] },
    };

    private static T Open<T>() where T : ZRUIDialogBase, new()
    {
        Screen<T>().ShowDlg(true);
        return Screen<T>();
    }

    [Theory]
    [MemberData(nameof(SisterScreens))]
    public void Unbonded_the_hall_lists_two_tabs_and_the_other_sister_screens_all_five(string what, Func<IReadOnlyList<uint>> tabsOf, uint[] expected)
    {
        // The first argument labels the case in the test results; this check merely uses it.
        Assert.NotNull(what);
        // States the condition the expected tabs rest on: no bond has been fed yet.
        Assert.Equal(KechienStateType.UnKechien, Data.KechienState);
        Assert.Equal(expected, tabsOf());
    }

    [Fact]
    public void The_process_panel_shown_again_with_or_without_a_hide_keeps_one_pair_of_curtains()
    {
        var process = Screen<DialogKechienProcess>();
        var anim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // Counts the living curtains filed under the panel's instance id. Destroyed ones may still
        // be in the list and are left out; no entry counts as 0.
        int Curtains() => anim.DicUISkeletonAnim.TryGetValue(process.GameObject.InstanceId, out var held) ? held.Count(g => !g.IsDestroyed) : 0;
        process.ShowDlg(true);
        // A second show without a hide between must replace or keep the pair, not add to it.
        process.ShowDlg(true);
        Settle();
        Assert.Equal(2, Curtains());
        process.ShowDlg(false);
        // Checked without stepping the engine, so hiding has to take the curtains away at once.
        Assert.Equal(0, Curtains());
        process.ShowDlg(true);
        Settle();
        Assert.Equal(2, Curtains());
        Assert.All(anim.DicUISkeletonAnim[process.GameObject.InstanceId].Where(g => !g.IsDestroyed), g => Assert.Same(process.m_PanelOuter.Transform, g.Transform.Parent));
    }

    [Fact]
    public void The_waiting_countdown_past_its_deadline_sends_nothing_and_at_its_end_withdraws_once()
    {
        Data.KechienState = KechienStateType.WaitingFeedback;
        // One second in the past. Opening the panel late must not withdraw the proposal, so five
        // seconds later 65/3 has still not been sent and the countdown is hidden.
        Data.WaitInitiateKechienFeedbackDeadline = Now - 1_000;
        KechienDlg.PreShow("u1");
        _f.Host.StepSeconds(5f);
        Assert.Equal(0, _f.Count(65, 3));
        Assert.False(Screen<DialogKechien>().m_TxtFeedbackCountdown.GameObject.ActiveSelf);

        // The new deadline is 3 s after the running server clock, not after Now. Six seconds of
        // steps pass it well, which leaves room for a second withdrawal to show up in the count.
        Screen<DialogKechien>().StartCountdown((long)(CommonVariable.GetNowServerTimeByStopWatch() - DateTime.UnixEpoch).TotalMilliseconds + 3_000);
        Assert.True(Screen<DialogKechien>().m_TxtFeedbackCountdown.GameObject.ActiveSelf);
        _f.Host.StepSeconds(6f);
        Assert.Equal(1, _f.Count(65, 3));
    }

    [Fact]
    public void Another_players_bond_opens_read_only_with_the_overview_alone_and_keeps_his_love_value()
    {
        // Another player's uid sends 65/9 and shows nothing until that player's data has arrived.
        KechienDlg.PreShow("x");
        Assert.Equal(1, _f.Count(65, 9));
        Assert.False(Visible<DialogKechien>());

        // Neither answer may open the panel: x is not bonded, and u1 is bonded but is the player,
        // not the one asked for.
        Bond("x", 1);
        Bond("u1", 2);
        Settle();
        Assert.False(Visible<DialogKechien>()); // not bonded, or oneself: no panel

        Bond("x", 2, loveValue: 77);
        Settle();
        var panel = Screen<DialogKechien>();
        Assert.True(Visible<DialogKechien>());
        Assert.Equal([11250u], panel.ShownTabs);
        Assert.Equal(("名x", "77", false), (panel.m_TxtKechieningLicenseSelfName.Content, panel.m_TxtKechieningLoveValue.Content, panel.m_AreaKechienBtn.ActiveSelf));
        // A bag change and then the player's own bond, with the default love value 9, both reach
        // the open panel. The text must stay at x's 77.
        ZRDataSubjectManager.Instance.Notify(ZRDataSubjectManager.Instance.GetData<DialogItemData>(), (int)DialogBagDataType.BAGLIST, null);
        Bond("u1", 2);
        Assert.Equal("77", panel.m_TxtKechieningLoveValue.Content);
        Assert.Equal([11250u], panel.ShownTabs); // own data while another's bond is on show changes nothing
    }

    [Fact]
    public void The_success_panel_fills_from_the_partner_even_hidden_and_keeps_one_layer()
    {
        // Fetched but not shown: the bond gives the wedding day and the partner's answer gives the
        // name while the panel is still hidden.
        var success = Screen<DialogKechienSuccess>();
        Bond("u1", 2);
        Feed(new CmdUpdatePartnerDetailsResponse(), new UpdatePartnerDetailsMessage.Response(true, 1, new UpdatePartnerDetailsMessage.Partner("p", "沈墨白", 1, 1, 1, 1)));
        Assert.Equal(("林黛玉", "沈墨白", "恭喜二位于2026年3月5日喜结良缘！"), (success.m_TxtSelfName.Content, success.m_TxtPartnerName.Content, success.m_TxtCongratulation.Content));

        success.ShowDlg(true);
        // The second show must reuse the canvas already added. The partner's details, 65/8, are
        // requested on both shows all the same.
        success.ShowDlg(true);
        Assert.Single(success.GameObject.GetComponents<Canvas>());
        Assert.Equal(2, _f.Count(65, 8));
        success.ShowDlg(false);
        // The canvas and its raycaster are added for the time on show, and both must be gone right
        // after hiding.
        Assert.Null(success.GameObject.GetComponent<Canvas>());
        Assert.Null(success.GameObject.GetComponent<GraphicRaycaster>());
    }

    /// <summary>
    /// Loads what the dialog reads before showing it. Bond level 3 needs love value 0 and level 4
    /// needs 100, and 4 is the top. Constants 10023 and 10024 are the costs of the first two kinds
    /// of divorce; the third is free. The bond is fed first so that the level is 3 when the dialog
    /// fills.
    /// </summary>
    private DialogKechienDivorce OpenDivorce()
    {
        KechienLvTableManager.Instance.ClearTable();
        KechienLvTableManager.Instance.Load("kechien_lv_data", System.Text.Encoding.UTF8.GetBytes("编号,结缘等级,需要恩爱值\n3,3,0\n4,4,100\n"));
        KechienConstTableManager.Instance.ClearTable();
        KechienConstTableManager.Instance.Load("kechien_const_data", System.Text.Encoding.UTF8.GetBytes("编号,类型,常量值\n10023,I,500\n10024,I,200\n"));
        Bond("u1", 2);
        var divorce = Screen<DialogKechienDivorce>();
        divorce.ShowDlg(true);
        Settle();
        return divorce;
    }

    private int Divorces() => _f.Count(65, 90);

    [Fact]
    public void A_divorce_is_sent_only_for_a_marked_kind_and_after_the_confirm_box()
    {
        var divorce = OpenDivorce();
        Assert.Equal(["消耗：500", "消耗：200", "消耗：免费"], divorce.m_ListDivorceChoiceItem.Select(r => r.m_TxtConsumeLabel.Content));
        // With no kind marked, the press must not even bring up the confirm box.
        divorce.m_BtnConfirm.Press();
        Settle();
        Assert.False(Visible<DialogCommonConfirm>());

        divorce.m_ListDivorceChoiceItem[1].m_BtnUnChoose.Press();
        // Marking one row leaves the others unmarked, so at most one kind is chosen.
        Assert.Equal([false, true, false], divorce.m_ListDivorceChoiceItem.Select(r => r.m_IsSelect));
        divorce.m_BtnConfirm.Press();
        Settle();
        Assert.Equal("确定以「协议解除」解除情缘吗？消耗：200", Screen<DialogCommonConfirm>().MsgText.Content);
        // The box is open but nothing has been sent; the request waits for the box's own confirm
        // button.
        Assert.Equal(0, Divorces());
        Screen<DialogCommonConfirm>().confirmBtn.Press();
        Settle();
        // Row 1 is kind 2, sent as one byte. The list's single element also shows that the request
        // went out once.
        Assert.Equal([(byte)2], _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (65, 90)).Select(r => r.ReadUint8()));
    }

    [Fact]
    public void A_cleared_mark_and_a_new_show_both_forget_the_kind()
    {
        var divorce = OpenDivorce();
        divorce.m_ListDivorceChoiceItem[0].m_BtnUnChoose.Press();
        _f.Host.StepSeconds(0.6f);
        divorce.m_ListDivorceChoiceItem[0].m_BtnChoose.Press();
        // 0 means that no kind is marked; the kinds on the rows start at 1.
        Assert.Equal(0, (int)divorce.m_KechienDivorceType);

        divorce.m_ListDivorceChoiceItem[2].m_BtnUnChoose.Press();
        // Hides the dialog with the third kind still marked, so the next show has a choice to
        // forget.
        divorce.ShowDlg(false);
        divorce.ShowDlg(true);
        Assert.Equal((0, false), ((int)divorce.m_KechienDivorceType, divorce.m_ListDivorceChoiceItem.Any(r => r.m_IsSelect)));
        divorce.m_BtnConfirm.Press();
        Settle();
        Assert.False(Visible<DialogCommonConfirm>());
    }

    [Fact]
    public void The_love_value_bar_reads_the_next_level_and_empties_at_the_top()
    {
        var divorce = OpenDivorce();
        // At level 3 the bar's limit comes from the row of level 4, which needs 100.
        Assert.Equal(("3", "0/100"), (divorce.m_TxtTopKechienLv.Content, divorce.m_TxtLoveValueProgress.Content));
        Data.KechienLv = 4;
        // Level 4 has no row after it, so the bar must read 0/0 with a fill of 0 instead of
        // failing on the lookup or dividing by zero.
        divorce.UpdateLoveValue();
        Assert.Equal(("0/0", 0f), (divorce.m_TxtLoveValueProgress.Content, divorce.m_ImgLoveValueProgressBar.FillAmount));
    }

    /// <summary>
    /// Arguments are kind, code and tip. On success, code 1, the words depend on the kind: 1 and 3
    /// end the bond, while 2 has just sent an agreement. The other codes name a reason, except 7,
    /// which gives no tip.
    /// </summary>
    public static TheoryData<byte, byte, string> DivorceTips => new()
    {
        { 1, 1, "情缘已解除" }, { 2, 1, "协议书已发出" }, { 3, 1, "情缘已解除" },
        { 1, 3, "元宝不足" }, { 3, 4, "对方没到指定离线时长" }, { 2, 5, "今天已经发起过协议书了" }, { 2, 7, "" },
    };

    [Theory]
    [MemberData(nameof(DivorceTips))]
    public void A_divorce_reply_tips_its_outcome(byte kind, byte code, string tip)
    {
        OpenDivorce();
        // Counted after the dialog is open, so tips from the setup are not taken for the reply's.
        int before = TipManager.Instance.Shown.Count;
        Feed(new CmdKechienDivorceResponse(), new KechienDivorceMessage.Response(kind, code));
        Assert.Equal(tip.Length == 0 ? [] : [tip], TipManager.Instance.Shown.Skip(before).ToList());
    }

    /// <summary>
    /// Loads the posting cost (10010), the default notice (10021) and the shipped taboo words
    /// before showing the popup. It clears each table first, so a test can call it twice.
    /// </summary>
    private DialogAnnounceSeekPredestiny OpenAnnounce()
    {
        KechienConstTableManager.Instance.ClearTable();
        KechienConstTableManager.Instance.Load("kechien_const_data", System.Text.Encoding.UTF8.GetBytes("编号,类型,常量值\n10010,I,200\n10012,I,40\n10021,S,愿得一心人\n"));
        TabooNameTableManager.Instance.ClearTable();
        TabooNameTableManager.Instance.Load("taboo_name_data", Resources.LoadBytes("csvData/taboo_name_data.csv")!);
        var popup = Screen<DialogAnnounceSeekPredestiny>();
        popup.ShowDlg(true);
        Settle();
        return popup;
    }

    private List<string> Posts() =>
        _f.Sent.Readers.Where(r => new MessageId(r.BigId, r.SmallId) == AnnounceSeekPredestinyMessage.Id).Select(r => AnnounceSeekPredestinyMessage.Request.Read(r).SeekPredestinyDeclaration).ToList();

    [Fact]
    public void A_seek_notice_goes_as_typed_an_empty_tap_takes_the_default_and_the_cost_reads_without_a_gap()
    {
        var popup = OpenAnnounce();
        Assert.Equal("消耗银两：200", popup.m_TxtConsume.Content);
        // Pressed with nothing typed: the empty notice is posted as it is, without the default put
        // in.
        popup.m_BtnAnnounce.Press();
        // Tapping the empty field fills in the default notice of five characters and puts the
        // caret at 5, behind the last one, ready for more typing.
        popup.OnSeekPredestinyDeclarationInputFieldClick(null);
        Settle();
        Assert.Equal(("愿得一心人", 5), (popup.m_InputFieldSeekPredestinyDeclaration.Text, popup.m_InputFieldSeekPredestinyDeclaration.CaretPosition));
        _f.Host.StepSeconds(1.5f);
        popup.m_BtnAnnounce.Press();
        Assert.Equal(["", "愿得一心人"], Posts());

        Feed(new CmdAnnounceSeekPredestinyResponseData(), new AnnounceSeekPredestinyMessage.Response(3));
        Assert.Equal("小主，48小时只能发布一次寻缘信息哦~", TipManager.Instance.Last);
        // Code 1 closes the popup, while code 3 before it gave a tip.
        Feed(new CmdAnnounceSeekPredestinyResponseData(), new AnnounceSeekPredestinyMessage.Response(1));
        Settle();
        Assert.False(Visible<DialogAnnounceSeekPredestiny>());
        OpenAnnounce();
        // The popup is the same instance as before, so an empty field shows that the posted text
        // was dropped.
        Assert.Equal("", popup.m_InputFieldSeekPredestinyDeclaration.Text);
    }

    [Fact]
    public void A_seek_notice_with_a_taboo_word_tips_and_neither_presses_nor_posts()
    {
        var popup = OpenAnnounce();
        // Contains a word that the shipped taboo table refuses.
        popup.m_InputFieldSeekPredestinyDeclaration.Text = "我是管理员";
        int before = TipManager.Instance.Shown.Count;
        popup.m_BtnAnnounce.Press();
        Assert.Equal(["角色名含有敏感字，请重新输入"], TipManager.Instance.Shown.Skip(before).ToList());
        // The button stays enabled after the refusal, so the player can change the text and press
        // again.
        Assert.True(popup.m_BtnAnnounce.Enabled);
        // Gives a delayed post time to go out before the list is checked to be empty.
        Settle();
        Assert.Empty(Posts());
    }
}
