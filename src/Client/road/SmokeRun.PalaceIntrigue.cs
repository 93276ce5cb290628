/*
 * Walks the palace actions as a player would: through the court to the action list, into the visit
 * picker, onto an online friend's row, and back to the main screen. WalkPalace hands on the frames
 * of one Reach per step and ends early on a failure or at the requested stop step. ActionsShow and
 * VisitShows return null until their dialog is filled, so they act as wait conditions and then
 * supply the printed text. The visit is judged by comparing the remaining count before and after
 * the press.
 */
using System.Collections.Immutable;

namespace Client;

public static partial class SmokeRun
{
    /// <summary>The palace actions' steps, walked after the friends.</summary>
    public static ImmutableArray<string> PalaceSteps => ["palace actions", "visit picker", "visit result", "back from the palace actions"];

    private sealed partial class Runner
    {
        /// <summary>
        /// Base for the offsets 0 to 3 used below, which holds only while the names in PalaceSteps
        /// stand together and in that order within Steps.
        /// </summary>
        private static readonly int PalaceStep = Steps.IndexOf("palace actions");

        /// <summary>The court building whose first NPC keeps the palace actions.</summary>
        private const uint PalaceBuilding = 1004;

        private static DialogGongdou Actions => ZRUIHelper.Instance.GetInstance<DialogGongdou>();

        /// <summary>
        /// Fetches the dialog whether or not it is visible, so callers test DialogVisible first or
        /// run after a step that waited for it.
        /// </summary>
        private static DialogVisit Visit => ZRUIHelper.Instance.GetInstance<DialogVisit>();

        private static DialogGongdouData PalaceData => ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();

        private bool PalaceEnded => _failure != null || options.StopAtStep is { } stop && PalaceSteps.Contains(stop);

        /// <summary>
        /// With offset 2 this compares StopAtStep with "visit result"; a null StopAtStep matches no
        /// step.
        /// </summary>
        private bool StopAtPalace(int offset) => options.StopAtStep == Steps[PalaceStep + offset];

        /// <summary>
        /// The palace actions: the court's NPC opens the action list with the day's counts, the visit
        /// row opens its picker listing the friends, a tap on a friend is answered with the result
        /// picture, its feats and one visit less, and back to the city.
        /// </summary>
        private IEnumerable<int> WalkPalace()
        {
            if (!options.Palace) yield break;
            foreach (var _ in Reach(PalaceStep, ThroughCourt(PalaceBuilding, 1), () => ActionsShow() != null, "the action list with the day's counts")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: palace actions show " + ActionsShow());
            if (StopAtPalace(0)) { yield return 0; yield break; }

            // The row is looked up inside the lambda, so it is searched again at each attempt and
            // a row that is still missing counts as out of reach.
            foreach (var _ in Reach(PalaceStep + 1, Press(() => Tap(VisitRow()?.Button.GameObject, "DialogGongdou/visit row")), () => VisitShows() != null,
                    "the visit picker listing the friends")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: visit picker shows " + VisitShows());
            if (StopAtPalace(1)) { yield return 0; yield break; }

            // Must be read before the press, because the step waits for exactly one less: from 3
            // visits it waits for 2.
            int before = PalaceData.GetGongdouLeftCount(GongDouType.PAYAVISIT);
            // With no friend online this is null; Tap then reports "not shown" until PressPatience
            // runs out and the step fails.
            var target = Visit.interactItemList.FirstOrDefault(r => r.friend is { IsOnline: true });
            var result = ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>();
            // Visibility is tested before the award is read, and the count must have dropped too,
            // so a picture without the spent visit does not pass.
            foreach (var _ in Reach(PalaceStep + 2, Press(() => Tap(target?.Button.GameObject, "DialogVisit/row of " + target?.ShownName)),
                    () => ZRUIHelper.Instance.DialogVisible<DialogHaremResultShow>() && result.AwardShown && PalaceData.GetGongdouLeftCount(GongDouType.PAYAVISIT) == before - 1,
                    "the visit answered with the result picture, its feats and one visit less")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: visit result {result.ShownMessage} {result.ShownAward}; visits {before} -> {PalaceData.GetGongdouLeftCount(GongDouType.PAYAVISIT)}; {Visit.ShownDayCount}");
            if (StopAtPalace(2)) { yield return 0; yield break; }

            // No act is passed because LeftPalace does the tapping itself while it is polled as
            // the condition.
            foreach (var _ in Reach(PalaceStep + 3, null, LeftPalace, "the main screen after the palace actions")) yield return _result;
            if (_failure != null) yield return Fail();
            else if (StopAtPalace(3)) yield return 0;
        }

        /// <summary>Closes the result picture, the picker, then back through the action list, building and court; true on the main screen.</summary>
        private bool LeftPalace()
        {
            // The result picture is closed before the picker, and the picker before the dialogs
            // beneath them. Only one of these is handled per call, and the false returned after a
            // tap makes the next call look again at what is visible.
            var registry = ZRUIHelper.Instance;
            if (registry.DialogVisible<DialogHaremResultShow>()) TapMask<DialogHaremResultShow>("MaskImage");
            else if (registry.DialogVisible<DialogVisit>()) Tap<DialogVisit>("Visit/CloseButton");
            else return BackFrom(() => registry.DialogVisible<DialogGongdou>(), () => registry.DialogVisible<DialogBuilding>(), () => registry.DialogVisible<DialogCourt>());
            return false;
        }

        /// <summary>
        /// The row is found by its table Sort value, not its position, so reordering the list does
        /// no harm. Null while the dialog is hidden or has no such row.
        /// </summary>
        private static DialogGongdou.GongdouItem? VisitRow() => ZRUIHelper.Instance.DialogVisible<DialogGongdou>()
            ? Actions.gongdouItemList.FirstOrDefault(r => r.tableData?.Sort == (byte)GongDouType.PAYAVISIT) : null;

        /// <summary>The rows' names and counts, once the day's counts arrived.</summary>
        private static string? ActionsShow()
        {
            // The data and the label must both be ready: a DayNumber of 3 needs a label ending in
            // "/3", such as "2/3". A remaining count of 0 also gives null, so the walk needs at
            // least one visit left. tableData is set here because VisitRow matched on its Sort.
            if (VisitRow() is not { } visit || PalaceData.GetGongdouLeftCount(GongDouType.PAYAVISIT) == 0 || !visit.ShownCount.EndsWith("/" + visit.tableData!.DayNumber, StringComparison.Ordinal)) return null;
            return string.Join(", ", Actions.gongdouItemList.Select(r => r.ShownName + " " + r.ShownCount));
        }

        private static string? VisitShows()
        {
            // An empty friend list counts as not ready, so the picker step needs at least one row.
            if (!ZRUIHelper.Instance.DialogVisible<DialogVisit>() || Visit.interactItemList.Count == 0) return null;
            return string.Join(", ", Visit.interactItemList.Select(r => r.ShownName + " " + r.ShownIntimacy)) + "; " + Visit.ShownDayCount;
        }
    }
}
