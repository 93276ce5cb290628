using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> TimedActivitySteps =>
    [
        "timed hub", "timed hub rankings", "timed hub cumulative pay", "timed hub week fund", "timed hub week fund bought",
            "timed hub week fund claimed",
        "timed hub welfare tasks", "timed hub welfare task claimed", "timed hub single pay", "timed hub single pay claimed",
        "timed hub cumulative consume",
        "timed hub continuous pay", "timed hub timed mall", "timed hub timed mall bought", "back from the timed hub",
    ];

    public static ImmutableArray<string> TimedActivityEndSteps =>
    [
        "timed hub before the end", "back from the timed hub before the end", "come back in the activity's last half minute",
            "timed hub activity ending", "timed hub refreshed at its end", "back from the timed hub again",
    ];

    private sealed partial class TimedActivityLeg(bool end = false) : Leg
    {
        public override ImmutableArray<string> OwnSteps => end ? TimedActivityEndSteps : TimedActivitySteps;

        protected override IEnumerable<Step> Walk() => end ? WalkTimedActivityEnd() : WalkTimedActivity();

        /// <summary>
        /// How long before the cumulative-consume activity's end (the first of the sandbox's activities to end) the player comes
        /// back to see it end: the page's countdown runs in game time, which the step's limit counts too.
        /// </summary>
        private const int EndingSeconds = 30;

        /// <summary>The sample pay goods that buys the sandbox's week fund.</summary>
        private const uint WeekFundPayId = 1010;

        private static T Page<T>() where T : ZRUIDialogBase, new() => Dialog<T>();

        private static bool Open<T>() where T : ZRUIDialogBase, new() =>
            Shown<DialogTimedActivity>() && TimedHub.currentDialog is T { GameObject.ActiveSelf: true };

        /// <summary>The week-fund page's days and buttons, once the server's state drew its rows.</summary>
        private static string? FundShows() =>
            Open<DialogActivityWeekFund>() && Page<DialogActivityWeekFund>().rewardItemList is { Count: > 0 } rows
                ? string.Join(",", rows.Select(static r => r.tipTxt.Content + " " + r.Button)) : null;

        /// <summary>The welfare tasks with their progress and button, once the rows are built.</summary>
        private static string? WelfareTasksShow() =>
            Open<DialogActivityWelfareAchieved>() && Page<DialogActivityWelfareAchieved>().welfareTaskList is { Count: > 0 } rows
                ? string.Join(",", rows.Select(static r => r.taskNameText.Content + " " + r.progressText.Content
                    + (r.receiveBtn.GameObject.ActiveSelf ? " 领取" : " 前往"))) : null;

        /// <summary>A pay-tier page's tiers with their buttons.</summary>
        private static string? TiersShow<T>() where T : PayTierDialog, new() =>
            Open<T>() && Page<T>().rows is { Count: > 0 } rows ? string.Join(",",
                rows.Select(static r => r.rewardText.Content + " " + r.getRewardBtnText.Content)) : null;

        private static string? ContinuousShows() =>
            Open<DialogActivityContinuousPay>() && Page<DialogActivityContinuousPay>().bound is { Count: > 0 } days ? days.Count + " days"
                : null;

        private static string? TimedMallShows() =>
            Open<DialogActivityTimedMall>() && Page<DialogActivityTimedMall>().listViewSinglePayList is { Count: > 0 } goods
                ? string.Join(",", goods.Select(static g => g.NameTxt.Content + " " + g.PresentPriceTxt.Content + " "
                    + g.BuyBtnTxt.Content)) : null;

        /// <summary>
        /// The timed hub's pages: the week fund bought through the pay screen (paid by the sandbox) and today's day drawn;
        /// the welfare tasks with a completed one claimed; single pay with a tier the fund's payment reached claimed;
        /// cumulative consume and continuous pay shown; the limited mall's first goods bought after the confirmation.
        /// </summary>
        private IEnumerable<Step> WalkTimedPages()
        {
            yield return Step("timed hub week fund",
                Press(() => PressTimedRow(ActivityType.WEEK_FUND)),
                () => FundShows() != null,
                "the week fund with a row per day",
                shows: () => Control<DialogTimedActivity>("ActivityPanel"));
            options.Print("smoke: week fund shows " + FundShows());

            var fund = Page<DialogActivityWeekFund>();
            if (!ActivityRecords.IsGetFund)
            {
                yield return Step("timed hub week fund bought", Then(OpenPay(() => fund.rewardItemList.FirstOrDefault() is { } day
                    && Tap(day.payBtn.GameObject, "DialogActivityWeekFund/day 1/PayBtn")),
                        Press(() => PayRow(WeekFundPayId) is { } row && Tap(row.GameObject.Transform.Find("OnClickBtn")?.GameObject,
                            "DialogPay/week fund")),
                        Until(() => ActivityRecords.IsGetFund), Press(() => Tap<DialogPublicUI>(ReturnPath)),
                        Until(() => !Shown<DialogPay>() && TimedHubShows() != null)),
                        // the hub's list may come again after the payment and open its
                        // first row: the fund's row is pressed while its page is not open
                        () => !Shown<DialogPay>() && (FundShows() is { } shows && shows.StartsWith("第1天 Claim", StringComparison.Ordinal)
                            || !Open<DialogActivityWeekFund>() && PressTimedRow(ActivityType.WEEK_FUND) && false),
                        "the week fund paid by the sandbox, today's day claimable",
                        shows: () => Control<DialogActivityWeekFund>("FundView"),
                    tips: ["支付成功"]);
                options.Print("smoke: week fund bought: " + FundShows());
            }

            yield return Step("timed hub week fund claimed",
                Press(() => fund.rewardItemList.FirstOrDefault(static r => r.Button == DialogActivityWeekFund.FundButton.Claim) is { } day
                    && Tap(day.getBtn.GameObject, "DialogActivityWeekFund/" + day.tipTxt.Content + "/GetBtn")),
                () => Shown<DialogReward>() && FundShows() is { } shows && !shows.Contains("Claim,", StringComparison.Ordinal)
                    && shows.Contains("Claimed", StringComparison.Ordinal),
                "today's fund day drawn: its rewards, the day claimed",
                shows: () => fund.GameObject);
            options.Print("smoke: week fund claimed: " + FundShows());

            yield return Step("timed hub welfare tasks",
                Then(CloseReward(), Press(() => PressTimedRow(ActivityType.WELFARE_ACHIEVED))),
                () => WelfareTasksShow() != null,
                "the welfare tasks");
            options.Print("smoke: welfare tasks show " + WelfareTasksShow());

            var welfare = Page<DialogActivityWelfareAchieved>();
            uint claimedTask = 0;
            yield return Step("timed hub welfare task claimed",
                Press(() => welfare.welfareTaskList.FirstOrDefault(static r =>
                    r.receiveBtn.GameObject.ActiveSelf) is { taskInfo: { } task } row && (claimedTask = task.id) != 0
                    && Tap(row.receiveBtn.GameObject, "DialogActivityWelfareAchieved/" + task.id + "/ReceiveBtn")),
                () => Shown<DialogReward>() && claimedTask != 0 && welfare.welfareTaskList.All(r => r.taskInfo?.id != claimedTask),
                "a completed welfare task handed in: its rewards once the sandbox finished it",
                shows: () => welfare.GameObject);
            options.Print("smoke: welfare task " + claimedTask + " claimed; tasks " + (WelfareTasksShow() ?? "none"));

            // the page shows its last visit's tiers until its own state comes, which rebuilds them
            SinglePayListData? seen = null;
            yield return Step("timed hub single pay",
                Then(
                    CloseReward(),
                    Press(() =>
                        { seen = ActivityRecords.SinglePay.Values.FirstOrDefault(); return PressTimedRow(ActivityType.SINGLE_PAY); })),
                () => TiersShow<DialogActivitySinglePay>() != null && ActivityRecords.SinglePay.Values.FirstOrDefault() is { } state
                    && !ReferenceEquals(state, seen),
                "the single-pay tiers",
                shows: () => Control<DialogTimedActivity>("ActivityPanel"));
            options.Print("smoke: single pay shows " + TiersShow<DialogActivitySinglePay>());

            // rows are looked up at each press: a state arriving meanwhile rebuilds them
            var single = Page<DialogActivitySinglePay>();
            DialogActivitySinglePay.SinglePayList? Reached() =>
                single.rows.OfType<DialogActivitySinglePay.SinglePayList>().FirstOrDefault(static r => r.upgradeImg.GameObject.ActiveSelf);
            if (Reached() is { } first)
            {
                uint tier = first.singlePayId;
                yield return Step("timed hub single pay claimed",
                    Press(() => Reached() is { } row && row.singlePayId == tier
                        && Tap(row.getRewardBtn.GameObject, "DialogActivitySinglePay/" + tier + "/GetRewardBtn")),
                    () => Shown<DialogReward>(),
                    "a reached single-pay tier claimed",
                    shows: () => Control<DialogTimedActivity>("ActivityPanel"));
                options.Print("smoke: single pay claimed: " + TiersShow<DialogActivitySinglePay>());
            }

            yield return Step("timed hub cumulative consume",
                Then(CloseReward(), Press(() => PressTimedRow(ActivityType.CUMULATIVE_CONSUME))),
                () => TiersShow<DialogActivityCumulativeConsume>() != null,
                "the cumulative-consume tiers",
                shows: () => Control<DialogTimedActivity>("ActivityPanel"));
            options.Print("smoke: cumulative consume shows " + TiersShow<DialogActivityCumulativeConsume>());

            yield return Step("timed hub continuous pay",
                Press(() => PressTimedRow(ActivityType.CONTINUOUS_PAY)),
                () => ContinuousShows() != null,
                "the continuous-pay days",
                shows: () => Control<DialogTimedActivity>("ActivityPanel"));
            options.Print("smoke: continuous pay shows " + ContinuousShows());

            yield return Step("timed hub timed mall",
                Press(() => PressTimedRow(ActivityType.TIMED_MALL)),
                () => TimedMallShows() != null,
                "the limited mall's goods",
                shows: () => Control<DialogTimedActivity>("ActivityPanel"));
            options.Print("smoke: timed mall shows " + TimedMallShows());

            var mall = Page<DialogActivityTimedMall>();
            string boughtTip = Lang(DialogActivityTimedMall.BoughtNowTipId);
            if (mall.listViewSinglePayList.FirstOrDefault(static g => !g.buy) is { } unsold)
            {
                uint goods = unsold.Id;
                yield return Step("timed hub timed mall bought",
                    Then(
                        Press(() => mall.listViewSinglePayList.FirstOrDefault(g => g.Id == goods) is { } row
                            && Tap(row.BuyBtn.GameObject, "DialogActivityTimedMall/goods " + goods + "/BuyBtn")),
                        Until(() => Shown<DialogCommonConfirm>()),
                        Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                    () => LastTip == boughtTip && mall.listViewSinglePayList.Any(g => g.Id == goods && g.buy),
                    "the limited mall's goods bought by the sandbox",
                    shows: () => mall.GameObject,
                    tips: [boughtTip]);
                options.Print("smoke: timed mall bought: " + TimedMallShows());
            }
        }

        /// <summary>The timed-activity hub from its main-city entrance: the sandbox's operation activities under the sales tag, the
        /// rankings tag, the cumulative-pay page by its row; back.</summary>
        private IEnumerable<Step> WalkTimedActivity()
        {
            yield return Step("timed hub",
                Press(() => PressMainEntrance("TimedActivityBtn")),
                () => TimedHubShows() is { } shows && TimedHub.listViewActivityList.Count > 0
                    && TimedHub.currentDialog is { GameObject.ActiveSelf: true },
                "the timed hub with the sales tag's activities and the first one's page",
                // the first page fetches its configuration and sends it on as it comes, within this step or after it
                shows: Opens<DialogTimedActivity>());
            options.Print("smoke: timed hub shows " + TimedHubShows());

            yield return Step("timed hub rankings",
                Press(() => PressTimedTag(4)),
                () => TimedHub.currentActivityTagType == (ActivityTagType)4 && TimedHubShows() != null,
                "the rankings tag",
                // the tag lists its rows from the hub's list at hand; its first page shows what it asks for as it opens
                shows: AsksNoChange);
            options.Print("smoke: timed hub shows " + TimedHubShows());

            yield return Step("timed hub cumulative pay",
                Then(Press(() => PressTimedTag(3)), Press(() => PressTimedRow(ActivityType.CUMULATIVE_PAY))),
                () => TimedHubShows() is { } shows && shows.EndsWith("open DialogActivityCumulativePay", StringComparison.Ordinal),
                "the cumulative-pay page by its row",
                shows: Opens<DialogActivityCumulativePay>());
            options.Print("smoke: timed hub shows " + TimedHubShows());

            foreach (var step in WalkTimedPages()) yield return step;

            yield return Step("back from the timed hub",
                CloseReward(),
                () => BackFrom(() => Shown<DialogTimedActivity>()),
                "the main screen after the timed hub");
        }

        /// <summary>The cumulative-consume page's end read off its countdown; the player back in its last half minute sees the
        /// countdown run out and the hub's list fetched again without the activity; back.</summary>
        private IEnumerable<Step> WalkTimedActivityEnd()
        {
            var ending = Page<DialogActivityCumulativeConsume>();
            yield return Step("timed hub before the end",
                Then(Press(() => PressMainEntrance("TimedActivityBtn")), Until(() => TimedHubShows() != null),
                    Press(() => PressTimedRow(ActivityType.CUMULATIVE_CONSUME))),
                // the hub's list, fetched on its show, may come after the row's press and open its first row
                () => TiersShow<DialogActivityCumulativeConsume>() != null && ending.CountDown is { Prop_IsOver: false, FixedTime: > 0 }
                    || !Open<DialogActivityCumulativeConsume>() && PressTimedRow(ActivityType.CUMULATIVE_CONSUME) && false,
                "the cumulative-consume page counting down to its end",
                shows: Opens<DialogTimedActivity>());
            var end = CommonVariable.GetNowServerTimeOffsetByStopWatch().AddSeconds(ending.CountDown!.FixedTime);
            options.Print("smoke: ending activity shows " + ending.timeTxt.Content + ", its end " + RoadClock.Shown(end));

            yield return Step("back from the timed hub before the end",
                null,
                () => BackFrom(() => Shown<DialogTimedActivity>()),
                "the main screen before the activity's end");

            yield return ComeBack("come back in the activity's last half minute", () => end.AddSeconds(-EndingSeconds));
            // the game entered again made its screens anew
            ending = Page<DialogActivityCumulativeConsume>();

            // the list's entries are read anew from every reply (its rows are pooled and stay)
            List<ActivityTableData> listBefore = [];
            bool RowsSeen()
            {
                listBefore = TimedHub.operateActivityList.ToList();
                return true;
            }
            yield return Step("timed hub activity ending",
                Then(Press(() => PressMainEntrance("TimedActivityBtn")), Until(() => TimedHubShows() != null && RowsSeen())),
                // the page's countdown of its last visit shows (stopped) until the new configuration comes; the hub's list, fetched
                // on its show, may come after the row's press and open its first row: the row is pressed while its page is not open
                () => TiersShow<DialogActivityCumulativeConsume>() != null && ending.CountDown is { } clock
                    && clock.FixedTime <= EndingSeconds
                    || !Open<DialogActivityCumulativeConsume>() && PressTimedRow(ActivityType.CUMULATIVE_CONSUME) && false,
                "the cumulative-consume page, its activity ending in " + EndingSeconds + " s",
                shows: Opens<DialogTimedActivity>());
            RowsSeen();
            options.Print("smoke: ending activity open: " + TimedHubShows() + "; "
                + Page<DialogActivityCumulativeConsume>().timeTxt.Content);

            // the hub reads its list anew once the page's countdown ran out, and once the sandbox's end has passed too the ended
            // activity is gone and the first row opens; a list fetched before the sandbox's end still names the activity with another
            // page open: it is looked at again, as a player would, and its page's countdown (at 0) fetches the list once more
            bool RefreshedAtEnd()
            {
                string why;
                if (ending.CountDown is not { Prop_IsOver: true }) why = "the page's countdown still runs";
                else if (TimedHub.listViewActivityList.Count == 0) why = "no rows";
                else if (TimedHub.operateActivityList.Intersect(listBefore).Any()) why = "no list fetched since the page opened";
                else if (TimedHubShows() is not { } shows) why = "the hub not shown";
                else if (!shows.Contains("累积消费", StringComparison.Ordinal))
                {
                    if (Open<DialogActivitySinglePay>()) return true;
                    why = "the activity gone but the first row not open: " + shows;
                }
                else
                {
                    if (Open<DialogActivityCumulativeConsume>()) return true;
                    PressTimedRow(ActivityType.CUMULATIVE_CONSUME);
                    why = "the activity still listed: " + shows;
                }
                (_blockedControl, _blockedWhy) = ("the hub after the end", why);
                return false;
            }
            yield return Step("timed hub refreshed at its end",
                null,
                RefreshedAtEnd,
                "the hub's list fetched again when the activity's countdown ran out");
            options.Print("smoke: timed hub after the end shows " + TimedHubShows());

            yield return Step("back from the timed hub again",
                null,
                () => BackFrom(() => Shown<DialogTimedActivity>()),
                "the main screen after the timed hub again");
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        protected static DialogTimedActivity TimedHub => Dialog<DialogTimedActivity>();

        /// <summary>The tags, the current tag's rows and the open page (if any), once the list reply built the rows.</summary>
        protected static string? TimedHubShows()
        {
            if (!Shown<DialogTimedActivity>()) return null;
            var hub = TimedHub;
            if (hub.listViewActivityTagList.Count == 0) return null;
            return string.Join(",", hub.listViewActivityTagList.Select(static t => t.activityTxt.Content)) + "; " +
                   string.Join(",", hub.listViewActivityList.Select(static r => r.activityTxt.Content)) + "; open " +
                   (hub.currentDialog is { GameObject.ActiveSelf: true } page ? page.GetType().Name : "nothing");
        }

        protected bool PressTimedTag(int tag) =>
            Shown<DialogTimedActivity>() && TimedHub.listViewActivityTagList.FirstOrDefault(t => (int)t.Tag == tag) is { } row
            && Tap(row.activityBtn.GameObject, "DialogTimedActivity/tag " + tag);

        protected bool PressTimedRow(ActivityType type) =>
            Shown<DialogTimedActivity>() && TimedHub.listViewActivityList.FirstOrDefault(r => r.TableData?.ActivityType == type) is { } row
            && Tap(row.activityBtn.GameObject, "DialogTimedActivity/row " + type);
    }
}
