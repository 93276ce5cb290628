using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> ExaminationSteps =>
        ["examination list", "examination closed", "examination questions", "examination marks", "examination second question",
            "examination third question",
         "examination finish", "back from the examinations"];

    private sealed partial class ExaminationLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => ExaminationSteps;

        protected override IEnumerable<Step> Walk() => WalkExamination();

        /// <summary>The court building whose second NPC keeps the examinations,
        /// the level they open at, the daily one and the brief one.</summary>
        private const uint ExaminationBuilding = 1012, ExaminationLevel = 30, DailyExamination = 1001, BriefExamination = 1004;

        private static DialogIimperialExamination ExaminationList => Dialog<DialogIimperialExamination>();

        private static DialogExamination Answering => Dialog<DialogExamination>();

        private static ListViewExamination? ExaminationRow(uint id) =>
            ExaminationList.listViewExaminationList.FirstOrDefault(r => r.Examination?.Id == id);

        /// <summary>The rows with their window and open look, once the daily one shows open and the brief one closed.</summary>
        private static string? ExaminationListShows()
        {
            if (!Shown<DialogIimperialExamination>() || ExaminationRow(DailyExamination) is not { IsOpen: true }
                || ExaminationRow(BriefExamination) is not { IsOpen: false }) return null;
            return string.Join(" | ", ExaminationList.listViewExaminationList.Select(static r =>
                $"{r.examinationNameTxt.Content} {r.weekTxt.Content} {r.timeTxt.Content} {r.levelConditionTxt.Content} "
                    + $"{r.finishTxt.Content} [{r.examinationBtnTxt.Content}]"));
        }

        private static IimperialExaminationData? DailyState() =>
            DataOf<DialogActivityData>().IimperialExamination.FirstOrDefault(static e => e.Id == DailyExamination);

        /// <summary>The answering window on question <paramref name="number"/> with its options, and the counters.</summary>
        private static string? QuestionShows(uint number)
        {
            if (!Shown<DialogExamination>() || Answering.examinationData?.CurrentQuestion != number
                || Answering.listViewAnswerList.Count == 0) return null;
            if (Answering.listViewAnswerList.Any(static r => r.RightShown || r.ErrorShown || r.ChosenShown)) return null;
            return $"{Answering.answerTxt.Content}: {Answering.examinationDescribeTxt.Content} "
                + string.Join(" ", Answering.listViewAnswerList.Select(static r => r.abcTxt.Content + r.examinationTxt.Content))
                + $"; {Answering.currentAnswerTxt.Content}, {Answering.rightAnswerTxt.Content}";
        }

        /// <summary>Every option judged once the pick is made: the picked one marked, each right or wrong.</summary>
        private static string? MarksShow()
        {
            var rows = Answering.listViewAnswerList;
            if (rows.Count == 0 || rows.Count(static r => r.ChosenShown) != 1
                || !rows.All(static r => r.RightShown ^ r.ErrorShown)) return null;
            return string.Join(" ", rows.Select(static r => r.abcTxt.Content + (r.RightShown ? "right" : "wrong")
                + (r.ChosenShown ? "*" : "")));
        }

        private bool PickOption(int position) =>
            Shown<DialogExamination>() && position >= 0 && position < Answering.listViewAnswerList.Count
            && Tap(Answering.listViewAnswerList[position].examinationBtn.GameObject, "DialogExamination/option " + (position + 1));

        /// <summary>The first option that is right (or wrong), as a player who knows the answer picks it.</summary>
        private static int OptionThatIs(bool right) =>
            Answering.listViewAnswerList.FindIndex(r => r.answerTable is { } q && (r.Index == q.Answer) == right);

        private static string Said(uint id) => Lang(id);

        /// <summary>The brief examination is open one minute a day: met open, the
        /// road waits for its window to end and opens the list again.</summary>
        private IEnumerable<int> PastTheBriefWindow() => Later(() => ExaminationRow(BriefExamination) is not { IsOpen: true,
            Table: { } brief } ? [] : Then(
            Do(() => options.Print("smoke: the brief examination is open; waiting for its window to end")),
            Until(() => !ListViewExamination.IsOpenAt(brief, CommonVariable.GetNowServerTimeByStopWatch())),
            Until(() => LeftCourtFrom(() => Shown<DialogIimperialExamination>())),
            ThroughCourt(ExaminationBuilding, 2)));

        /// <summary>
        /// The examinations from the court's examination hall, the role lifted to their level and the day's examinations not
        /// yet begun: the daily one open and the brief one closed, whose button is refused by a tip; the daily one's three
        /// questions answered by taps (the first one wrong, the other two right), each option judged with the right and wrong marks
        /// and the counters moved on; the finish panel with two right; back.
        /// </summary>
        private IEnumerable<Step> WalkExamination()
        {
            yield return Step("examination list",
                Then(
                    LiftByGm(ExaminationLevel),
                    Until(() => DailyState() is { CurrentQuestion: 1, Finish: false }),
                    ThroughCourt(ExaminationBuilding, 2),
                    Until(() => Shown<DialogIimperialExamination>() && ExaminationRow(BriefExamination) != null),
                    PastTheBriefWindow()),
                () => ExaminationListShows() != null,
                "the examination list with the daily one open and the brief one closed",
                options.StepTimeout * 3,
                shows: Opens<DialogIimperialExamination>());
            options.Print("smoke: examinations " + ExaminationListShows());

            string closed = Said(StartExaminationReader.NotOpenTip);
            yield return Step("examination closed",
                Press(() => Tap(ExaminationRow(BriefExamination)?.examinationBtn.GameObject,
                    "DialogIimperialExamination/brief examination")),
                () => LastTip == closed && !Shown<DialogExamination>(),
                "the closed examination refused by its tip",
                shows: Tips,
                tips: [closed]);
            options.Print("smoke: closed examination: " + closed);

            yield return Step("examination questions",
                Press(() => Tap(ExaminationRow(DailyExamination)?.examinationBtn.GameObject,
                    "DialogIimperialExamination/daily examination")),
                () => QuestionShows(1) != null,
                "the answering window on the first question",
                shows: Opens<DialogExamination>());
            options.Print("smoke: " + QuestionShows(1));

            string[] answerTips = [Said(ListViewAnswer.RightTip), Said(ListViewAnswer.WrongTip)];
            yield return Step("examination marks",
                Press(() => PickOption(OptionThatIs(false))),
                () => MarksShow() != null && LastTip == Said(ListViewAnswer.WrongTip),
                "every option judged after the pick",
                tips: answerTips);
            options.Print("smoke: marks " + MarksShow() + ", tip " + LastTip);

            yield return Step("examination second question",
                null,
                () => QuestionShows(2) != null,
                "the second question after the answer went",
                tips: answerTips);
            options.Print("smoke: " + QuestionShows(2));

            yield return Step("examination third question",
                Then(Press(() => PickOption(OptionThatIs(true))), Until(() => MarksShow() != null)),
                () => QuestionShows(3) != null,
                "the third question after the second answer",
                tips: answerTips,
                shows: () => Control<DialogExamination>("PanelImg"));
            options.Print("smoke: " + QuestionShows(3));

            yield return Step("examination finish",
                Then(Press(() => PickOption(OptionThatIs(true))), Until(() => MarksShow() != null)),
                () => Shown<DialogExamination>() && Answering.answerFinishPanel.ActiveSelf && !Answering.answerPanel.ActiveSelf
                    && DailyState() is { Finish: true, RightAnswer: 2 },
                "the finish panel after the last answer",
                tips: answerTips,
                shows: () => Control<DialogExamination>("PanelImg"));
            options.Print($"smoke: examination over: {Answering.answerFinishTxt.Content} ({Answering.currentAnswerTxt.Content}, "
                + $"{Answering.rightAnswerTxt.Content})");

            yield return Step("back from the examinations",
                Press<DialogExamination>("PanelImg/AnswerFinishPanel/AnswerFinishBtn"),
                () => !Shown<DialogExamination>() && LeftCourtFrom(() => Shown<DialogIimperialExamination>()),
                "the main screen after the examinations");
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        protected bool LeftCourtFrom(Func<bool> screen) => BackFrom(screen, () => Shown<DialogBuilding>(), () => Shown<DialogCourt>());
    }
}
