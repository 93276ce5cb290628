/*
 * Plays an official career through the game's screens: the list of grades, a post won by
 * examination, one won by battle, the upper tiers, the power road's reward and an application for
 * an upper post. WalkOfficial yields two steps of its own and then passes on those of two further
 * iterators, each part starting from the main screen the one before returned to. The iterators are
 * lazy, so the prints and checks between steps run when the caller asks for the next step and read
 * the screen just reached. The post ids tie the parts together, since the post won by battle is
 * the one the power road later expects.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The official career's steps, walked after the faction door.</summary>
    public static ImmutableArray<string> OfficialSteps => ["official introduction", "back from the introduction",
        "Wen Tao posts", "Wen Tao challenge", "Wen Tao exam", "Wen Tao exam passed", "edict complete", "Wen Tao new powers",
        "back from Wen Tao", "promotion achievement", "back from the promotion achievement",
        "Wu Lue posts", "Wu Lue challenge", "Wu Lue battle", "Wu Lue battle over", "Wu Lue edict", "back from Wu Lue",
        "Ying Ming posts", "Gai Shi posts", "back from Gai Shi",
        "power road", "power road claim", "back from the power road",
        "sign-up notice", "sign-up screen", "back from the sign-up",
        "Ying Ming application", "Ying Ming applied", "Ying Ming lists", "back from the application"];

    private sealed partial class OfficialLeg : Leg
    {
        /// <summary>
        /// The first is the id handed to TapEntrance to open the achievements, the second the id
        /// PromotionRow looks for among the overview rows.
        /// </summary>
        private const uint AchievementEntrance = 10025, PromotionAchievement = 40003;

        /// <summary>
        /// Looked up afresh on each call. It gives null while the overview is not on screen or has
        /// no row with the promotion's id, so a pattern tested against it simply does not match
        /// yet.
        /// </summary>
        private static DialogAchievement.AchievementItem? PromotionRow() =>
            OnScreen<DialogAchievement>()?.OverviewRows.FirstOrDefault(r => r.Prop_AchievementData?.Id == PromotionAchievement);
        /// <summary>
        /// The list holds the step names in the order in which WalkOfficial and its two parts yield
        /// them, so a step added, renamed or moved there needs the same change in the list.
        /// </summary>
        public override ImmutableArray<string> OwnSteps => OfficialSteps;

        protected override IEnumerable<Step> Walk() => WalkOfficial();

        /// <summary>The number of grades of the sample table.</summary>
        private const int Grades = 19;

        /// <summary>
        /// Asks Dialog again on each read instead of keeping a reference, as the other dialog
        /// shortcuts here do, so a condition works with the dialog of that moment. Conditions that
        /// wait for a dialog to open test Shown before they use its shortcut.
        /// </summary>
        private static DialogOfficialWordOfEmperor Edict => Dialog<DialogOfficialWordOfEmperor>();

        /// <summary>
        /// The official career: the official building's rank button lists every grade; the first post's examination is passed for
        /// the next, whose edict a tap completes and a second closes into the new powers; that promotion completes its achievement.
        /// </summary>
        private IEnumerable<Step> WalkOfficial()
        {
            // The starting post is set before the court is entered, and each press waits for the
            // screen that holds its button: the court before the building is tapped, the building
            // before its rank button. The step is met only when IntroductionShows finds a row for
            // every grade.
            yield return Step("official introduction",
                Then(
                    PostByGm(WenTaoFrom),
                    Press<DialogMain>("Region0/CourtBtn"),
                    Until(() => Shown<DialogCourt>()),
                    Press(() => TapBuilding(DialogBuilding.OfficialBuilding)),
                    Until(() => BuildingShows(DialogBuilding.OfficialBuilding)),
                    Press<DialogBuilding>("OfficialImage/OfficialLevelButton")),
                () => IntroductionShows() != null,
                "the introduction listing every grade",
                shows: Opens<DialogOfficialIntroduce>());
            options.Print("smoke: official introduction shows " + IntroductionShows());

            // The action closes the introduction and waits until it is gone; the court that was
            // opened on the way in is left to the LeftCourt condition.
            yield return Step("back from the introduction",
                Then(Press<DialogOfficialIntroduce>("m_HaremStrategyPanel/returnBtn"), Until(() => !Shown<DialogOfficialIntroduce>())),
                LeftCourt,
                "the main screen after the introduction and the court");

            // The order matters: this walk wins the Wu Lue post that the power road in the next
            // walk expects to find selected. Passing the steps on one at a time keeps both walks
            // lazy, so nothing in the second runs before the first has ended.
            foreach (var _ in WalkWenTaoAndWuLue()) yield return _;
            foreach (var _ in WalkPostsAndApplication()) yield return _;
        }

        /// <summary>
        /// The court's Wen Tao posts: a challenge, its exam passed and the new powers; then the Wu Lue posts: a challenge, its battle
        /// and its edict.
        /// </summary>
        private IEnumerable<Step> WalkWenTaoAndWuLue()
        {
            // The number given to ThroughCourt picks the tier of posts: 1 here, 2 for Wu Lue and 3
            // for Ying Ming. WenTaoShows stays null until the post to be challenged can be
            // pressed, which the next step depends on.
            yield return Step("Wen Tao posts",
                ThroughCourt(DialogBuilding.OfficialBuilding, 1),
                () => WenTaoShows() != null,
                "the first tier's posts from the official building",
                shows: Opens<DialogOfficialAdvancement>());
            options.Print("smoke: Wen Tao lists " + WenTaoShows());

            // The row is found by its post id rather than by its place in the list. The condition
            // then checks that the challenge opened for that same post and stands on its hint page
            // with a text filled in.
            yield return Step("Wen Tao challenge",
                Press(() => TapIn(WenTao.officalPassbList.FirstOrDefault(r => r.m_OfficialPromoteTableData?.officialId == WenTaoPost),
                    "PassBtn", "DialogOfficialAdvancement/post " + WenTaoPost)),
                () => Shown<DialogStartChallenge>() && Challenge.ChallengedOfficialId == WenTaoPost && Challenge.Pages.Hint
                    && Challenge.Shown.Hint.Length > 0,
                "the examination's hint for the next post");
            options.Print("smoke: challenge hint: " + Challenge.Shown.Hint);

            // Noted before the exam is started, because the next condition recognises the payment
            // by this text changing. With "5000" noted here, "4900" on the bar would meet it; only
            // a difference is tested, not the amount.
            string silverShown = WenTao.Shown.Silver;
            // Reads two dialogs at once: the challenge for its first question and the posts'
            // dialog for the silver on its bar. A question without the changed silver, or the
            // reverse, does not meet the step.
            yield return Step("Wen Tao exam",
                Press<DialogStartChallenge>("m_HaremStrategyPanel/hintInterface/StartChallengeBtn"),
                () => Challenge.Pages.Answer && Challenge.Shown.Question.Length > 0 && WenTao.Shown.Silver != silverShown,
                "the examination's first question, its price off the silver on the posts' bar",
                shows: () => Control<DialogStartChallenge>("m_HaremStrategyPanel"));
            options.Print($"smoke: exam {Challenge.Shown.Number}: {Challenge.Shown.Question} {Challenge.Shown.One} / "
                + $"{Challenge.Shown.Two}");

            // AnswerExam supplies the presses for all the questions. The edict must be for the
            // challenged post and fully unrolled, with the challenge closed, because the next step
            // taps the edict's mask.
            yield return Step("Wen Tao exam passed",
                AnswerExam(),
                () => Shown<DialogOfficialWordOfEmperor>() && Edict.m_CurrentOfficialId == WenTaoPost && !Shown<DialogStartChallenge>()
                    && Edict.Unrolled,
                "the edict of the post won by the examination",
                shows: Opens<DialogOfficialWordOfEmperor>());
            options.Print($"smoke: exam passed, edict for {Edict.Shown.Name}: {Edict.Shown.Old} -> {Edict.Shown.New}");

            // All is true for an empty sequence, so LineFills alone would prove nothing without
            // lines; Complete has to hold as well.
            yield return Step("edict complete",
                Press<DialogOfficialWordOfEmperor>("maskBtn"),
                () => Edict.Complete && Edict.LineFills.All(f => f >= 1),
                "the edict completed by a tap");

            // Presses the same mask as the step before, but on a completed edict the tap closes
            // it, so the two steps cannot change places. The pattern wants the first three alphas
            // at exactly 1 and ignores the fourth.
            yield return Step("Wen Tao new powers",
                Press<DialogOfficialWordOfEmperor>("maskBtn"),
                () => !Shown<DialogOfficialWordOfEmperor>() && Shown<DialogOfficialGetNewPower>() && NewPower.CloseShown
                    && NewPower.Alphas is (1f, 1f, 1f, _),
                "the new powers after the edict closed by a second tap, their fades ended");
            // Placed after the step that waits for the fades to end, so the mask is judged in its
            // final state. An empty result passes; otherwise the fault names every box that was
            // found.
            if (SeeThrough(NewPower, "Mask") is { Count: > 0 } boxes)
                throw Fault("the new powers let the city through " + string.Join(", ", boxes));
            options.Print($"smoke: new powers: {NewPower.BonusLine}, {NewPower.Pictures.Count} pictures");

            yield return Step("back from Wen Tao",
                Then(Press<DialogOfficialGetNewPower>("CloseBtn"), Until(() => !Shown<DialogOfficialGetNewPower>())),
                LeftCourt,
                "the main screen after the new powers and the court");

            // the promotion counted for the achievement of one promotion: its overview row reads it done
            yield return Step("promotion achievement",
                Press(() => TapEntrance(AchievementEntrance)),
                () => PromotionRow() is { ProgressLine: "1/1", Prop_AchievementData.TaskState: emTaskState.QUESTCOMPLETED },
                "the achievement of one promotion completed in the achievements' overview",
                shows: Opens<DialogAchievement>());
            // The row is looked up twice more here. The null-forgiving marks rest on the step
            // above having just matched it, so this line has to stay before the step that leaves
            // the overview.
            options.Print("smoke: promotion achievement: " + PromotionRow()!.TitleLine + " " + PromotionRow()!.ProgressLine);

            // There is no action: the condition itself goes back through BackFrom, which is given
            // a test for whether the overview is still on screen.
            yield return Step("back from the promotion achievement", null, () => BackFrom(() => OnScreen<DialogAchievement>() != null),
                "the main screen after the achievements' overview");

            // The examination ended at post 1002, so the player is first put at 1006, which makes
            // 1007 the next post to challenge. The row's active button shows that this has taken
            // effect in the list.
            yield return Step("Wu Lue posts",
                Then(PostByGm(WuLueFrom), ThroughCourt(DialogBuilding.OfficialBuilding, 2)),
                () => WuLueRow() is { } row && row.m_PassBtn.GameObject.ActiveSelf && WuLue.Shown.Glamour.Length > 0,
                "the second tier's posts from the official building",
                shows: Opens<DialogOfficialAdvancementMiddle>());
            // Indexing the first and last row is in range because the step above found the Wu Lue
            // row, so the list holds at least one.
            options.Print($"smoke: Wu Lue lists {WuLue.m_OfficalPassbList.Count} posts, "
                + $"{WuLue.m_OfficalPassbList[0].m_OfficialRank.Content} … {WuLue.m_OfficalPassbList[^1].m_OfficialRank.Content}");

            // This tier's challenge opens on the power page instead of the hint page seen at the
            // examination, so the condition asks for the recommended power's text.
            yield return Step("Wu Lue challenge",
                Press(() => TapIn(WuLueRow(), "PassBtn", "DialogOfficialAdvancementMiddle/post " + WuLuePost)),
                () => Shown<DialogStartChallenge>() && Challenge.ChallengedOfficialId == WuLuePost && Challenge.Pages.Power
                    && Challenge.Shown.Power.Length > 0,
                "the battle's hint with the recommended power");
            options.Print($"smoke: battle hint: {Challenge.Shown.Hint}; recommended power {Challenge.Shown.Power}");

            // The same start button that opened the examination's questions leads into a battle
            // here, as the challenge is for the Wu Lue post.
            yield return Step("Wu Lue battle",
                Press<DialogStartChallenge>("m_HaremStrategyPanel/hintInterface/StartChallengeBtn"),
                BattleOpened,
                "the promotion battle",
                shows: Opens<DialogBattle>());

            // Showing the result screen is not enough: it must also be unblocked, since the next
            // step begins by closing it.
            yield return Step("Wu Lue battle over",
                Until(SkippedToResult),
                () => Shown<DialogBattleOver>() && !BattleResult.IsBlocked,
                "the promotion battle's result",
                shows: Opens<DialogBattleOver>());

            // Nothing is pressed to open the edict; it is expected to appear by itself after the
            // result is closed. The stage must be the main scene with no change still running, and
            // the edict unrolled, before the following step taps it.
            yield return Step("Wu Lue edict",
                CloseBattleResult(),
                () => Stages.CurStage is MainSceneStage && !Stages.IsChanging && Shown<DialogOfficialWordOfEmperor>()
                    && Edict.m_CurrentOfficialId == WuLuePost && Edict.Unrolled,
                "the edict of the post won by battle, after the return",
                shows: Opens<DialogOfficialWordOfEmperor>());
            options.Print($"smoke: battle won, edict {Edict.Shown.Old} -> {Edict.Shown.New}");

            // Does in one step what the Wen Tao walk spreads over several. The wait for Complete
            // keeps the two taps on the same mask apart: the first completes the edict and the
            // second closes it. CloseShown is awaited so that the close button is there when it is
            // pressed.
            yield return Step("back from Wu Lue",
                Then(
                    Press<DialogOfficialWordOfEmperor>("maskBtn"),
                    Until(() => Edict.Complete),
                    Press<DialogOfficialWordOfEmperor>("maskBtn"),
                    Until(() => Shown<DialogOfficialGetNewPower>() && NewPower.CloseShown),
                    Press<DialogOfficialGetNewPower>("CloseBtn"),
                    Until(() => !Shown<DialogOfficialGetNewPower>())),
                LeftCourt,
                "the main screen after the edict, its new powers and the court",
                shows: Opens<DialogMain>());
        }

        /// <summary>
        /// The Ying Ming and Gai Shi posts, the power road with its claim, and an application to the Ying Ming post with its list.
        /// </summary>
        private IEnumerable<Step> WalkPostsAndApplication()
        {
            // The count is tested before the first row is read. If that row has no applicant
            // label, the null-conditional comparison is false and the step is not met.
            yield return Step("Ying Ming posts",
                ThroughCourt(DialogBuilding.OfficialBuilding, 3),
                () => Shown<DialogOfficialAdvancementHigh>() && YingMing.officalPassbList.Count > 0
                    && YingMing.officalPassbList[0].m_Text_ApplyPlayerNum?.Content.Length > 0 && YingMing.Shown.Glamour.Length > 0,
                "the third tier's posts with their applicant limits, the charm on its bar",
                shows: Opens<DialogOfficialAdvancementHigh>());
            options.Print($"smoke: Ying Ming lists {YingMing.officalPassbList.Count} posts, "
                + $"{YingMing.officalPassbList[0].m_OfficialRank.Content} … {YingMing.officalPassbList[^1].m_OfficialRank.Content}");

            // Goes on from the Ying Ming posts without returning to the main screen: once their
            // dialog is gone, the fourth figure is tapped directly. The highest tier must list
            // exactly one post.
            yield return Step("Gai Shi posts",
                Then(
                    Press<DialogOfficialAdvancementHigh>("m_HaremStrategyPanel/Button_Return"),
                    Until(() => !Shown<DialogOfficialAdvancementHigh>()),
                    Press(() => TapNpc(4))),
                () => Shown<DialogOfficialAdvancementHighest>() && GaiShi.officalPassbList.Count == 1 && GaiShi.Shown.Glamour.Length > 0,
                "the highest post, the charm on its bar",
                shows: Opens<DialogOfficialAdvancementHighest>());
            options.Print($"smoke: Gai Shi lists {GaiShi.officalPassbList[0].m_OfficialRank.Content}");

            yield return Step("back from Gai Shi",
                Then(
                    Press<DialogOfficialAdvancementHighest>("m_HaremStrategyPanel/Button_Return"),
                    Until(() => !Shown<DialogOfficialAdvancementHighest>())),
                LeftCourt,
                "the main screen after the upper tiers and the court");

            // CloseGm is awaited before the entrance is used. The condition then depends on the
            // earlier battle: the road must have selected post 1007, stand on page 1 of its four
            // page items, and offer a reward that has not been received yet.
            yield return Step("power road",
                Then(Until(CloseGm), OpenByEntrance("PowerRoadBtn", () => Shown<DialogOfficialPowerRoad>())),
                () => Shown<DialogOfficialPowerRoad>() && Road.listViewOfficialPageItems.Count == 4
                    && Road.curSelectedOfficialId == WuLuePost && Road.PageView.CurPage == 1
                    && Road.Shown.Button == DialogOfficialPowerRoad.ReceiveText && Road.listViewOfficialRoadRewards.Count > 0,
                "the power road on the own post's page",
                shows: () => Control<DialogOfficialPowerRoad>("ListViewOfficialPage"));
            options.Print($"smoke: power road on page {Road.PageView.CurPage}, {Road.Shown.Post}: {Road.listViewOfficialRoadRewards.Count} "
                + $"rewards, {Road.Shown.Button}");

            // The claim shows in two places: the reward popup, and the button's text turning from
            // ReceiveText to ReceivedText. Testing the selected post again makes sure the road did
            // not move to another one meanwhile.
            yield return Step("power road claim",
                Press<DialogOfficialPowerRoad>("PowerRewardPanel/GetRewardBtn"),
                () => GiftRewardsShown() && Road.curSelectedOfficialId == WuLuePost
                    && Road.Shown.Button == DialogOfficialPowerRoad.ReceivedText,
                "the post's reward popped and the post marked received",
                shows: () => Control<DialogOfficialPowerRoad>("PowerRewardPanel"));
            options.Print($"smoke: power road claimed {Road.Shown.Post}: {Road.Shown.Button}");

            // The reward popup opened by the claim is closed first, then the road beneath it.
            yield return Step("back from the power road",
                Then(CloseReward(), Press<DialogOfficialPowerRoad>("CloseBtn"), Until(() => !Shown<DialogOfficialPowerRoad>())),
                () => Shown<DialogMain>(),
                "the main screen after the power road",
                shows: AsksNoChange); // closing the road asks again for the reward states it showed

            // the last post below the upper ones brings the sign-up notice of the first upper post
            yield return Step("sign-up notice",
                Then(
                    PostByGm(YingMingFrom),
                    Until(() => DataOf<DialogOfficialRankData>().isNeedShowApplyBtn),
                    Press<DialogMain>("NotifyArea/NotifyOfficalSignUp/NotifyOfficalSignUpBtn")),
                () => Shown<DialogOfficialQuickSignEntrance>()
                    && Dialog<DialogOfficialQuickSignEntrance>().goToOfficialIdSign == YingMingPost,
                "the quick sign-up prompt with the open post",
                shows: AsksNoChange); // the prompt names the open post from the data at hand

            // YingMingPost can stand inside this property pattern only because it is a constant.
            // The length tests hold the step back until the post's name and the applicant count
            // have text, so an opened but still empty screen does not pass.
            yield return Step("sign-up screen",
                Press<DialogOfficialQuickSignEntrance>("Panel/GoToBtn"),
                () => Shown<DialogOfficialApplyForJon>() && !Shown<DialogOfficialQuickSignEntrance>()
                    && Dialog<DialogOfficialApplyForJon>() is
                        { curOfficialId: YingMingPost, Counters: { Post.Length: > 0, Applicants.Length: > 0 } },
                "the sign-up screen on the open post, its post and counts filled by the answer",
                shows: Opens<DialogOfficialApplyForJon>());

            yield return Step("back from the sign-up",
                Then(
                    Press<DialogOfficialApplyForJon>("m_HaremStrategyPanel/Button_Return"),
                    Until(() => !Shown<DialogOfficialApplyForJon>())),
                () => Shown<DialogMain>() && !Shown<DialogOfficialApplyForJon>(),
                "the main screen after the sign-up screen");

            // Reaches the same sign-up dialog by the other way, from the row in the posts' list.
            // The wait asks for ActiveInHierarchy, so the button's parents must be active too
            // before it is pressed.
            yield return Step("Ying Ming application",
                Then(
                    ThroughCourt(DialogBuilding.OfficialBuilding, 3),
                    Until(() => YingMingRow() is { } row && row.m_PassBtn.GameObject.ActiveInHierarchy),
                    Press(() => TapIn(YingMingRow(), "PassBtn", "DialogOfficialAdvancementHigh/post " + YingMingPost))),
                () => Shown<DialogOfficialApplyForJon>() && Application.officialId == YingMingPost && Application.Counters.Start.Length > 1
                    && Application.ApplyButton.Shown,
                "the application of the next upper post",
                shows: Opens<DialogOfficialApplyForJon>());
            options.Print($"smoke: application {Application.Counters}");

            // Pressing the button is followed by Confirm within the same action. Success is read
            // from two places, the button's caption and the player's own name among the
            // applicants.
            yield return Step("Ying Ming applied",
                Then(Press<DialogOfficialApplyForJon>("m_HaremStrategyPanel/ApplyForInterFace/ApplyForJoinBtn"), Confirm()),
                () => Application.ApplyButton.Caption == DialogOfficialApplyForJon.AppliedText
                    && Application.Applicants.Contains(User.strName),
                "the post applied for, the player among its applicants",
                shows: () => Control<DialogOfficialApplyForJon>("m_HaremStrategyPanel/ApplyForInterFace"),
                tips: [Lang(11597)]);
            options.Print($"smoke: applied: {Application.ApplyButton.Caption}; applicants {string.Join(",", Application.Applicants)}");

            // Visits two tabs in one step. The imperial list is checked inside the action, because
            // the closing condition sees the dialog after it has moved on to the battles tab. The
            // rank is compared as text, so it must read exactly "1".
            yield return Step("Ying Ming lists",
                Then(
                    Press<DialogOfficialApplyForJon>("m_HaremStrategyPanel/HuangListBtn"),
                    Until(() => Application.Tabs.HuangList && Application.HuangRows.Any(r => r.Name == User.strName)),
                    Press<DialogOfficialApplyForJon>("m_HaremStrategyPanel/BattleResultBtn")),
                () => Application.Tabs.Battles && Application.Standing.Enrolled && Application.Standing.Rank == "1",
                "the imperial list with the player and the own standing",
                shows: () => Control<DialogOfficialApplyForJon>("m_HaremStrategyPanel"));
            options.Print($"smoke: application lists: imperial list {string.Join(", ", Application.HuangRows)}; standing "
                + $"{Application.Standing.State} {Application.Standing.Points} / {Application.Standing.Rank}");

            // Closes from the top down: the application first, then the posts' list it was opened
            // from, each awaited before the next press, and the court last through LeftCourt.
            yield return Step("back from the application",
                Then(
                    Press<DialogOfficialApplyForJon>("m_HaremStrategyPanel/Button_Return"),
                    Until(() => !Shown<DialogOfficialApplyForJon>()),
                    Press<DialogOfficialAdvancementHigh>("m_HaremStrategyPanel/Button_Return"),
                    Until(() => !Shown<DialogOfficialAdvancementHigh>())),
                LeftCourt,
                "the main screen after the application and the court");
        }

        private static DialogOfficialApplyForJon Application => Dialog<DialogOfficialApplyForJon>();

        private static DialogOfficialPowerRoad Road => Dialog<DialogOfficialPowerRoad>();

        private static DialogOfficialAdvancementHighest GaiShi => Dialog<DialogOfficialAdvancementHighest>();

        private static DialogStartChallenge Challenge => Dialog<DialogStartChallenge>();

        private static DialogOfficialGetNewPower NewPower => Dialog<DialogOfficialGetNewPower>();

        /// <summary>Picks the right option of every drawn question, each after the pause of the one before.</summary>
        private IEnumerable<int> AnswerExam() => Later(() =>
        {
            // Read once, before the first pick, and used both as the number of picks and to
            // recognise the last one.
            int count = Challenge.noRepetition.Count;
            // Takes option one when curItemAnswer is 1 and option two for any other value. After
            // each pick but the last it waits until the index has moved on and both marks are
            // cleared. With 3 questions, the first pick waits for index 1, the second for index 2,
            // and the third for nothing, as no question follows.
            return Each(Enumerable.Range(1, count), next => Then(
                Press<DialogStartChallenge>("m_HaremStrategyPanel/answerInterface/"
                    + (Challenge.curItemAnswer == 1 ? "OptionOne/optionOneBtn" : "OptionTwo/optionTwoBtn")),
                next < count ? Until(() => Challenge.index == next && !Challenge.Marks.PickedOne && !Challenge.Marks.PickedTwo) : []));
        });

        /// <summary>The post the Wen Tao walk starts from and the one it challenges.</summary>
        private const uint WenTaoFrom = 1001, WenTaoPost = 1002;

        private static DialogOfficialAdvancement WenTao => Dialog<DialogOfficialAdvancement>();

        /// <summary>The first tier's rows, once listed with the next post open.</summary>
        private static string? WenTaoShows()
        {
            // The tests run in this order so that the dialog is read only once shown, and the rows
            // are indexed below only when there are some. Null means "not ready yet" to the step
            // that waits on it.
            if (!Shown<DialogOfficialAdvancement>() || WenTao.officalPassbList.Count == 0 || WenTao.Shown.Glamour.Length == 0) return null;
            // A row without table data compares as unequal and is passed over.
            var next = WenTao.officalPassbList.FirstOrDefault(r => r.m_OfficialPromoteTableData?.officialId == WenTaoPost);
            // The row alone is not enough: its button must be active, as the challenge step
            // presses it.
            if (next == null || !next.m_PassBtn.GameObject.ActiveSelf) return null;
            return $"{WenTao.officalPassbList.Count} posts, {WenTao.officalPassbList[0].m_OfficialRank.Content} … "
                + $"{WenTao.officalPassbList[^1].m_OfficialRank.Content}; silver {WenTao.Shown.Silver}, glamour {WenTao.Shown.Glamour}";
        }

        /// <summary>The introduction's grades, once every grade of the table has its row.</summary>
        private static string? IntroductionShows()
        {
            if (!Shown<DialogOfficialIntroduce>()) return null;
            var rows = Dialog<DialogOfficialIntroduce>().Rows;
            // Only the exact number passes: with 18 of the 19 rows built the result is still null,
            // and a surplus row would keep it null too.
            if (rows.Count != Grades) return null;
            return $"{rows.Count} grades, {rows[0].Shown.Grade} … {rows[^1].Shown.Grade}; own post "
                + $"{Dialog<DialogOfficialIntroduce>().ShownGrade}";
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        /// <summary>The post the Wu Lue walk starts from and the one it wins by battle.</summary>
        protected const uint WuLueFrom = 1006, WuLuePost = 1007;

        /// <summary>The post the Ying Ming walk starts from and the one it applies for.</summary>
        protected const uint YingMingFrom = 1012, YingMingPost = 1013;

        /// <summary>
        /// Null both while the dialog is not shown and when no row has the post, so callers can
        /// test it with a pattern and need no check of their own for the dialog.
        /// </summary>
        protected static OfficialPostRow? YingMingRow() => Shown<DialogOfficialAdvancementHigh>()
            ? YingMing.officalPassbList.FirstOrDefault(r => r.m_OfficialPromoteTableData?.officialId == YingMingPost) : null;

        /// <summary>
        /// Works as YingMingRow does, for the middle tier's list. Testing Shown first keeps the
        /// list from being read before its dialog is up.
        /// </summary>
        protected static OfficialPostRow? WuLueRow() => Shown<DialogOfficialAdvancementMiddle>()
            ? WuLue.m_OfficalPassbList.FirstOrDefault(r => r.m_OfficialPromoteTableData?.officialId == WuLuePost) : null;

        protected static DialogOfficialAdvancementHigh YingMing => Dialog<DialogOfficialAdvancementHigh>();

        protected static DialogOfficialAdvancementMiddle WuLue => Dialog<DialogOfficialAdvancementMiddle>();
    }
}
