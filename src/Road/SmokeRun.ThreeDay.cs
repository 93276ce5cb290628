using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The step after the days the player came back on, which end the three-day target.</summary>
    public const string ThreeDayEndStepName = "three-day target ended";

    public static ImmutableArray<string> ThreeDaySteps => ["three-day target", "three-day task claimed", "three-day mall",
        "three-day good bought", "back from the three-day target", "task reach", "back from the task reach"];

    private sealed partial class ThreeDayLeg(bool end = false) : Leg
    {
        public override ImmutableArray<string> OwnSteps => end ? [ThreeDayEndStepName] : ThreeDaySteps;

        protected override IEnumerable<Step> Walk() => end ? WalkThreeDayEnd() : WalkThreeDay();

        /// <summary>The three-day task the sandbox's new role holds completed, and the day-one goods the walk buys.</summary>
        private const uint ThreeDayClaimTask = 6001, ThreeDayGoods = 1002;

        private static DialogActivityThreeTarget ThreeDay => Dialog<DialogActivityThreeTarget>();

        /// <summary>The day, the locks, the rows and the countdown, once the login state has drawn them.</summary>
        private static string? ThreeDayShows()
        {
            if (!Shown<DialogActivityThreeTarget>()) return null;
            var s = ThreeDay;
            if (s.timeTxt.Content.Length == 0 || s.taskList.Count == 0 && s.shopList.Count == 0) return null;
            string rows = s.currentTaskType == DialogActivityThreeTarget.TaskType.Four
                ? string.Join(",", s.shopList.Select(static r => r.nameTxt.Content + " " + r.priceTxt.Content))
                : string.Join(",", s.taskList.Select(static r => r.nameTxt.Content + " "
                    + (r.getRewardBtn.GameObject.ActiveSelf ? r.getRewardBtnTxt.Content : r.goToBtnTxt.Content)));
            return "day " + (int)s.currentDayType + " tab " + (int)s.currentTaskType + ", locked "
                + string.Concat(s.dayImgList.Select(static i => i.GameObject.ActiveSelf ? '1' : '0'))
                + ", rows " + rows + ", " + s.timeTxt.Content;
        }

        private DialogActivityThreeTarget.Task? ThreeDayTask(uint id) => ThreeDay.taskList.FirstOrDefault(r => r.taskInfo?.id == id);

        private static DialogActivityTaskReach TaskReach => Dialog<DialogActivityTaskReach>();

        private static bool TaskReachOpen() =>
            Shown<DialogTimedActivity>() && TimedHub.currentDialog is DialogActivityTaskReach { GameObject.ActiveSelf: true };

        /// <summary>
        /// The three-day target from the main city's entrance: day one's tasks and countdown; its completed task handed in
        /// (claimed, moved behind the others); the discount tab's goods bought after the confirmation; back. Then the
        /// task-reach page from its row in the timed-activity hub, with its goals and rewards, and back.
        /// </summary>
        private IEnumerable<Step> WalkThreeDay()
        {
            yield return Step("three-day target",
                Then(GoldByGm(800), Press(() => PressMainEntrance("ThreeTargetBtn"))),
                () => ThreeDayShows() != null && ThreeDayTask(ThreeDayClaimTask) != null,
                "the three-day target on day one with its tasks and countdown",
                shows: Opens<DialogActivityThreeTarget>());
            options.Print("smoke: three-day target shows " + ThreeDayShows());

            yield return Step("three-day task claimed",
                Press(() => ThreeDayTask(ThreeDayClaimTask) is { } row
                    && Tap(row.getRewardBtn.GameObject, "DialogActivityThreeTarget/task " + ThreeDayClaimTask + "/GetRewardBtn")),
                () => ThreeDay.taskList.LastOrDefault() is { taskInfo.id: ThreeDayClaimTask } row
                    && row.getRewardBtnTxt.Content == DialogActivityThreeTarget.ClaimedText && GiftRewardsShown(),
                "the task's rewards popped, the claimed task moved behind the others",
                shows: () => ThreeDayTask(ThreeDayClaimTask)?.Transform.Parent?.GameObject);
            options.Print("smoke: three-day task claimed " + string.Join(",",
                Dialog<DialogReward>().Rows.Select(static r => r.ItemId + "x" + r.NumberText)) + "; " + ThreeDayShows());

            yield return Step("three-day mall",
                Then(CloseReward(), Press<DialogActivityThreeTarget>("Panel/TaskFourBtn")),
                () => ThreeDay.shopList.FirstOrDefault() is { shopTableData.Id: ThreeDayGoods } && ThreeDayShows() != null,
                "the discount tab with day one's goods",
                shows: () => Control<DialogActivityThreeTarget>("Panel/MallListView"));
            options.Print("smoke: three-day mall shows " + ThreeDayShows());

            string bought = Lang(10309);
            // one purchase buys the mall row's goods count
            var before = ThreeDay.shopList.FirstOrDefault(static r => r.shopTableData?.Id == ThreeDayGoods);
            long left = before is { shoppingGoodsData: { } g, shopTableData: { } m } ? (long)g.canBuyGoodsCount - m.GoodsNum : -1;
            // the row is looked up at the press: a state arriving meanwhile rebuilds the list
            yield return Step("three-day good bought",
                Then(
                    Press(() => ThreeDay.shopList.FirstOrDefault(static r => r.shopTableData?.Id == ThreeDayGoods) is { } goods
                        && Tap(goods.buyBtn.GameObject, "DialogActivityThreeTarget/goods " + ThreeDayGoods + "/BuyBtn")),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                () => LastTip == bought && ThreeDay.shopList.FirstOrDefault() is { shoppingGoodsData: { } g } && g.canBuyGoodsCount == left,
                "the goods bought by the sandbox, the row's count fewer left",
                shows: () => ThreeDay.GameObject,
                tips: [bought]);
            options.Print("smoke: three-day goods bought: " + ThreeDayShows());

            yield return Step("back from the three-day target",
                Press<DialogActivityThreeTarget>("Panel/CloseBtn"),
                () => !Shown<DialogActivityThreeTarget>() && MainHud() != null,
                "the main screen after the three-day target");

            // the hub's list, fetched on its show, may come after the row's press
            // and open its first row: the row is pressed while its page is not open
            yield return Step("task reach",
                Then(Press(() => PressMainEntrance("TimedActivityBtn")), Until(() => TimedHubShows() != null)),
                () => TaskReachOpen() && TaskReach.rows.Count > 0 && TaskReach.rows.All(static r => r.describeText.Content.Length > 0
                    && r.items.Count > 0) || !TaskReachOpen() && PressSaleRow(ActivityType.TASK_REACH) && false,
                "the task-reach page from its row in the timed hub, with its goals and rewards",
                shows: Opens<DialogTimedActivity>());
            options.Print("smoke: task reach shows " + string.Join(", ",
                TaskReach.rows.Select(static r => r.describeText.Content + " "
                + string.Join("+", r.items.Select(static i => i.TableData?.Name + "x" + i.numberTxt.Content)))));

            yield return Step("back from the task reach",
                null,
                () => BackFrom(() => Shown<DialogTimedActivity>()) && MainHud() != null,
                "the main screen after the task-reach page");
        }

        /// <summary>Once the player came back after the target's end, its main-city entrance is gone.</summary>
        private IEnumerable<Step> WalkThreeDayEnd()
        {
            if (DataOf<DialogActivityData>().GetThreeDayTargetOverTime(out var end) && end <= CommonVariable.GetNowServerTimeByStopWatch())
            {
                yield return Step("three-day target ended",
                    null,
                    () => Manager is { } m && m.DicMainEntrance.TryGetValue(MainDlgManager.ThreeTargetFunctionId, out var item)
                        && !item.GameObject.ActiveSelf && MainHud() != null,
                    "the three-day entrance gone after the target's end");
                options.Print("smoke: three-day target ended, its entrance gone");
            }
        }
    }
}
