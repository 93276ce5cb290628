/*
 * Feeds palace-intrigue answers to their handlers and checks the stored counts, the hub's
 * notifications, the result pop-up, the tips and the action records sent out. The constructor
 * loads the tip texts and three action rows, then installs the recording sender and observer that
 * the assertions read. Greeting tests follow a longer path: the answer opens the pop-up, a tap on
 * its mask runs a callback, and that callback may offer to add the greeted player as a friend. The
 * pop-up and the confirmation are shared dialogs, so a test must close one before it can tell
 * whether it opens again.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

using Client.Tests.State;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The palace-intrigue data as the module-28 answers drive it: counts, results, the greeting's friend offer and the entries.</summary>
public sealed class IntrigueHubTests : IDisposable
{
    /// <summary>
    /// Kept as a field because the pop-up's mask depends on time passing, which the tests do by
    /// stepping the host.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingObserver _hub = new();
    private readonly RecordingSender _sent;

    public IntrigueHubTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // Three rows are enough: greeting, visit and rumour. The 6 in the rumour row is the grade
        // it asks for, and its 20 is the charm loss quoted in the result line.
        PalaceActionRows.Load(
            "10000,请安,1,1,1,10051,1,1,0,12100,12113,a,pic_greet,1,,,5,5,1,1,0,0,0,0,0,\"500064,100001\",\"10,1\"\n"
            + "10001,拜访,2,2,1,10052,1,1,0,12101,12113,b,pic_visit,1,,,5,5,1,1,0,0,0,0,3,\"100001,500064\",\"1,20\"\n"
            + "10006,流言,3,7,1,10057,6,1,0,12106,12113,c,pic_rumour,1,,,3,3,1,1,0,0,20,0,0,,\n");
        _sent = RecordingSender.Install();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.HAREMFIGHT, _hub);
    }

    public void Dispose() => _log.Dispose();

    private static DialogGongdouData Hub => ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
    private static DialogHaremResultShow Result => ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>();

    /// <summary>
    /// Frames the body to bytes and reads it back before the handler sees it. The handler gets null
    /// as its first argument, so the tested path must not need it.
    /// </summary>
    private static void Receive<T>(Wq.ClientLib.ResponseToLs response, T body) where T : IMessageBody<T> =>
        response.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    /// <summary>
    /// Picks the (0, 100) messages. A byte precedes the text and has to be read first, or the
    /// string would start at the wrong place.
    /// </summary>
    private List<string> Records => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (0, 100)).Select(r => { r.ReadUint8(); return r.ReadString(); }).ToList();

    /// <summary>
    /// Each row holds the result, whether the pop-up opens and the tip. Only result 2 has a tip; 0
    /// and 3 are silent.
    /// </summary>
    public static TheoryData<byte, bool, string?> VisitResults => new()
    {
        { 1, true, null },
        { 2, false, "每日次数不足" },
        { 0, false, null },
        { 3, false, null },
    };

    [Theory]
    [MemberData(nameof(VisitResults))]
    public void AVisitResultStoresItsCountAndOnlySuccessShowsThePopUp(byte result, bool popUp, string? tip)
    {
        Receive(new CmdGongdouMessageDataResponse(), new GongdouMessage.Response(2, 4, result, 20, "苏婉儿", "7"));
        // The remaining count is stored for each result in the table, refusals included, because
        // the answer carries it either way.
        Assert.Equal(4, Hub.GetGongdouLeftCount(GongDouType.PAYAVISIT));
        Assert.Equal(0, Assert.Single(_hub.Calls).Code);
        Assert.Equal(popUp, ZRUIHelper.Instance.DialogVisible<DialogHaremResultShow>());
        Assert.Equal(tip == null ? [] : [tip], TipManager.Instance.Shown);
        // The texts and records below belong to a success alone, so the refused cases end here.
        if (!popUp) return;
        Assert.Equal(("拜访", "你拜访了苏婉儿", "获得功勋：20"), (Result.ShownName, Result.ShownMessage, Result.ShownAward));
        // Two records go out for a visit: 0+108, which greetings and return visits send as well,
        // and 0+85 for the visit itself.
        Assert.Equal(["0+108", "0+85"], Records);
    }

    [Theory]
    [InlineData(1, null, new[] { "0+108", "0+84" })]   // a greeting through the generic result: records, no pop-up
    [InlineData(101, 11740u, new[] { "0+108" })]         // a return visit: its tip, no pop-up
    public void SuccessesWithoutAPopUp(byte type, uint? tip, string[] records)
    {
        // Type 1 is the greeting, whose own answer opens the pop-up elsewhere; type 101 is outside
        // the loaded rows and sends only the common record.
        Receive(new CmdGongdouMessageDataResponse(), new GongdouMessage.Response(type, 4, 1, 20, "苏婉儿", "7"));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogHaremResultShow>());
        Assert.Equal(tip == null ? [] : [LanguageTableManager.Instance.GetContent(tip.Value)], TipManager.Instance.Shown);
        Assert.Equal(records, Records);
    }

    [Fact]
    public void AFailedPromotionOverwritesTheStoredTarget()
    {
        Receive(new CmdReceivePromotionResult(), new PromotionOtherMessage.Response(1, "7", "苏婉儿", 6));
        Assert.Equal(("苏婉儿", "7", 6u), (Hub.promotionTargetname, Hub.promotionTargetId, Hub.targetOfficialGrade));
        // The refusal carries empty strings and grade 0, and these replace the earlier target. A
        // reader must look at the notified state before using the stored target.
        Receive(new CmdReceivePromotionResult(), new PromotionOtherMessage.Response(3, "", "", 0));
        Assert.Equal(("", "", 0u), (Hub.promotionTargetname, Hub.promotionTargetId, Hub.targetOfficialGrade));
        Assert.Equal([(5, (object?)PromotionErrorState.Succ), (5, PromotionErrorState.OfficialGradeLow)], _hub.Calls.Select(c => (c.Code, c.Payload)));
    }

    [Fact]
    public void ARumourFillsNameAndCharmLossAndARowWithoutFeatsShowsThePlainLine()
    {
        Receive(new CmdGongdouMessageDataResponse(), new GongdouMessage.Response(7, 2, 1, 25, "苏婉儿", "7"));
        // The 20 comes from the action row, not from the 25 in the answer. That row holds no
        // feats, so the award line keeps its %s unfilled.
        Assert.Equal(("你对苏婉儿散布流言，对方魅力减少20", "获得功勋：%s"), (Result.ShownMessage, Result.ShownAward));
    }

    [Fact]
    public void TheDayCountsReplaceOnlyTheKindsTheyNameAndTheGraceValues()
    {
        // A kind that was not yet reported reads as 0 and does not throw.
        Assert.Equal(0, Hub.GetGongdouLeftCount(GongDouType.GREETING));
        Hub.FrequencyRefresh(GongDouType.RUMOUR, 2);
        // Names only kind 1, so the rumour count of 2 set just before must survive.
        Receive(new CmdDayCountRefreshMessageDataResponse(), new DayCountRefreshMessage.Response(ValueList.Of(new DayCountRefreshMessage.DayCount(1, 5)), 3, 1));
        // An empty list leaves both counts alone, yet the grace values still change from 3 and 1
        // to 2 and 2.
        Receive(new CmdDayCountRefreshMessageDataResponse(), new DayCountRefreshMessage.Response(ValueList<DayCountRefreshMessage.DayCount>.Empty, 2, 2));
        Assert.Equal((5, 2, 2, 2), (Hub.GetGongdouLeftCount(GongDouType.GREETING), Hub.GetGongdouLeftCount(GongDouType.RUMOUR), Hub.Zada_Count, Hub.ZadaCount_AlreadyUsed));
        // One notification per answer; the direct FrequencyRefresh above adds none.
        Assert.Equal([0, 0], _hub.Calls.Select(c => c.Code));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ATakenSalaryZeroesItsCount(bool taken, int left)
    {
        // Starts the count at 1, so a taken salary shows as a drop to 0 and an untaken one as no
        // change.
        Hub.FrequencyRefresh(GongDouType.EXERTONESELF, 1);
        Receive(new CmdCanGetSalaryResultResponse(), new CheckCanGetSalaryMessage.Response(taken));
        Assert.Equal((taken, left), (Hub.salaryGeted, Hub.GetGongdouLeftCount(GongDouType.EXERTONESELF)));
        // Both codes come in both cases and in this order: 2 with the flag, then 0 for the counts.
        Assert.Equal([(2, (object?)taken), (0, null)], _hub.Calls.Select(c => (c.Code, c.Payload)));
    }

    /// <summary>
    /// A successful greeting worth 10 feats, sent through the greeting's own answer and not the
    /// generic result.
    /// </summary>
    private void Greet(string id, string name) => Receive(new CmdReceiveResultOfGreeting(), new GreetingMessage.Response(1, id, name, 10));

    /// <summary>
    /// The mask cannot be used in its first second, so the step goes past it before the tap that
    /// closes the pop-up and runs its callback.
    /// </summary>
    private void TapMask()
    {
        _host.StepSeconds(1.1f);
        Result.Mask.OnClick.Invoke();
    }

    /// <summary>
    /// Tells whether a confirmation is open now, 1 or 0; it is no running total.
    /// </summary>
    private int Offers => ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>() ? 1 : 0;

    [Fact]
    public void AGreetedStrangerIsOfferedOnceAndAFriendsNicknameNever()
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendList.Add(new Friend { OnlyId = "1", NickName = "沈清秋" });
        Greet("1", "沈清秋");
        TapMask();
        Assert.Equal(0, Offers);

        // the friend list is asked by nickname: another id under a friend's name is not offered either
        Greet("9", "沈清秋");
        TapMask();
        Assert.Equal(0, Offers);

        Greet("8", "白芷");
        TapMask();
        Assert.Equal(1, Offers);
        // The id offered is remembered here, which is what keeps the second greeting of "8" from
        // offering again.
        Assert.Equal(["8"], Hub.AddFriendDict.Keys);
        // Closed by hand, since a confirmation left open would make the next check read 1 without
        // a new offer.
        ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().ShowDlg(false);
        Greet("8", "白芷");
        TapMask();
        Assert.Equal(0, Offers);
        // The name and feats are stored even when no offer follows.
        Assert.Equal(("白芷", 10), Hub.nameAndPont);
    }

    [Fact]
    public void ThePopUpsCallbackRunsOnceAndTheMaskWaitsASecond()
    {
        int runs = 0;
        Result.ShowHaremResult(1, "甲", 10, true, () => runs++);
        Assert.False(Result.Mask.Interactable);
        _host.StepSeconds(1.1f);
        Assert.True(Result.Mask.Interactable);
        Result.Mask.OnClick.Invoke();
        // The second tap must do nothing: the callback is cleared once it has run.
        Result.Mask.OnClick.Invoke();
        Assert.Equal(1, runs);
        Assert.Null(Result.callback);
    }

    [Fact]
    public void WhileTheLevelUpShowsThePopUpNeitherShowsNorHidesButATapStillRunsTheCallback()
    {
        ZRUIHelper.Instance.GetInstance<DialogUpgrade>().ShowDlg(true);
        Result.ShowHaremResult(2, "甲", 10, true, null);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogHaremResultShow>());

        ZRUIHelper.Instance.GetInstance<DialogUpgrade>().ShowDlg(false);
        // The pop-up is opened first this time and the level-up is laid over it, to test the
        // hiding side.
        Result.ShowHaremResult(2, "甲", 10, true, null);
        _host.StepSeconds(1.1f);
        ZRUIHelper.Instance.GetInstance<DialogUpgrade>().ShowDlg(true);
        int runs = 0;
        // This call brings a new callback although the level-up blocks the pop-up from changing.
        // The tap runs it once and the pop-up stays visible.
        Result.ShowHaremResult(7, "乙", 5, true, () => runs++);
        Result.Mask.OnClick.Invoke();
        Assert.Equal(1, runs);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogHaremResultShow>());
    }

    [Fact]
    public void AHiddenRewardLineStaysHiddenThroughANameOnlyRefresh()
    {
        Result.ShowHaremResult(2, "甲", 10, false, null);
        Assert.False(Result.AwardShown);
        // The short form changes only the action and the name, so the award line keeps the hidden
        // state set by the false above.
        Result.ShowHaremResult(2, "乙");
        Assert.False(Result.AwardShown);
        Assert.Equal("你拜访了乙", Result.ShownMessage);
    }

    [Fact]
    public void GreetingRefusalsAreTips()
    {
        Receive(new CmdReceiveResultOfGreeting(), new GreetingMessage.Response(2, "1", "甲", 0));
        // State 4 has no tip, so the list still holds only the one from state 2.
        Receive(new CmdReceiveResultOfGreeting(), new GreetingMessage.Response(4, "1", "甲", 0));
        Assert.Equal([LanguageTableManager.Instance.GetContent(11656)], TipManager.Instance.Shown);
        Assert.Empty(_hub.Calls);
    }

    [Theory]
    [InlineData(2, 11656u)]
    [InlineData(3, 11660u)]
    [InlineData(5, 11738u)]
    [InlineData(4, null)]
    [InlineData(0, null)]
    public void EachGreetingRefusalHasItsTip(byte state, uint? tip)
    {
        Receive(new CmdReceiveResultOfGreeting(), new GreetingMessage.Response(state, "1", "甲", 0));
        Assert.Equal(tip is { } id ? [LanguageTableManager.Instance.GetContent(id)] : [], TipManager.Instance.Shown);
        // A refused greeting sends no action record, whichever tip it shows.
        Assert.Empty(Records);
    }

    [Fact]
    public void AGreetingRecordsItsTwoActionsAndTellsTheNameAndFeats()
    {
        Greet("8", "白芷");
        Assert.Equal(["0+108", "0+84"], Records);
        // The greeting's own notification is the last one raised, so Last finds it whatever came
        // before.
        Assert.Equal((17, (object?)("白芷", 10)), _hub.Calls.Select(c => (c.Code, c.Payload)).Last());
    }

    [Theory]
    [InlineData(1, true, null)]
    [InlineData(2, false, 11719u)]
    [InlineData(3, false, null)]
    public void ADrinkShowsThePopUpOnlyOnSuccessAndTheLimitAsATip(byte state, bool popUp, uint? tip)
    {
        Receive(new CmdReceiveDrinkingResult(), new DrinkingWithFriendMessage.Response(state, "8", "白芷"));
        Assert.Equal(popUp, ZRUIHelper.Instance.DialogVisible<DialogHaremResultShow>());
        Assert.Equal(tip is { } id ? [LanguageTableManager.Instance.GetContent(id)] : [], TipManager.Instance.Shown);
        // The hub is told of each outcome with code 6 and the state as payload, so a listener must
        // check the state before treating it as a success.
        Assert.Equal((6, (object?)(DrinkingWineState)state), _hub.Calls.Select(c => (c.Code, c.Payload)).Last());
    }

    [Fact]
    public void EnteringAnActionChecksTheGradeThenTheIntrigueLevel()
    {
        // The loaded row opens the intrigue at level 8, the number the second tip quotes.
        FunctionEntranceTableManager.Instance.Load("xt_open_data", Encoding.UTF8.GetBytes("编号,系统名称,开放等级\n10015,宫斗,8\n"));
        // Grade 5 is one short of the rumour's 6, while level 20 is well above 8, so only the
        // grade can cause the first refusal.
        UserInfo.Instance.OfficialGrade = 5;
        UserInfo.Instance.dwUserLevel = 20;
        Hub.EnterGongdou(7);
        Assert.Equal([LanguageTableManager.Instance.GetContent(10976)], TipManager.Instance.Shown);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogGongdou>());

        // The visit asks for grade 1, so the grade passes and level 7 is what refuses.
        UserInfo.Instance.dwUserLevel = 7;
        Hub.EnterGongdou(2);
        Assert.Equal("当前功能在8级开放", TipManager.Instance.Shown[^1]);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogGongdou>());

        // Exactly the opening level is enough.
        UserInfo.Instance.dwUserLevel = 8;
        Hub.EnterGongdou(2);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogGongdou>());
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogVisit>()); // the visit's row is tapped: its picker opens
    }

    [Fact]
    public void LogoutForgetsTheCountsAndTheSalary()
    {
        // Both values are moved off their defaults first, so the 0 and false after Clear show a
        // real reset.
        Hub.FrequencyRefresh(GongDouType.GREETING, 3);
        Hub.salaryGeted = true;
        UserInfo.Instance.Clear();
        Assert.Equal((0, false), (Hub.GetGongdouLeftCount(GongDouType.GREETING), Hub.salaryGeted));
    }
}
