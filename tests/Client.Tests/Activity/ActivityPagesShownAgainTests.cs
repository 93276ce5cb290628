/*
 * Checks that an activity page which is hidden and shown again draws the state held at that moment
 * and not what it drew before. Of turns a page's name into a Case of four steps, and the one
 * theory runs them in a fixed order: open, first state, hide, change, open again, check. State
 * changes go through the shared data subjects as direct calls, so no server answer is involved.
 * Several checks also press a button and compare the single request it sends.
 */
namespace Client.Tests.Activity;

/// <summary>
/// An activity page shown again after its state changed while it was hidden: before the answer to its own request it shows
/// the held state, and a press acts on it.
/// </summary>
public sealed class ActivityPagesShownAgainTests : IDisposable
{
    /// <summary>
    /// Now is in Unix milliseconds, and Day and Hour are lengths in the same unit, so they can be
    /// added directly.
    /// </summary>
    private const long Now = 1_700_000_000_000, Day = 86_400_000, Hour = 3_600_000;

    /// <summary>
    /// Field initialisers run from top to bottom before the constructor body, so the host, clock
    /// and sender are in place before the tables load.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly ManualClientClock _clock = ManualClientClock.Install();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Counts how often the week card page was opened, so that its case can use a different
    /// activity id the second time.
    /// </summary>
    private int _cardShown;

    public ActivityPagesShownAgainTests()
    {
        // These are the project's own tables and not small made-up ones, so the activity ids, text
        // ids and limits used in the cases depend on their rows.
        foreach (var (table, file) in new (IConfigTable, string)[]
        {
            (LanguageTableManager.Instance, "client_tishi_data"), (ItemTableManager.Instance, "item_data"), (ActivityTableManager.Instance, "activity_data"),
            (ActivityRewardTableManager.Instance, "activity_reward_data"), (ConstTableManager.Instance, "sys_const_data"),
            (TreasureItemTabgleManager.Instance, "xunbao_data"), (TreasureRewardTableManager.Instance, "xunbao_award_data"),
            (FortuneCatTableManager.Instance, "activity_zhaocai_data"), (VIPTableManager.Instance, "privilege_data"),
            (ClotheStoreTableManager.Instance, "dress_mall_data"), (PayTableManager.Instance, "chongzhi_data"),
        })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        // Sets the server clock to Now. End times built from Now, such as the week card's, are
        // measured against it.
        CommonVariable.ApplyTimeSync(Now);
        // The user is a singleton, so level, VIP level and gender are set here and not left to
        // whatever ran before.
        UserInfo.Instance.dwUserLevel = 10;
        UserInfo.Instance.dwUserVipLevel = 0;
        UserInfo.Instance.Gender = emSexType.Female;
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// One page: <see cref="Open"/> shows it as its hub does (again for the second show), <see cref="First"/> is the state it
    /// draws then, <see cref="WhileHidden"/> what changes while it is hidden, and <see cref="Check"/> looks at the page shown
    /// again with its own request unanswered.
    /// </summary>
    private sealed record Case(Func<ZRUIDialogBase> Open, Action<ZRUIDialogBase> First, Action WhileHidden, Action<ZRUIDialogBase> Check);

    /// <summary>
    /// Holds names only, because the steps in Of use instance fields and cannot be built in a
    /// static member. A name must match its arm in Of exactly, or Of throws.
    /// </summary>
    public static TheoryData<string> Pages => new()
    {
        "sweep roll: a meal's window opened", "fortune cat: the day's new state", "free treasure hunt: the day's draws given back",
        "paid treasure hunt: the count answered", "seven-day screen: a day begun", "online reward: the day's new record, the time run on",
        "three-day target: a day's login", "week card: a card bought on the pay screen, shown again from the welfare hall",
    };

    private Case Of(string page) => page switch
    {
        "sweep roll: a meal's window opened" => new(
            () => Shown<DialogActivityGetSweepRoll>(1125),
            _ => SweepRoll(SweepRollType.Before),
            () => SweepRoll(SweepRollType.GetReward),
            p =>
            {
                var lunch = ((DialogActivityGetSweepRoll)p).lunch;
                Assert.Equal((true, W(10066)), (lunch.GetBtn.GameObject.ActiveSelf, lunch.GetBtnTxt.Content));
                // The text alone could be right while the button still acted on the old state, so
                // the press is checked as well.
                Assert.Equal((77, 2), Pressed(lunch.GetBtn));
            }),
        "fortune cat: the day's new state" => new(
            () => Shown<DialogActivityFortuneCat>(1004),
            _ => Data.UpdateFortuneCat(new FortuneCatData { ActivityId = 1004, FortuneCatEveryDayFreebieCount = 1, FortuneCatEveryDayCount = 21 }),
            () => Data.UpdateFortuneCat(new FortuneCatData
            {
                ActivityId = 1004, FortuneCatEveryDayCount = 20, CurrentFortuneCatConsume = 1, FreebieCount = 4,
                FreebieTime = CommonVariable.GetNowServerTimeByStopWatch().Date.AddDays(1),
            }),
            p =>
            {
                var cat = (DialogActivityFortuneCat)p;
                // FreebieTime is the start of the next server day, which is always ahead of the
                // current time, so the waiting text must show.
                Assert.Equal((W(10758), true), (cat.UseOneTxt.Content, cat.FreebieTimeTxt.GameObject.ActiveSelf));
                Assert.False(cat.CountDown!.Prop_IsOver, "the free use's countdown stopped by the hide was not started again");
                Assert.NotNull(cat.FortuneCat);
            }),
        "free treasure hunt: the day's draws given back" => new(
            () => Shown<DialogActivityNormalTreasureHunting>(1131),
            _ => Data.InitTreasureHuntingNormalData(new UpdateTreasureHuntingNormalData { ActivityId = 1131, dayUsedCount = 5, isGetList = [false, false, false, false] }),
            () => Data.RefreshDayUsedCount([new UpdateTreasureHuntingNormalData { ActivityId = 1131, dayUsedCount = 0 }]),
            p =>
            {
                var hunt = (DialogActivityNormalTreasureHunting)p;
                // The used draws drop from 5 to 0 while the page is hidden, so the full 5 are left
                // again.
                Assert.Equal("5", hunt.LeftCountText.Content);
                Assert.Equal((55, 36), Pressed(hunt.OneBtn));
            }),
        "paid treasure hunt: the count answered" => new(
            () => Shown<DialogActivityTreasureHunting>(9004),
            p =>
            {
                ((DialogActivityTreasureHunting)p).GetHttpActivityInfoList(Board);
                // The first box needs 11 draws. With 5 it cannot be claimed; the 12 that arrive
                // during the hide pass 11 but not the second box's 20.
                Data.UpdateTreasureTotalCount(9004, 5, [false, false, false, false]);
            },
            () => Data.UpdateTreasureTotalCount(9004, 12, [false, false, false, false]),
            // the first box's 11 draws are reached: a press claims it rather than opening its preview
            p => Assert.Equal((155, 30), Pressed(((DialogActivityTreasureHunting)p).boxItemList[0].boxBtn))),
        "seven-day screen: a day begun" => new(
            () => Shown<DialogActivitySevenDayLogin>(105),
            _ => Data.UpdateSevenDayLogin(SevenDays("LC", "L", "-")),
            () => Data.UpdateSevenDayLogin(SevenDays("LC", "LC", "L")),
            p =>
            {
                // Index 2 is day 3, which goes from "-" to "L" during the hide: logged in and not
                // yet claimed.
                var day = ((DialogActivitySevenDayLogin)p).days[2];
                Assert.Equal((false, true), (day.NotLoginImg.GameObject.ActiveSelf, day.RewardImg.GameObject.ActiveSelf));
            }),
        "online reward: the day's new record, the time run on" => new(
            () => Shown<DialogActivityOnlineReward>(101),
            _ => Data.UpdateOnlineRewardList(new OnlineRewardListData { ActivityId = 101, OnlineTime = TimeSpan.FromMinutes(90), DicOnlineReward = { [0] = true, [1] = true, [30] = true, [60] = true } }),
            () =>
            {
                // The first record had 90 minutes and four claimed rewards. The new one has 10
                // seconds and no claims, so anything left of the old record would show up in the
                // check.
                Data.UpdateOnlineRewardList(new OnlineRewardListData { ActivityId = 101, OnlineTime = TimeSpan.FromSeconds(10) });
                // The client clock and the engine's time are separate here, so both move by the
                // same 60 seconds.
                _clock.Advance(60_000);
                _host.StepSeconds(60);
            },
            p =>
            {
                var online = (DialogActivityOnlineReward)p;
                // 10 seconds from the record plus the 60 that passed while hidden. A page that
                // took the record's value as it stands would show 10.
                Assert.Equal(70, online.timeCountDown!.FixedTime);
                Assert.False(online.timeCountDown.Prop_IsOver, "the time online stood still");
                var first = online.listViewOnlineRewardList[0];
                // The first reward's condition is 0, so it can be claimed at once: isGetReward is
                // true and getReward, set by the old record's claim, is false again.
                Assert.Equal((0u, true, false), (first.Table!.Condition, first.isGetReward, first.getReward));
                Assert.Equal((61, 2), Pressed(first.clickBtn));
            }),
        "three-day target: a day's login" => new(
            () =>
            {
                // This page is opened by ShowDlg without an activity id, so it does not go through
                // Shown.
                var target = ZRUIHelper.Instance.GetInstance<DialogActivityThreeTarget>();
                target.ShowDlg(true);
                return target;
            },
            _ => ThreeDays(true, false, false),
            () => ThreeDays(true, true, false),
            p =>
            {
                var target = (DialogActivityThreeTarget)p;
                // The image marks a day without a login: days 1 and 2 have lost it and day 3 keeps
                // it.
                Assert.Equal((false, false, true), (target.dayImgList[0].GameObject.ActiveSelf, target.dayImgList[1].GameObject.ActiveSelf, target.dayImgList[2].GameObject.ActiveSelf));
                // The end is set 30 hours after Now, so a countdown that is over can only be one
                // that was not restarted.
                Assert.False(target.CountDown!.Prop_IsOver, "the countdown to the end stopped by the hide was not started again");
            }),
        "week card: a card bought on the pay screen, shown again from the welfare hall" => new(
            // the activity hub's card row first, the welfare hall's (another activity of the same cards) after
            () => Shown<DialogActivityWeekCard>(_cardShown++ == 0 ? 1223u : 1123u),
            _ => Cards(0, 1),
            () =>
            {
                // The extra hour keeps the truncated day count at 7. With exactly seven days, any
                // time passing would make it 6.
                Cards(Now + 7 * Day + Hour, (uint)CardKinds.WeekCards);
                // the bought tip shows while the pay screen covers the page
                Assert.Equal(W(10309), TipManager.Instance.Last);
            },
            p =>
            {
                var week = ((DialogActivityWeekCard)p).week;
                // The remaining time takes the place of the buy button, so both are checked along
                // with the text.
                Assert.Equal((true, false, "剩余7天"), (week.ValidTxt.GameObject.ActiveSelf, week.BuyBtn.GameObject.ActiveSelf, week.ValidTxt.Content));
            }),
        _ => throw new ArgumentOutOfRangeException(nameof(page), page, null),
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_page_shown_again_shows_what_changed_while_it_was_hidden_before_its_answer(string name)
    {
        var c = Of(name);
        var page = c.Open();
        c.First(page);
        // The page must be hidden before the change; otherwise it could update itself while
        // visible and the second show would prove nothing.
        page.ShowDlg(false);
        c.WhileHidden();
        // The second open must return the same object, since a fresh page would have no old state
        // to get wrong.
        Assert.Same(page, c.Open());
        c.Check(page);
    }

    /// <summary>
    /// Shows the page with its activity id directly, without the hub or hall around it.
    /// </summary>
    private static T Shown<T>(uint activity) where T : ZRUIActivity, new()
    {
        var page = ZRUIHelper.Instance.GetInstance<T>();
        page.ShowActivity(activity, true);
        return page;
    }

    /// <summary>The one request a press sends.</summary>
    private (int, int) Pressed(Button button)
    {
        // Drops the requests sent by opening the page. Single then fails if the press sends none
        // or more than one.
        _sent.Clear();
        button.Press();
        var request = Assert.Single(_sent.Readers);
        return (request.BigId, request.SmallId);
    }

    /// <summary>
    /// Only lunch varies; the other meal stays at Before, so a change on the page can come from
    /// lunch alone.
    /// </summary>
    private static void SweepRoll(SweepRollType lunch) =>
        ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>().UpdateActivitySweepRollType(lunch, SweepRollType.Before, 0);

    /// <summary>Login flags per day: L logged in, C claimed, "-" not logged in.</summary>
    private static SevenDayLoginListData SevenDays(params string[] days) => new()
    {
        ActivityId = 105,
        SevenDayLoginList = days.Select((d, i) => new SevenDayLoginData { Day = (byte)(i + 1), Login = d.Contains('L'), IsGetReward = d.Contains('C') }).ToList(),
    };

    /// <summary>
    /// Days count from 1 in the order given, and the end time travels as the DateTime's binary
    /// form, not as Unix time.
    /// </summary>
    private static void ThreeDays(params bool[] logins) => Data.UpdateThreeDayTarget(new UpdateThreeDayTargetLoginData
    {
        ActivityId = 134,
        OverTime = CommonFunc.TicksToDateTime(Now).AddHours(30).ToBinary(),
        ThreeDayTargetLoginList = logins.Select((l, i) => new ThreeDayTargetLoginData { Day = (byte)(i + 1), Login = l }).ToList(),
    });

    /// <summary>
    /// weekEnd is in Unix milliseconds, and 0 stands for no week card.
    /// </summary>
    private static void Cards(long weekEnd, uint kind) =>
        ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>().UpdateActivityCardInfo(new InfoOfCard { weekCardTime = weekEnd }, kind);

    /// <summary>
    /// Times here are Unix seconds, unlike Now: 1600000000 &lt; 1700000000 &lt; 1800000000, so the
    /// activity is running. The three item lists have 12 entries each and the box lists 4 each;
    /// they are matched by position, so keep their lengths equal.
    /// </summary>
    private const string Board = "{\"startTime\":1600000000,\"endTime\":1800000000,\"getStartTime\":1600000000,\"getEndTime\":1900000000,\"tittlePic\":\"Treasure\"," +
        "\"itemList\":[101000,101001,100103,101003,101004,100102,101000,101002,500001,101005,100103,101001],\"itemCountList\":[2,1,2,1,2,1,5,1,2000,1,5,3]," +
        "\"totalCountList\":[11,20,40,60],\"totalRewardList\":[{\"totalRewardIdList\":[101001]},{\"totalRewardIdList\":[101003]},{\"totalRewardIdList\":[101005]},{\"totalRewardIdList\":[101002]}]," +
        "\"totalRewardCountList\":[{\"totalRewardCountList\":[2]},{\"totalRewardCountList\":[2]},{\"totalRewardCountList\":[1]},{\"totalRewardCountList\":[3]}]," +
        "\"itemDamping\":[100,100,100,100,100,100,100,100,100,100,100,100]}";
}
