/*
 * Walks the achievement screens as a lazy sequence of steps, each joining an optional action with
 * a condition on what the client shows or holds. The code between two yields runs only when the
 * next step is asked for, so the prints and the null-forgiving reads there rely on the preceding
 * condition having been met. The order matters: points claimed on the overview pay for the point
 * reward, and the strategy note opens from the list by type. Small lookups return null until their
 * screen is ready, and both conditions and prints use them.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The achievements' steps, walked after the chat rooms.</summary>
    public static ImmutableArray<string> AchievementSteps => ["achievement friends counted", "achievement screen",
        "achievement points received", "achievement point reward", "achievement point reward taken", "achievements by type",
        "achievement strategy", "back from the achievements"];

    private sealed partial class AchievementsLeg : Leg
    {
        /// <summary>
        /// These names repeat by hand the ones yielded in WalkAchievements, in the same order, so a
        /// step added, renamed or moved there has to change in the list too.
        /// </summary>
        public override ImmutableArray<string> OwnSteps => AchievementSteps;

        protected override IEnumerable<Step> Walk() => WalkAchievements();

        /// <summary>
        /// The walk expects a certain starting state: OneFriend and ThreeFriends completed,
        /// PromotionAchievement still in progress, and FirstAchievement with points left to
        /// receive.
        /// </summary>
        private const uint AchievementEntrance = 10025, FirstAchievement = 40001, OneFriend = 40002, ThreeFriends = 40005,
            PromotionAchievement = 40006;

        /// <summary>The reward pop-up's confirm button lies on its panel: what the dim shows below it is not under the button.</summary>
        private static bool ConfirmOnPanel()
        {
            var root = Dialog<DialogReward>().GameObject.Transform;
            // Either control missing counts as not on the panel, so the step's condition stays
            // unmet instead of failing on a null.
            if (root.FindDeep("SureBtn") is not { } sure || root.FindDeep("RewardListBgImg") is not { } panel) return false;
            Span<System.Numerics.Vector2> b = stackalloc System.Numerics.Vector2[4], p = stackalloc System.Numerics.Vector2[4];
            sure.GetWorldCorners(b);
            panel.GetWorldCorners(p);
            // Corner 0 serves as the lower left and corner 2 as the upper right. Touching edges
            // pass: across, a button from 10 to 30 fits a panel from 10 to 40, while one from 5 to
            // 30 does not.
            return b[0].X >= p[0].X && b[2].X <= p[2].X && b[0].Y >= p[0].Y && b[2].Y <= p[2].Y;
        }

        /// <summary>An achievement's name once the client's records hold it completed; null before.</summary>
        private static string? Completed(uint id) =>
            DataOf<DialogAchievementData>().DicAchievement.GetValueOrDefault(id) is { TaskState: emTaskState.QUESTCOMPLETED }
                && AchievementTableManager.Instance.TryGetValue(id, out var row) ? row.Name : null;


        /// <summary>
        /// Looked up again at each use, so a repeated condition sees the present state; callers
        /// take null as not ready.
        /// </summary>
        private static DialogAchievement? Achievements => OnScreen<DialogAchievement>();

        /// <summary>
        /// Doubles as a readiness test and as the printed text: null until the overview has rows
        /// and its finished count is filled in.
        /// </summary>
        private static string? AchievementsShow() => Achievements is { OverviewRows.Count: > 0 } a && a.FinishNumLine.Length > 0
            ? a.FinishNumLine + " " + a.FinishRatioLine + " points " + a.PointLine + ": "
                + string.Join(", ", a.OverviewRows.Select(r => r.TitleLine + " " + r.ProgressLine + " " + r.ReceiveLine)) : null;

        /// <summary>
        /// A row that has no data yet compares as unequal, so it is passed over rather than
        /// matched.
        /// </summary>
        private DialogAchievement.AchievementItem? OverviewRow(uint id) =>
            Achievements?.OverviewRows.FirstOrDefault(r => r.Prop_AchievementData?.Id == id);

        /// <summary>The main screen's achievement entrance to the overview, a completed achievement's points received, the types' list, the
        /// strategy note, and back.</summary>
        private IEnumerable<Step> WalkAchievements()
        {
            // the role's four sample friends were counted at its arrival for the achievements of one and of three friends
            yield return Step("achievement friends counted",
                null,
                () => MainHud() != null && Completed(OneFriend) != null && Completed(ThreeFriends) != null
                    && DataOf<DialogAchievementData>().DicAchievement[PromotionAchievement] is { TaskState: emTaskState.QUESTDOING },
                "the achievements of one and three friends completed by the friends held",
                shows: AsksNoChange);
            options.Print("smoke: achievement friends counted: " + Completed(OneFriend) + ", " + Completed(ThreeFriends));

            // the overview draws the held records at once and again from the list its opening asks for: the rows are read from the list's
            AchievementData? held = null;
            yield return Step("achievement screen",
                Press(() =>
                {
                    // Remembered right before the tap, so the condition can tell the two drawings
                    // apart: a row still carrying this same object comes from the old records and
                    // is rejected, even if its values are equal. With no record held, any drawn
                    // record passes.
                    held = DataOf<DialogAchievementData>().DicAchievement.GetValueOrDefault(FirstAchievement);
                    return TapEntrance(AchievementEntrance);
                }),
                () => AchievementsShow() != null && Achievements!.OverviewShown
                    && OverviewRow(FirstAchievement)?.Prop_AchievementData is { } drawn && !ReferenceEquals(drawn, held),
                "the achievement overview from the main screen's entrance with its counts and list",
                shows: Opens<DialogAchievement>());
            options.Print("smoke: achievement screen shows " + AchievementsShow());

            // Has to be read before the step is yielded: the condition wants a total strictly
            // above it, so reading it after the tap could leave nothing to compare.
            uint points = User.AchievementPoint;
            // Role total, record flag, button text and points line must all agree, so neither
            // changed data with a stale screen nor the reverse is enough. The row is matched
            // first, which is what makes the later read of Achievements non-null.
            yield return Step("achievement points received",
                Press(() => OverviewRow(FirstAchievement) is { } row && Tap(row.Prop_BtnReceive.GameObject, "DialogAchievement/receive "
                    + FirstAchievement)),
                () => User.AchievementPoint > points && OverviewRow(FirstAchievement) is { Prop_AchievementData.IsReceivePoint: true } row
                    && row.ReceiveLine == Word(DialogAchievement.ReceivedText)
                    && Achievements!.PointLine == User.AchievementPoint.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "the achievement's points received, its button greyed",
                shows: () => OverviewRow(FirstAchievement)?.GameObject);
            options.Print("smoke: achievement points received: " + AchievementsShow());

            // the first point reward needs what the first achievement gave: taken, its reward shown, its row marked
            yield return Step("achievement point reward",
                Then(
                    Until(() => Achievements is { PointRows.Count: > 0 } a && a.PointRows[0].ReceiveShown),
                    Press(() => Tap(Achievements!.PointRows[0].ReceiveButton.GameObject, "DialogAchievement/point reward"))),
                () => Shown<DialogReward>() && Dialog<DialogReward>().SureBtnCatchesTaps && ConfirmOnPanel(),
                "the point reward's pop-up opened, its confirm button on its panel",
                shows: Opens<DialogReward>());

            // Beyond one row marked as received, no row may still offer a reward. Points that also
            // reached a second reward would therefore keep this step from completing.
            yield return Step("achievement point reward taken",
                Press(() => TapMask<DialogReward>("OnSureBtn")),
                () => !Shown<DialogReward>() && Achievements is { PointRows.Count: > 0 } a && a.PointRows.Any(r => r.ReceivedShown)
                    && !a.PointRows.Any(r => r.ReceiveShown),
                "the point reward taken and marked",
                shows: () =>
                    Control<DialogAchievement>("DialogPanel/InnerPanel/CourtMysteryPanel/AchievementPointArea/AchievementPointList"));
            options.Print("smoke: achievement point reward: " + string.Join(", ",
                Achievements!.PointRows.Select(r => r.PointLine + (r.ReceivedShown ? " taken" : ""))));

            // The condition wants exactly three groups with the first unfolded, so adding a group
            // to the client's list means changing the count here.
            yield return Step("achievements by type",
                Press<DialogPublicUI>(TopTab(1)),
                () => Achievements is { AchievementPanelShown: true, PanelRows.Count: > 0 } a
                    && a.m_ListAchievementBillboardItem.Count == 3 && a.m_ListAchievementBillboardItem[0].IsUnFold,
                "the achievements by type, growth folded out");
            var panel = Achievements!;
            // Only unfolded groups list their menu, giving text such as "A [x y], B, C: first
            // title, second title".
            options.Print("smoke: achievements by type: " + string.Join(", ",
                panel.m_ListAchievementBillboardItem.Select(b => b.Label
                + (b.IsUnFold ? " [" + string.Join(" ", b.Menu.Select(m => m.Label)) + "]" : "")))
                + ": " + string.Join(", ", panel.PanelRows.Select(r => r.TitleLine)));

            static DialogHaremStrategy? Strategy() => OnScreen<DialogHaremStrategy>();
            // An open note is not enough: its stars and text must be filled in too, since the
            // print below reads them.
            yield return Step("achievement strategy",
                Press(() => Achievements is { PanelRows.Count: > 0 } a
                    && Tap(a.PanelRows[0].Transform.Find("Title/TitleTxt")?.GameObject, "DialogAchievement/first title")),
                () => Strategy() is { DifficultyStars: > 0 } st && st.Note.Length > 0,
                "the strategy note with its stars");
            options.Print("smoke: achievement strategy: " + Strategy()!.DifficultyStars + "/" + Strategy()!.TimeStars + " "
                + Strategy()!.Note);

            // There is no separate action here; the condition itself does the tapping and is meant
            // to be checked repeatedly.
            yield return Step("back from the achievements", null, () =>
                {
                    // The note is closed before going back. Returning false leaves the rest to a
                    // later check, and BackFrom is reached only once the note is gone.
                    if (Strategy() != null) { Tap<DialogHaremStrategy>("HaremStrategyPanel/CloseBtn"); return false; }
                    return BackFrom(() => Achievements != null);
                }, "the main screen after the achievements");
        }
    }
}
