/*
 * Follows a red envelope from hand-out to grab: the send dialog and the pay screen both send
 * command (28, 22), a successful answer opens the grab dialog, and an allowed tap on one of its
 * nine shares sends (28, 29). Server answers are played by calling the hub directly, and the
 * dialogs share the hub's envelope record, share list and counts. To enter an envelope, the hub
 * gets its data first, then the grab dialog is shown and CameInDialog draws it. End times are
 * milliseconds on the server clock, so tests build them from NowMs.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

using Client.Tests.State;

namespace Client.Tests.PalaceIntrigue;

/// <summary>Handing out red envelopes and grabbing their shares: the send dialog, its slots and check boxes, the grab dialog and its slots.</summary>
public sealed class RedEnvelopeTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;

    public RedEnvelopeTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        PalaceActionRows.Load(
            "10008,红包,9,9,1,10071,3,2,0,12108,12113,g,pic_env,1,发红包,广发红包。,1,1,1,1,0,0,0,0,0,\"500064,100001\",\"10,1\"\n");
        // row 10002 is missing: its slot is hidden
        HaremFightHongBaoTableManager.Instance.Load("gongdou_hb_data", Encoding.UTF8.GetBytes(
            "编号,红包大小,需要官品,消耗元宝,获得魅力值,红包范围\n10000,180,1,100,10,\"10,30\"\n10001,540,2,300,30,\"30,90\"\n10003,1800,5,1000,100,\"100,300\"\n"));
        OfficialIntroduceTableManager.Instance.Load("guanpin_data", Encoding.UTF8.GetBytes(
            "官品编号,品级,官品,男官品,男官品图片,女官品,女官品图片,官职个数,俸禄银两,官品积分\n1001,1,从九品,a,0,b,0,1,0,0\n1002,2,正九品,a,0,b,0,1,0,0\n1005,5,从七品,a,0,b,0,1,0,0\n"));
        // Grade 2 and 300 gold are exactly what envelope row 10001 asks for, so lowering either by
        // one makes its slot refuse.
        UserInfo.Instance.OfficialGrade = 2;
        UserInfo.Instance.dwUserGold = 300;
        UserInfo.Instance.dwUserLevel = 10;
        _sent = RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    private static DialogGongdouData Hub => ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();

    private static DialogSendHongbaos Send()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogSendHongbaos>();
        d.ShowDlg(true);
        return d;
    }

    private static DialogGrabeHongbaos Grab => ZRUIHelper.Instance.GetInstance<DialogGrabeHongbaos>();

    private static void Press(ZRUIDialogBase d, string name) => ((ZRUIButton)d[name]!).button.Press();

    private static string Text(uint id) => LanguageTableManager.Instance.GetContent(id);

    private List<BinaryMsgReader> Sent(ushort command) => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (28, command)).ToList();

    /// <summary>
    /// The panel has a place for the missing row 10002, RedEnvelope2, which is hidden, while
    /// d.hongbaos lists the three present rows without a gap, so 10003 is at index 2 there.
    /// </summary>
    [Fact]
    public void The_send_dialog_shows_the_action_row_the_count_and_one_slot_per_present_row()
    {
        Hub.gongdouCountDict[GongDouType.REDENVELOPE] = 1;
        var d = Send();
        Assert.Equal(("红包", "广发红包。", "300"), (((ZRUIText)d["TitleText"]!).text.Content, ((ZRUIText)d["DescribeContentText"]!).text.Content, d.ShownGold));
        Assert.Equal(Text(11626) + "1 / 1", d.ShownDayCount);
        Assert.Equal([("100", "从九品"), ("300", "正九品"), ("1000", "从七品")], d.hongbaos.Select(h => (h.ShownCost, h.ShownGrade)));
        Assert.Equal("100", d.Transform.Find("Visit/RedEnvelopesPanel/RedEnvelope0/Cost_Frame/CostText")!.GameObject.GetComponent<Text>()!.Content);
        Assert.DoesNotContain(_log.Errors, e => e.Contains("lacks", StringComparison.Ordinal));
        Assert.False(d.Transform.Find("Visit/RedEnvelopesPanel/RedEnvelope2")!.GameObject.ActiveSelf);
        Assert.Equal(["10", "1"], d.rewards.Select(r => r.ShownCount));

        // the count follows the hub
        Hub.gongdouCountDict[GongDouType.REDENVELOPE] = 0;
        ZRDataSubjectManager.Instance.Notify(Hub, (int)GoudouDataType.LEFTCOUNT_REFRESH, null);
        Assert.Equal(Text(11626) + "0 / 1", d.ShownDayCount);
    }

    public static TheoryData<string, uint, uint, string> SlotClicks => new()
    {
        // grade equal to the row's and gold equal to its price: the question
        { "exactly enough", 2, 300, "ask" },
        { "one gold short", 2, 299, "pay" },
        { "one grade short", 1, 5000, "tip" },
    };

    /// <summary>
    /// Slot 1 is row 10001, grade 2 and price 300. Grade and gold are changed after the dialog is
    /// shown, so the slot must read them at the press. Each refusal leaves the other condition met:
    /// 299 gold at grade 2 opens the confirm dialog, 5000 gold at grade 1 gives tip 11627.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlotClicks))]
    public void A_slot_checks_grade_then_gold(string why, uint grade, uint gold, string outcome)
    {
        var d = Send();
        UserInfo.Instance.OfficialGrade = grade;
        UserInfo.Instance.dwUserGold = gold;
        d.hongbaos[1].ItemBtn.Press();
        // Groups from the left, comparing whether this outcome is expected with whether it
        // happened, so a case fails on a missing outcome and on an unexpected one.
        Assert.True(outcome == "ask" == d.Asking, why);
        Assert.True(outcome == "pay" == ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>(), why);
        Assert.Equal(outcome == "tip" ? [Text(11627)] : [], TipManager.Instance.Shown);
        if (outcome == "ask") Assert.Equal(Text(11489).Replace("%s", "300", StringComparison.Ordinal), d.ShownAsk);
        if (outcome == "pay") Assert.Equal(Text(10666), ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().MsgText.Content);
    }

    /// <summary>
    /// Unticking the last ticked box is undone, so at least one flag is set in what is sent.
    /// Command 22 carries the row id, two flag bytes and a byte that is 1 here and 2 for a paid
    /// envelope, which puts the purchase id behind it; here nothing remains. The question stays up
    /// after sending until it is cancelled or the hand-out succeeds.
    /// </summary>
    [Fact]
    public void The_check_boxes_keep_one_ticked_and_the_sure_button_sends_the_row_and_both_flags_without_a_purchase_id()
    {
        var d = Send();
        d.hongbaos[0].ItemBtn.Press();
        Assert.True(d.toShijieTog.IsOn);
        d.toShijieTog.IsOn = false;
        Assert.True(d.toShijieTog.IsOn);
        d.toPaixiTog.IsOn = true;
        d.toShijieTog.IsOn = false;
        Assert.True(d.toPaixiTog.IsOn && !d.toShijieTog.IsOn);
        d.toPaixiTog.IsOn = false;
        Assert.True(d.toPaixiTog.IsOn);
        d.toShijieTog.IsOn = true;
        Press(d, "SureBtn");
        var r = Assert.Single(Sent(22));
        Assert.Equal((10000u, 1, 1, 1), (r.ReadUint32(), r.ReadUint8(), r.ReadUint8(), r.ReadUint8()));
        Assert.Equal(0, r.Remaining);
        Assert.True(d.Asking);
        Press(d, "CancelBtn");
        Assert.False(d.Asking);
    }

    /// <summary>
    /// State and tip id, 0 meaning no tip. States 6 to 8 are silent here but have tips on the pay
    /// screen, 2 and 5 are the other way round, and 9 gives 11341 on both.
    /// </summary>
    public static TheoryData<byte, uint> Refusals => new()
    {
        { 2, 11628 }, { 3, 11627 }, { 4, 10302 }, { 5, 11629 }, { 9, 11341 },
        { 0, 0 }, { 6, 0 }, { 7, 0 }, { 8, 0 }, { 10, 0 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_hand_out_is_a_tip_or_nothing(byte state, uint tip)
    {
        var d = Send();
        d.hongbaos[0].ItemBtn.Press();
        Hub.OnSendOutHongbao((SendOutHongbaoState)state, 0, null);
        Assert.Equal(tip == 0 ? [] : [Text(tip)], TipManager.Instance.Shown);
        Assert.True(d.Asking);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogGrabeHongbaos>());
    }

    private static DialogPay Pay => ZRUIHelper.Instance.GetInstance<DialogPay>();

    /// <summary>The offer of a bought envelope as its reader gives it to the hub.</summary>
    private static void Offer(uint row, string onlyId)
    {
        ShopScreens.ReadyPay();
        Hub.SendHongbao(new SendHongbaoData { onlyId = onlyId, itemId = row });
    }

    /// <summary>
    /// An offer is looked up in the envelope table: 10002 is missing, so it leaves a warning and no
    /// dialog, while 10001 puts its size 540 into the panel's text. The successful answer closes
    /// the panel and opens the grab dialog by itself, without the test showing it.
    /// </summary>
    [Fact]
    public void A_bought_envelope_opens_the_pay_screens_hand_out_which_sends_the_purchase_and_opens_the_grab_screen()
    {
        // an offer of no envelope row asks nothing
        Offer(10002, "pay7_1");
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPay>());
        Assert.Contains(_log.Warnings, w => w.Contains("10002", StringComparison.Ordinal));

        Offer(10001, "pay7_2");
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPay>() && Pay.HandoutShown);
        Assert.Equal(Text(11624) + ": " + Text(11940).Replace("%s", "540", StringComparison.Ordinal), Pay.ShownHandout);

        // the send dialog's own results are not the pay screen's
        Hub.OnSendOutHongbao(SendOutHongbaoState.AlredlyHandouted, 0, null);
        Assert.Empty(TipManager.Instance.Shown);

        Press(Pay, "SureBtn");
        var r = Assert.Single(Sent(22));
        Assert.Equal((10001u, 1, 0, 2, "pay7_2"), (r.ReadUint32(), r.ReadUint8(), r.ReadUint8(), r.ReadUint8(), r.ReadString()));
        Hub.OnSendOutHongbao(SendOutHongbaoState.Succ, NowMs, Envelope("hb2_7", NowMs + 600_000));
        Assert.False(Pay.HandoutShown);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogGrabeHongbaos>());
        Assert.All(Enumerable.Range(0, 9), i => Assert.False(Grab.Slot(i).GrabbedShown));
    }

    public static TheoryData<byte, uint> PaidRefusals => new()
    {
        { 6, 16900 }, { 7, 16901 }, { 8, 16902 }, { 9, 11341 }, { 2, 0 }, { 5, 0 },
    };

    [Theory]
    [MemberData(nameof(PaidRefusals))]
    public void A_refused_paid_hand_out_keeps_the_panel_with_its_tip(byte state, uint tip)
    {
        Offer(10000, "pay7_3");
        Press(Pay, "SureBtn");
        Hub.OnSendOutHongbao((SendOutHongbaoState)state, 0, null);
        Assert.Equal(tip == 0 ? [] : [Text(tip)], TipManager.Instance.Shown);
        Assert.True(Pay.HandoutShown);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogGrabeHongbaos>());
    }

    private static SendOutHongbaoData Envelope(string id, long endMs) =>
        new() { hongbaoId = 10000, hongbaoOnlyId = id, sendId = "7", sendName = "沈清秋", amount = 180, handOutEndTime = endMs };

    /// <summary>
    /// Milliseconds from CommonFunc.m_StartDateTime to the server time, the scale of
    /// handOutEndTime. It moves on between reads, so end times are written as offsets: NowMs +
    /// 600_000 is ten minutes ahead, NowMs - 1000 is past.
    /// </summary>
    private static long NowMs => (long)(CommonVariable.GetNowServerTimeByStopWatch() - CommonFunc.m_StartDateTime).TotalMilliseconds;

    /// <summary>
    /// Builds nine shares whatever is passed: the named ones first, in order, as grabbed, the rest
    /// free with an empty name. Shares() gives nine free ones, and a tenth name would be dropped.
    /// The place in the list is the slot index.
    /// </summary>
    private static List<EnvelopeData> Shares(params (string Name, uint Amount)[] grabbed) =>
        Enumerable.Range(0, 9).Select(i => i < grabbed.Length
            ? new EnvelopeData { isGrabed = true, grabName = grabbed[i].Name, amount = grabbed[i].Amount }
            : new EnvelopeData { grabName = "" }).ToList();

    [Fact]
    public void A_hand_out_opens_nine_free_shares_with_the_countdown_and_hides_the_send_dialog()
    {
        var d = Send();
        d.hongbaos[0].ItemBtn.Press();
        Hub.OnSendOutHongbao(SendOutHongbaoState.Succ, NowMs, Envelope("hb1_7", NowMs + 600_000));
        Assert.False(d.Asking);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogSendHongbaos>());
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogGrabeHongbaos>());
        Assert.All(Enumerable.Range(0, 9), i => Assert.False(Grab.Slot(i).GrabbedShown));
        Assert.Equal(Text(11623).Replace("%s", "沈清秋", StringComparison.Ordinal), Grab.ShownTip);
        _host.StepSeconds(1.2f);
        // The countdown starts at 10:00; after 1.2 stepped seconds the pattern takes 10:00, 09:59
        // or 09:58, so the test does not hang on how a second is rounded.
        Assert.Matches("^(09:5[89]|10:00)$", Grab.ShownTime);
        // a hand-out result while the send dialog is hidden changes nothing there
        Hub.OnSendOutHongbao(SendOutHongbaoState.CountError, 0, null);
        Assert.Empty(TipManager.Instance.Shown);
    }

    /// <summary>
    /// A push is taken when its id is that of the entered envelope: hb9_8 changes neither list nor
    /// slots, hb1_7 does. A refused grab comes with an empty list, and storing that would blank the
    /// slots. The successful one names index 2 and amount 25, matching the third share.
    /// </summary>
    [Fact]
    public void An_entered_envelope_shows_its_shares_redraws_on_its_own_pushes_and_keeps_them_on_a_failed_grab()
    {
        Hub.OnCameInHongbaoDialog(CameToGrabeHongbaoDialogState.Succ, Envelope("hb1_7", NowMs + 600_000), Shares(("林若兰", 12)));
        Grab.ShowDlg(true);
        Grab.CameInDialog();
        Assert.Equal((true, "林若兰 12"), (Grab.Slot(0).GrabbedShown, Grab.Slot(0).Shown));
        Assert.False(Grab.Slot(1).GrabbedShown);

        // another envelope's push is neither stored nor drawn
        Hub.OnRefreshHongbaoDialog(Shares(("甲", 1), ("乙", 2)), "hb9_8");
        Assert.False(Grab.Slot(1).GrabbedShown);
        Assert.Single(Hub.hongbaoList, s => s.isGrabed);
        Hub.OnRefreshHongbaoDialog(Shares(("林若兰", 12), ("顾长风", 30)), "hb1_7");
        Assert.Equal("顾长风 30", Grab.Slot(1).Shown);

        // a refused grab carries no shares: the slots stay
        Hub.OnGrabeHongbao(GrabeHongbaoErrorState.BeGrabed, new(), "hb1_7", 1, 0);
        Assert.Equal(Text(11620), TipManager.Instance.Last);
        Assert.Equal("顾长风 30", Grab.Slot(1).Shown);
        Hub.OnGrabeHongbao(GrabeHongbaoErrorState.Succ, Shares(("林若兰", 12), ("顾长风", 30), ("沈清秋", 25)), "hb1_7", 2, 25);
        Assert.Equal((Text(11619).Replace("%s", "25", StringComparison.Ordinal), "沈清秋 25"), (TipManager.Instance.Last, Grab.Slot(2).Shown));

        // closing tells the server and empties the shares shown, the hub's; the envelope record stays
        Press(Grab, "CloseButton");
        var leave = Assert.Single(Sent(35));
        Assert.Equal(("hb1_7", "7"), (leave.ReadString(), leave.ReadString()));
        // Closing leaves sendoutHongbaoData in place, unlike the end of the countdown, which sets
        // it to null.
        Assert.Equal((0, "hb1_7"), (Hub.hongbaoList.Count, Hub.sendoutHongbaoData?.hongbaoOnlyId));
    }

    /// <summary>
    /// A tip written as a number is a text id, other text is the tip itself, and null means no tip:
    /// 11621 is looked up, while 红包已经不存在 is compared as it stands.
    /// </summary>
    public static TheoryData<byte, string?> GrabTips => new()
    {
        { 0, "红包已经不存在" }, { 3, "11621" }, { 4, "11622" }, { 5, "11659" }, { 6, "11660" }, { 10, "11341" },
        { 7, null }, { 9, null }, { 11, null },
    };

    [Theory]
    [MemberData(nameof(GrabTips))]
    public void A_grab_result_is_its_tip(byte state, string? tip)
    {
        Grab.ShowDlg(true);
        Hub.OnGrabeHongbao((GrabeHongbaoErrorState)state, new(), "x", 0, 0);
        Assert.Equal(tip == null ? [] : [uint.TryParse(tip, out uint id) ? Text(id) : tip], TipManager.Instance.Shown);
    }

    /// <summary>
    /// With an end time one second in the past no countdown is shown and the dialog stays. Closing
    /// comes from a countdown that runs out while the dialog is open, not from the end time being
    /// over.
    /// </summary>
    [Fact]
    public void A_passed_envelope_opens_without_countdown_or_sender_line_and_stays_open()
    {
        Hub.OnCameInHongbaoDialog(CameToGrabeHongbaoDialogState.Succ, Envelope("hb1_7", NowMs - 1000), Shares());
        Grab.ShowDlg(true);
        Grab.CameInDialog();
        _host.StepSeconds(2f);
        Assert.Equal(("", ""), (Grab.ShownTime, Grab.ShownTip));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogGrabeHongbaos>());
    }

    /// <summary>
    /// Three and a half seconds outrun the two-second countdown. Its end clears the envelope
    /// record, the shares and the end time in the hub, more than the close button does.
    /// </summary>
    [Fact]
    public void The_countdown_end_closes_the_dialog_and_forgets_the_envelope()
    {
        Hub.OnCameInHongbaoDialog(CameToGrabeHongbaoDialogState.Succ, Envelope("hb1_7", NowMs + 2000), Shares(("林若兰", 12)));
        Grab.ShowDlg(true);
        Grab.CameInDialog();
        _host.StepSeconds(3.5f);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogGrabeHongbaos>());
        Assert.Equal((null, 0, 0L), (Hub.sendoutHongbaoData, Hub.hongbaoList.Count, Hub.sendOutEndTime));
    }

    public static TheoryData<string, uint, uint, bool> GrabClicks => new()
    {
        { "level 0", 0, 5, false },
        { "grade below row 10008's target grade", 10, 1, false },
        // the slot leaves it to the server whether the share is free
        { "allowed, even on a grabbed share", 10, 2, true },
    };

    /// <summary>
    /// Level and grade are set after the dialog is open, so they must be read at the tap. Level 0
    /// gives 11659 although grade 5 would pass, and grade 1 gives 11660. An allowed tap sends the
    /// envelope id, the sender's id and name, and the zero-based share index, 4 for the fifth
    /// share.
    /// </summary>
    [Theory]
    [MemberData(nameof(GrabClicks))]
    public void A_share_tap_checks_level_and_grade_and_sends_its_index(string why, uint level, uint grade, bool sent)
    {
        Hub.OnCameInHongbaoDialog(CameToGrabeHongbaoDialogState.Succ, Envelope("hb1_7", NowMs + 600_000), Shares(("a", 1), ("b", 2), ("c", 3), ("d", 4), ("e", 5)));
        Grab.ShowDlg(true);
        Grab.CameInDialog();
        UserInfo.Instance.dwUserLevel = level;
        UserInfo.Instance.OfficialGrade = grade;
        Grab.Slot(4).envelopeBtn.Press();
        var requests = Sent(29);
        Assert.True(sent == (requests.Count == 1), why);
        if (sent) Assert.Equal(("hb1_7", "7", "沈清秋", 4), (requests[0].ReadString(), requests[0].ReadString(), requests[0].ReadString(), requests[0].ReadInt32()));
        else Assert.Equal([Text(level == 0 ? 11659u : 11660u)], TipManager.Instance.Shown);
    }

    /// <summary>
    /// The curtains are kept in a list under the owner's InstanceId, where destroyed ones can still
    /// be present, so the live ones are counted: two after two showings, not four.
    /// </summary>
    [Fact]
    public void Showing_the_grab_dialog_again_adds_no_second_pair_of_curtains()
    {
        Grab.ShowDlg(true);
        Grab.ShowDlg(true);
        var anim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        Assert.Equal(2, anim.DicUISkeletonAnim[Grab.GameObject.InstanceId].Count(g => !g.IsDestroyed));
    }
}
