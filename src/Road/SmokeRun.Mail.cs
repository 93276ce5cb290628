using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> MailSteps => ["mail box", "mail taken", "mail one-key take", "mail one-key delete",
        "back from the mail", "other's private message"];

    /// <summary>The steps of a bond partner's divorce agreement, met in the mail box while bonded.</summary>
    public static ImmutableArray<string> DivorceAgreementSteps => ["divorce agreement", "agreement refused"];

    private sealed partial class MailLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => MailSteps;

        protected override IEnumerable<Step> Walk() => WalkMail();

        /// <summary>
        /// The mail box: a few notices sent from the GM panel (a new role's box holds too few mails for its list to scroll); the
        /// main screen's mail entrance opens the sandbox's mails, latest deadline first
        /// (the month card's daily bonus among them), the first opened and read; its attachments taken (the taken mark), then every other
        /// attachment at once; the read and taken mails deleted at once; back through the top bar.
        /// </summary>
        private IEnumerable<Step> WalkMail()
        {
            // the notices that fill the box past its list's window
            yield return Step("mail box",
                Then(MailsByGm(SeededMails), Press(TapMailEntrance)),
                () => MailBox is { Rows.Count: > 1, ContentShown: true } box && box.Rows[0].Chosen
                    && MailModel.FirstMailId == box.Rows[0].MailId && box.Rows[0].Prop_MailData!.IsRead
                    && MailModel.GetMailList().Any(IsMonthCardBonus),
                "the mail box with the sandbox's mails and today's month-card bonus, the first opened",
                shows: Opens<DialogMail>());
            options.Print("smoke: mail box " + MailBox!.MailNum + ": " + MailRows() + "; opened: " + MailBox.Content + "; buttons "
                + string.Join(",", MailBox.ShownButtons)
                + "; month-card bonus " + string.Join(",", MailModel.GetMailList().First(IsMonthCardBonus).ListAttachmentData.Select(a =>
                    a.Id + "x" + a.Number)));

            string taken = Lang(DialogMail.TakenTipId);
            yield return Step("mail taken",
                Press<DialogMail>("MailPanel/InnerPanel/MailContent/SingleReceiveBtn"),
                () => LastTip == taken && MailBox is { AttachmentRows.Count: > 0 } box && box.AttachmentRows.All(r => r.TakenShown)
                    && Shown<DialogReward>(),
                "the opened mail's attachments taken and marked, shown in the reward pop-up",
                shows: () => MailBox?.GameObject,
                tips: [taken]);
            options.Print("smoke: mail taken: " + string.Join(", ", MailBox!.AttachmentRows.Select(r => r.Prop_AttachmentData!.Id + "x"
                + r.NumText)) + "; buttons " + string.Join(",", MailBox.ShownButtons));

            string allTaken = Lang(DialogMail.AllTakenTipId);
            yield return Step("mail one-key take",
                Then(CloseReward(), Press<DialogMail>("MailPanel/InnerPanel/MailContent/AllReceiveBtn")),
                () => LastTip == allTaken && MailModel.GetMailList().All(m => !m.HasUntakenAttachments) && Shown<DialogReward>(),
                "every attachment taken at once, shown in the reward pop-up",
                shows: () => Control<DialogMail>("MailPanel/InnerPanel/MailListArea"),
                tips: [allTaken]);

            int before = MailModel.HashMail.Count;
            string deleted = Lang(DialogMail.AllDeletedTipId);
            yield return Step("mail one-key delete",
                Then(CloseReward(), Press<DialogMail>("MailPanel/InnerPanel/MailContent/AllDeleteBtn")),
                () => LastTip == deleted && MailBox is { } box && MailModel.HashMail.Count < before
                    && box.Rows.Count == MailModel.HashMail.Count,
                "the read and taken mails deleted",
                shows: () => Control<DialogMail>("MailPanel/InnerPanel/MailListArea"),
                tips: [deleted]);
            options.Print($"smoke: mail one-key delete: {before} -> {MailBox!.MailNum}: " + MailRows());

            yield return Step("back from the mail", null, () => BackFrom(() => MailBox != null), "the main screen after the mail box");

            // another player writes a private message: the chat strip's private dot lights and the conversation's history file gains
            // its line
            var strip = Dialog<DialogChatChannel>();
            strip.ShowPrivateChatDot(false);
            string history = "";
            int lines = 0;
            yield return Step("other's private message",
                Then(
                    OtherSignsIn(),
                    Do(() =>
                    {
                        history = JsonFileHelper.JsonRootPath + "/" + JsonFileHelper.HistoryFileName(Other.Uid, User.dwUserOnlyId);
                        lines = File.Exists(history) ? File.ReadAllLines(history).Length : 0;
                    }),
                    Until(() => Other.Write(User.dwUserOnlyId, OtherGreeting)),
                    Until(() => strip.showDot && File.Exists(history) && File.ReadAllLines(history).Length == lines + 1)),
                () => MainHud() != null && strip.redDot.GameObject.ActiveInHierarchy,
                "another player's private message: the strip's dot and a line in its history file");
            options.Print("smoke: other's private message in " + history + ": " + File.ReadAllLines(history)[^1]);
        }

        // a new role holds a month card: its daily bonus comes by mail at the day's first entry
        private static bool IsMonthCardBonus(MailData m) => m.MailContent.StartsWith("月卡每日奖励", StringComparison.Ordinal)
            && m.ListAttachmentData.Count > 0;

        /// <summary>The mails a tester adds so that the box holds more than its list shows at once.</summary>
        private const int SeededMails = 6;

        /// <summary>Mails sent from the GM panel, a sweep roll in each, every one waited for in the client's box.</summary>
        private IEnumerable<int> MailsByGm(int count) => Then([.. Enumerable.Range(0, count).Select(_ => Later(() =>
        {
            int held = MailModel.HashMail.Count;
            return TypeGm("add mail 0 内务府差人送来扫荡券 100103,1", () => MailModel.HashMail.Count > held);
        }))]);

        private static string MailRows() => string.Join(", ", MailBox!.Rows.Select(r =>
            $"{r.TitleText} {r.SenderText} {r.TimeText}{(r.UnreadShown ? " unread" : "")}"));

    }

    private abstract partial class Leg
    {
        protected static DialogMail? MailBox => OnScreen<DialogMail>();

        protected static DialogMailData MailModel => DataOf<DialogMailData>();

        /// <summary>
        /// A bond partner's divorce agreement, met by play: the partner asks for a divorce by agreement from its own client (its
        /// gold topped up there); the agreement comes into the box, which the main screen's mail entrance opens; its row turned
        /// into view by the wheel and tapped, read and opened with only its two decision buttons; refused, the bond kept.
        /// </summary>
        protected IEnumerable<Step> WalkDivorceAgreement(Func<SecondRole> partner)
        {
            int agreements = 0;
            yield return Step("divorce agreement",
                Then(
                    CloseReward(),
                    Until(CloseGm),
                    Until(() => BackFrom(() => Shown<DialogKechienTask>(), () => Shown<DialogKechienTreasureChest>(),
                        () => Shown<DialogKechienTrain>(), () => Shown<DialogKechien>())),
                    Do(() => agreements = MailModel.GetMailList().Count(m => m.IsDivorceAgreement)),
                    Later(() => partner() is var asker ? Then(
                        Until(() => asker.Typed("role gold " + AgreementGold.ToString(Ic)) || asker.Failed != null),
                        Until(() => asker.AsksDivorce((byte)KechienDivorceType.Agreement) != null || asker.Failed != null),
                        Later(() => asker.Failed is { } failed ? Fails(failed)
                            : asker.AsksDivorce((byte)KechienDivorceType.Agreement)!.ReturnCode is var code
                                && code != (byte)KechienDivorceReturnCode.Bingo
                            ? Fails(asker.Name + "'s divorce by agreement was answered " + code) : [])) : []),
                    Until(() => MailModel.GetMailList().Count(m => m.IsDivorceAgreement) > agreements),
                    Press(TapMailEntrance),
                    Until(() => MailBox is { ContentShown: true }),
                    Press(TapAgreement)),
                () => MailBox is { } box && MailModel.TryGetCurOpenMail(out var m) && m.IsDivorceAgreement
                    && box.ShownButtons.SequenceEqual(["AllDeleteBtn", "AllReceiveBtn", "PositiveHandleBtn", "NegativeHandleBtn"]),
                "the partner's divorce agreement in the box, opened with its two decisions",
                shows: () => Control<DialogMail>("MailPanel/InnerPanel/MailContent"));
            options.Print("smoke: divorce agreement: " + MailBox!.Content + "; buttons " + string.Join(",", MailBox.ShownButtons));

            string refused = Lang(DialogMail.RefusedTipId);
            yield return Step("agreement refused",
                Press<DialogMail>("MailPanel/InnerPanel/MailContent/NegativeHandleBtn"),
                () => LastTip == refused && MailBox is { } box && box.ShownButtons.SequenceEqual(["SingleDeleteBtn", "AllDeleteBtn",
                    "AllReceiveBtn"]) && DataOf<DialogKechienData>().KechienState == KechienStateType.Kechiening,
                "the agreement refused, only its delete left, the bond kept",
                shows: () => Control<DialogMail>("MailPanel/InnerPanel/MailContent"),
                tips: [refused]);
        }

        /// <summary>What a divorce by agreement costs in gold (the bond constants' 10024).</summary>
        private const uint AgreementGold = 200;

        /// <summary>The main screen's mail entrance.</summary>
        protected bool TapMailEntrance() =>
            Dialog<DialogMain>().GameObject.Transform.FindDeep("MailBtn") is { GameObject.ActiveInHierarchy: true } entrance
            && Tap(entrance.GameObject, "DialogMain/" + RoadControl.PathOf(entrance.GameObject));

        /// <summary>The divorce agreement's row pressed, the list turned down by the wheel until its row is laid and shows (the list
        /// lays the rows of its window only).</summary>
        private bool TapAgreement()
        {
            var list = Control<DialogMail>("MailPanel/InnerPanel/MailListArea");
            if (MailBox?.Rows.FirstOrDefault(r => r.GameObject.ActiveInHierarchy && r.Prop_MailData?.IsDivorceAgreement == true)
                is not { } row)
            {
                if (!_hands.Busy && list != null && RoadControl.Blocked(list, out var at) == null) _hands.Wheel(at, -1);
                return false;
            }
            return WheelIntoView(row.GameObject, list)
                && Tap(row.GameObject, "DialogMail/the divorce agreement");
        }
    }
}
