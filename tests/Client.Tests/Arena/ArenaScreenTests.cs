/*
 * Tests the arena dialog without a server. The constructor prepares the tables, the player and the
 * day's counts; a test then opens the dialog, plays the server by passing replies to their
 * handlers, and compares the recorded requests, the shown tips and the state of the buttons.
 * Opening sends requests of its own, so tests that count later sends clear the recorder first. The
 * opponent rows appear only after a short delay, which the host has to be stepped through before a
 * row can be used.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Arena;

/// <summary>The arena screen on its own: its standing, the opponent slots, a challenge's two checks and the two payments.</summary>
public sealed class ArenaScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written and before the constructor's body, so the host
    /// exists before the log capture and before any manager is touched.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;
    private readonly DialogArena _arena;

    public ArenaScreenTests()
    {
        // The shipped tip texts are loaded because a test compares a shown tip with entry 11687.
        // The constants are a small table written here, which keeps prices independent of the
        // shipped data.
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ConstTableManager.Instance.Load("sys_const_data", Encoding.UTF8.GetBytes("编号,常量英文名,常量中文名,常量类型,常量值\n10054,a,,I,10\n11023,b,,I,20\n"));
        _sent = RecordingSender.Install();
        _arena = ZRUIHelper.Instance.GetInstance<DialogArena>();
        UserInfo.Instance.dwUserOnlyId = "me";
        UserInfo.Instance.strName = "我";
        UserInfo.Instance.dwUserGold = 1000;
        // Three challenges left and one purchase left; tests that need other counts set them again
        // after opening.
        Data.ArenaFrequencyRefresh(3, 1);
    }

    public void Dispose() => _log.Dispose();

    private static DialogArenaData Data => ZRDataSubjectManager.Instance.GetData<DialogArenaData>();

    /// <summary>
    /// Filters by module and command, so a test can expect a single request of one kind although
    /// others were sent in between.
    /// </summary>
    private List<BinaryMsgReader> Sent(MessageId id) => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (id.Module, id.Command)).ToList();

    private static void Receive<T>(Wq.ClientLib.ResponseToLs response, T body) where T : IMessageBody<T> =>
        response.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    /// <summary>
    /// Places the player on list 1008, the one the arena reads. A test that needs opponents calls
    /// this before `Open`, as without a place the dialog does not ask for them.
    /// </summary>
    private static void OwnPlace(int ranking) =>
        Receive(new CmdGetOwnRankResponseData(), new OwnRankMessage.Response(ValueList.Of(new OwnRankMessage.Rank(1008, ranking))));

    /// <summary>
    /// Uid and name follow from the place: 27 gives "u27" and "N27", so an expected request can be
    /// read off the number.
    /// </summary>
    private void Opponents(params int[] rankings) =>
        Receive(new CmdUpdateArenaRoleResponseData(), new ArenaRoleMessage.Response(new ValueList<ArenaRoleMessage.Role?>(
            rankings.Select(r => (ArenaRoleMessage.Role?)new ArenaRoleMessage.Role(r, "u" + r, 300000, "N" + r, 100, 5, 1)))));

    private void Open()
    {
        _arena.RefreshUi();
        _arena.ShowDlg(true);
    }

    [Fact]
    public void WithoutAnArenaPlaceTheRankReads1001AndNoOpponentIsAskedFor()
    {
        Open();
        Assert.Equal(DialogArena.NoRank, ((ZRUIText)_arena["Text_MyRankNum"]!).text.Content);
        Assert.Empty(Sent(ArenaRoleMessage.Id));
        // Even without a place, opening asks for the cool-down with type 3.
        Assert.Equal(new ArenaCoolingMessage.Request(3), ArenaCoolingMessage.Request.Read(Assert.Single(Sent(ArenaCoolingMessage.Id))));
    }

    /// <summary>The standing's points caption names the points as the rewards and the exchange shop do (item 500028).</summary>
    [Fact]
    public void ThePointsCaptionNamesThePointsAsTheItemTableDoes()
    {
        // Loaded before the dialog opens, so the caption can take the name of the points from the
        // table.
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        Open();
        var caption = _arena.GameObject.Transform.FindDeep("IntegralLabel")!.GameObject.GetComponent<Text>()!.Content;
        Assert.True(ItemTableManager.Instance.TryGetValue(500028, out var points));
        Assert.Equal(points!.Name + "：", caption);
    }

    [Fact]
    public void OpponentsFillTheSlotsAfterTheDelayHighestPlaceNumberFirst()
    {
        OwnPlace(30);
        Open();
        Assert.Equal(new ArenaRoleMessage.Request(30, 5), ArenaRoleMessage.Request.Read(Assert.Single(Sent(ArenaRoleMessage.Id))));
        Opponents(25, 29, 27);
        // The reply has arrived, but the rows are not built until the delay has passed.
        Assert.Empty(_arena.Rows);
        _host.StepSeconds(0.2f);
        Assert.Equal(["29", "27", "25"], _arena.Rows.Select(r => r.ShownRank));
        // Positions belong to the slots and not to the opponents: the first three slots lie at
        // these x values whatever places fill them.
        Assert.Equal([88f, 450f, 810f], _arena.Rows.Select(r => r.Transform.LocalPosition.X));

        // The dialog is hidden while the delay of a new reply still runs; no row may appear
        // afterwards, not even the earlier ones.
        Opponents(21);
        _arena.ShowDlg(false);
        _host.StepSeconds(0.3f);
        Assert.Empty(_arena.Rows);
    }

    [Fact]
    public void TheBuyMarkMovesSixteenUnitsAFurtherDigit()
    {
        Open();
        // Measured with the one-digit count 3, then compared with 12: one more digit shifts the
        // mark by 16 units.
        float one = _arena["ArenaPlus"]!.Transform.LocalPosition.X;
        Data.ArenaFrequencyRefresh(12, 1);
        Assert.Equal(one + 16, _arena["ArenaPlus"]!.Transform.LocalPosition.X);
    }

    /// <summary>
    /// A started minute is paid in full: 61 seconds are two minutes and cost 20, while 60 and 59.5
    /// are one and cost 10. Zero or a time already past costs nothing.
    /// </summary>
    public static TheoryData<double, uint> Costs => new() { { 61, 20 }, { 60, 10 }, { 59.5, 10 }, { 0, 0 }, { -4, 0 } };

    [Theory]
    [MemberData(nameof(Costs))]
    public void TheSpeedUpCostsEveryStartedMinute(double secondsLeft, uint cost) => Assert.Equal(cost, DialogArena.SpeedUpCost(secondsLeft));

    [Fact]
    public void AChallengeRunsBothChecksThenStartsTheArenaBattle()
    {
        OwnPlace(30);
        Open();
        Opponents(29, 27);
        _host.StepSeconds(0.2f);
        // Opponents 29 and 27 fill the rows in that order, so row 1 is "u27".
        var row = _arena.Rows[1];
        _arena.TryChallenge(row);
        Assert.False(row.ChallengeButton.Enabled);   // every challenge is blocked until a reply or a second
        Assert.Equal("u27", CheckArenaIsChallengeMessage.Request.Read(Assert.Single(Sent(CheckArenaIsChallengeMessage.Id))).Uid);

        // False means that the opponent is not being challenged at the moment; only then does the
        // second check go out, with the uid and the place the row showed.
        Receive(new ResponseCheckArenaIsChallenge(), new CheckArenaIsChallengeMessage.Response(false));
        Assert.Equal(new CheckArenaChallengeMessage.Request("u27", 27), CheckArenaChallengeMessage.Request.Read(Assert.Single(Sent(CheckArenaChallengeMessage.Id))));

        // True reports that the place has a new holder. The battle then goes to "v9" from the
        // reply and not to "u27" from the row, and a tip tells the player.
        Receive(new ResponseCheckArenaChallenge(), new CheckArenaChallengeMessage.Response(true, "v9", "Other"));
        Assert.Equal(LanguageTableManager.Instance.GetContent(11687), TipManager.Instance.Last);
        var start = BattleStartMessage.Request.Read(Assert.Single(Sent(BattleStartMessage.Id)));
        Assert.Equal(new BattleStartMessage.Request(1100000, 1100000, 101, 1, "me", "v9", "我", "Other", 1), start);
        Assert.Equal(TurnMainType.CourtArena, CommonVariable.S_TurnMainType);
        Assert.Contains("v9", _log.Infos); // the opponent's uid goes to the information log
    }

    [Fact]
    public void AnUnchangedHolderIsChallengedFromItsOwnRowWhichBecomesTheCurrentOne()
    {
        OwnPlace(30);
        Open();
        Opponents(29, 27);
        _host.StepSeconds(0.2f);
        _arena.TryChallenge(_arena.Rows[1]);
        Receive(new ResponseCheckArenaIsChallenge(), new CheckArenaIsChallengeMessage.Response(false));
        // False with the uid "u29" carries no name, so the name comes from that opponent's own
        // row. This is row 0, although row 1 was challenged, and `CurrentItem` has to follow.
        Receive(new ResponseCheckArenaChallenge(), new CheckArenaChallengeMessage.Response(false, "u29"));
        var start = BattleStartMessage.Request.Read(Assert.Single(Sent(BattleStartMessage.Id)));
        Assert.Equal(("u29", "N29"), (start.OtherUid, start.OtherName));
        Assert.Same(_arena.Rows[0], _arena.CurrentItem);
    }

    [Fact]
    public void TheSpeedUpPaysTheShownPriceAndStaysBlockedUntilTheCoolDownEnds()
    {
        CommonVariable.ApplyTimeSync(1_700_000_000_000);
        // Ninety seconds ahead are two started minutes, which is where the price of 20 in the
        // expected request comes from. The time is marked as UTC before `ToBinary`, because the
        // kind is part of the binary value.
        long end = DateTime.SpecifyKind(CommonVariable.GetNowServerTimeByStopWatch().AddSeconds(90), DateTimeKind.Utc).ToBinary();
        Open();
        Data.ArenaCoolingEvent(new DialogArenaData.ArenaCoolingTimerInfoData(true, DialogArenaData.ArenaDataType.TAKE_ARENACOOLING_START, end));
        // Drops the cool-down request sent on opening, which would otherwise be counted with the
        // payment below.
        _sent.Clear();
        _arena.MoneyCount = DialogArena.SpeedUpCost(DialogArena.SecondsLeft(end));
        _arena.ConfirmPay(false);
        var speedUp = ((ZRUIButton)_arena["BattleCoolingSpeedUpButton"]!).button;
        Assert.Equal(new ArenaCoolingMessage.Request(5, 500000, 20), ArenaCoolingMessage.Request.Read(Assert.Single(Sent(ArenaCoolingMessage.Id))));
        Assert.False(speedUp.Enabled);

        // An end time of 0 closes the cool-down: the button is released, the countdown hidden and
        // the tip shown.
        Receive(new CmdArenaCoolingEndTimeRefreshMessageData(), new ArenaCoolingMessage.Response(5, true, 0));
        Assert.True(speedUp.Enabled);
        Assert.False(_arena.CoolingShown);
        Assert.Equal("冷却时间结束", TipManager.Instance.Last);
        Assert.Equal(0, Data.ArenaCoolingEndTime);
    }

    /// <summary>
    /// The first case has no challenge left and no cool-down; the second has two left but a
    /// recorded end time. Each refusal is thus tested without the other.
    /// </summary>
    [Theory]
    [InlineData(0, 0L, "今日次数已用完")]
    [InlineData(2, 638000000000000000L, "冷却时间未结束")]
    public void AChallengeIsRefusedWithoutChallengesOrWhileACoolDownIsRecorded(int left, long coolingEnd, string tip)
    {
        OwnPlace(30);
        Open();
        Opponents(29);
        _host.StepSeconds(0.2f);
        Data.ArenaFrequencyRefresh(left, 1);
        Data.ArenaCoolingEndTime = coolingEnd;
        _arena.TryChallenge(_arena.Rows[0]);
        Assert.Equal(tip, TipManager.Instance.Last);
        Assert.Empty(Sent(CheckArenaIsChallengeMessage.Id));
    }

    /// <summary>
    /// With a price of 20, the first case fails on the purchases although the gold suffices, the
    /// second on the gold. The third is the speed-up, where the gold is checked as well.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1000u, "亲，今日次数不足哦")]
    [InlineData(true, 1, 5u, "亲，元宝不足哦")]
    [InlineData(false, 1, 5u, "亲，元宝不足哦")]
    public void APaymentTheBagOrTheDayCannotCoverSendsNothing(bool buy, int purchasesLeft, uint gold, string tip)
    {
        Open();
        Data.ArenaFrequencyRefresh(3, purchasesLeft);
        UserInfo.Instance.dwUserGold = gold;
        _sent.Clear();
        _arena.MoneyCount = 20;
        _arena.ConfirmPay(buy);
        Assert.Equal(tip, TipManager.Instance.Last);
        Assert.Empty(_sent.Frames);
    }

    [Fact]
    public void ABoughtChallengeIsCelebratedOnlyWhenTheCountRises()
    {
        Open();
        _arena.MoneyCount = 20;
        _arena.ConfirmPay(true);
        // Sending blocks the button but celebrates nothing yet; success is judged by the count
        // that comes back. An unchanged 3 just releases the button, and the rise from 3 to 4 shows
        // the tip.
        Assert.Single(Sent(ArenaPlusFrequencyMessage.Id));
        Assert.False(((ZRUIButton)_arena["ArenaPlus"]!).button.Enabled);
        Assert.DoesNotContain("购买成功", TipManager.Instance.Shown);
        Data.ArenaFrequencyRefresh(3, 1);   // refused by the server: the count stays
        Assert.DoesNotContain("购买成功", TipManager.Instance.Shown);
        Assert.True(((ZRUIButton)_arena["ArenaPlus"]!).button.Enabled);

        _arena.ConfirmPay(true);
        Data.ArenaFrequencyRefresh(4, 0);
        Assert.Contains("购买成功", TipManager.Instance.Shown);
    }

    [Fact]
    public void RepeatedCoolDownReportsRestartOneCountdownThatAsksForTheEndOnce()
    {
        var clock = ManualClientClock.Install();
        CommonVariable.ApplyTimeSync(1_700_000_000_000);
        long end = DateTime.SpecifyKind(CommonVariable.GetNowServerTimeByStopWatch().AddSeconds(3), DateTimeKind.Utc).ToBinary();
        Open();
        _sent.Clear();
        var refresh = new DialogArenaData.ArenaCoolingTimerInfoData(true, DialogArenaData.ArenaDataType.REFRESHARENACOOLINGENDTIME, end);
        // The same report twice: the second must replace the running countdown, or two of them
        // would each ask for the end.
        Data.ArenaCoolingEvent(refresh);
        Data.ArenaCoolingEvent(refresh);
        Assert.True(_arena.CoolingShown);
        // 1000 / 30 is an integer division giving 33, so 150 steps advance the clock by 4950 ms,
        // well past the three seconds. A countdown that asked again after its end would show up as
        // a second request.
        for (int i = 0; i < 5 * 30; i++)
        {
            clock.Advance(1000 / 30);
            _host.Step();
        }
        var asked = Sent(ArenaCoolingMessage.Id).Select(r => ArenaCoolingMessage.Request.Read(r)).ToList();
        Assert.Equal([new ArenaCoolingMessage.Request(4)], asked);
        // The countdown does not hide itself at zero here; the dialog is expected to drop it once
        // the reply to the type 4 request brings an end time of 0.
        Receive(new CmdArenaCoolingEndTimeRefreshMessageData(), new ArenaCoolingMessage.Response(4, true, 0));
        Assert.False(_arena.CoolingShown);
        Assert.Equal(0, Data.ArenaCoolingEndTime);
    }
}
