/*
 * Walks a smoke run through the court's palace actions by pressing the game's own dialogs and
 * checking what they show. WalkPalace chains one iterator per action. A step pairs the input to
 * play with a condition that must come true, and the code between two yields reads state left by
 * the finished step, so steps have to run strictly in order. Walks leave their last dialogs open;
 * the next one clears them through BackToActions, and LeftPalace returns to the main screen at the
 * end. Success is mostly read from the palace data's day counts, compared before and after a tap.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The palace actions' steps, walked after the friends.</summary>
    public static ImmutableArray<string> PalaceSteps => ["palace actions", "visit picker", "visit result", "greeting picker",
        "greeting result", "friend offer",
        "summon picker", "summon result", "salary", "salary collected", "drinking picker", "drinking result", "promotion picker",
        "promotion result",
        "rumour picker", "rumour result", "shut-up picker", "shut-up result", "grace", "grace granted",
        "red envelopes", "envelope hand-out panel", "envelope handed out", "envelope grabbed by another role", "envelope share grabbed",
        "envelope second share refused", "duel picker", "duel", "duel result",
        "back from the palace actions",
        "intrigue event log", "received flowers", "quick gift from the log", "intrigue log visits", "visit returned", "intrigue log arena",
        "intrigue log envelopes", "envelope from the log", "back from the intrigue log",
        "co-tourism", "co-tourism recruited", "co-tourism seat taken", "co-tourism seat panel", "co-tourism partner chosen",
        "co-tourism started", "co-tourism ended", "back from the co-tourism",
        "co-tourism invitation", "co-tourism seat from the log", "co-tourism seat joined", "back from the co-tourism invitation"];

    private sealed partial class PalaceLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => PalaceSteps;

        protected override IEnumerable<Step> Walk() => WalkPalace();

        /// <summary>The court building whose first NPC keeps the palace actions.</summary>
        private const uint PalaceBuilding = 1004;

        private static DialogGongdou Actions => Dialog<DialogGongdou>();

        private static DialogVisit Visit => Dialog<DialogVisit>();

        /// <summary>
        /// Looked up on each use, so the comparisons of a count before and after a tap read the
        /// data as it stands at that moment.
        /// </summary>
        private static DialogGongdouData PalaceData => DataOf<DialogGongdouData>();

        /// <summary>
        /// The palace actions: the court's NPC opens the action list with the day's counts, the visit
        /// row opens its picker listing the friends, a tap on a friend is answered with the result
        /// picture, its feats and one visit less, and back to the city.
        /// </summary>
        private IEnumerable<Step> WalkPalace()
        {
            // The second player signs in before the way through the court starts. ActionsShow
            // stays null until the day's counts are in, so an open list alone does not pass the
            // step.
            yield return Step("palace actions",
                Then(SecondPlayerSignsIn(), ThroughCourt(PalaceBuilding, 1)),
                () => ActionsShow() != null,
                "the action list with the day's counts",
                shows: Opens<DialogGongdou>());
            options.Print("smoke: palace actions show " + ActionsShow());
            // Checked once the first step has passed, so a failed sign-in ends the walk here with
            // its own reason and not later as some picker without a target. A null _second or a
            // null Failed lets the walk go on.
            if (_second?.Failed is { } unsigned) throw Fault(unsigned);

            yield return Step("visit picker",
                Press(() => Tap(VisitRow()?.Button.GameObject, "DialogGongdou/visit row")),
                () => VisitShows() != null,
                "the visit picker listing the friends",
                shows: () => Control<DialogVisit>("Visit"));
            options.Print("smoke: visit picker shows " + VisitShows());

            // Must be read before the tap: the result step waits for exactly one less, so 5 visits
            // have to become 4. Read after the answer, it would make the step wait for a second
            // visit.
            int before = PalaceData.GetGongdouLeftCount(GongDouType.PAYAVISIT);
            // The first row with an online friend. If none is online this is null, the tap gets no
            // object, and the label ends after "row of ".
            var target = Visit.interactItemList.FirstOrDefault(r => r.friend is { IsOnline: true });
            var result = Dialog<DialogHaremResultShow>();
            // The visit has its own steps and does not go through WalkPicker, because its
            // condition also waits for AwardShown, which the shared result step leaves out.
            yield return Step("visit result",
                Press(() => Tap(target?.Button.GameObject, "DialogVisit/row of " + target?.ShownName)),
                () => Shown<DialogHaremResultShow>() && result.AwardShown
                    && PalaceData.GetGongdouLeftCount(GongDouType.PAYAVISIT) == before - 1,
                "the visit answered with the result picture, its feats and one visit less",
                shows: () => Control<DialogVisit>("Visit"));
            options.Print($"smoke: visit result {result.ShownMessage} {result.ShownAward}; visits {before} -> "
                + $"{PalaceData.GetGongdouLeftCount(GongDouType.PAYAVISIT)}; {Visit.ShownDayCount}");

            // From here the walks follow one another without closing anything themselves. Each
            // begins with BackToActions, so it can start from whatever the one before left open; a
            // new walk placed here has to begin the same way.
            foreach (var step in WalkGreeting()) yield return step;
            // A stranger of the own grade or lower. A row without a friend entry compares null
            // with a number, which is false, so it is passed over.
            foreach (var step in WalkPicker<DialogZhaoJian>(GongDouType.BESUMMONED, ("summon picker", "summon result"), strangers: true,
                target: static d => d.interactItemList.FirstOrDefault(r =>
                    r.friend?.officialGrade <= User.OfficialGrade))) yield return step;
            foreach (var step in WalkSalary()) yield return step;
            // Wants an online friend of grade 6 or higher, and takes the first such row in list
            // order, not the highest grade.
            foreach (var step in WalkPicker<DialogDrinkingWines>(GongDouType.DRINKINGWINES, ("drinking picker", "drinking result"),
                strangers: false,
                target: static d => d.interactItemList.FirstOrDefault(r => r.friend is { IsOnline: true } f
                    && f.officialGrade >= 6))) yield return step;
            // Both bounds of the grade are included: an online friend of level 9 and grade 7 fits,
            // one of grade 8 or grade 0 does not, and neither does one of level 8.
            foreach (var step in WalkPicker<DialogTiba>(GongDouType.PROMOTION, ("promotion picker", "promotion result"), strangers: false,
                target: static d => d.interactItemList.FirstOrDefault(r =>
                    r.friend is { IsOnline: true, Level: >= 9, officialGrade: >= 1 and <= 7 }))) yield return step;
            // The first row will do here, whoever it is. With an empty list the target is null,
            // which keeps the picker step waiting until rows arrive.
            foreach (var step in WalkPicker<DialogRumours>(GongDouType.RUMOUR, ("rumour picker", "rumour result"), strangers: false,
                target: static d => d.interactItemList.FirstOrDefault())) yield return step;
            foreach (var step in WalkPicker<DialogForbiddenWords>(GongDouType.FORBIDDENED, ("shut-up picker", "shut-up result"),
                strangers: false,
                target: static d => d.interactItemList.FirstOrDefault())) yield return step;

            // These three walks press their rows through TapLowerRow, since the rows can lie below
            // the visible part of the list and may need a drag first.
            foreach (var step in WalkGrace()) yield return step;
            foreach (var step in WalkRedEnvelope()) yield return step;
            foreach (var step in WalkDuel()) yield return step;

            // There is no input sequence here: LeftPalace, given as the condition, does the
            // tapping itself, one layer per check, until it reports the main screen. The event
            // log's walk then starts from there.
            yield return Step("back from the palace actions", null, LeftPalace, "the main screen after the palace actions");
            foreach (var step in WalkEventLog()) yield return step;
        }

        /// <summary>The action list's row of an action kind, while the list shows.</summary>
        private static DialogGongdou.GongdouItem? ActionRow(GongDouType kind) => Shown<DialogGongdou>()
            ? Actions.gongdouItemList.FirstOrDefault(r => r.tableData?.Sort == (byte)kind) : null;

        /// <summary>Closes what lies over the action list (a box, the reward popup,
        /// the result picture, a picker); true when only the list is left.</summary>
        private bool BackToActions()
        {
            // One tap per call, on the first dialog found, so the caller must keep calling until
            // it gets true. The order matters: the result picture is shown together with its
            // picker and has to be closed first. A question box is cancelled, so the friend offer
            // left by the greeting is declined. True means none of these dialogs is shown, not
            // that the list is; LeftPalace depends on that, as it calls this again after the list
            // itself has closed.
            if (Shown<DialogCommonConfirm>()) Tap(Dialog<DialogCommonConfirm>().cancelBtn.GameObject, "DialogCommonConfirm/cancel");
            else if (Shown<DialogReward>()) TapMask<DialogReward>("OnSureBtn");
            else if (Shown<DialogHaremResultShow>()) TapMask<DialogHaremResultShow>("MaskImage");
            else if (Shown<DialogGongdouSalary>()) Tap<DialogGongdouSalary>("m_SalaryInterface/ReturnBtn");
            else if (Shown<DialogWorldZada>()) Tap<DialogWorldZada>("Visit/CloseButton");
            else if (Shown<DialogGrabeHongbaos>()) Tap<DialogGrabeHongbaos>("Panel/CloseButton");
            else if (Shown<DialogSendHongbaos>()) Tap<DialogSendHongbaos>("Visit/CloseButton");
            else if (OpenPicker() is { } picker) Tap(Control(picker, "Visit/CloseButton"), picker.GetType().Name + "/Visit/CloseButton");
            else return true;
            // A tap went out, but the dialog may still be there; false makes the caller look again
            // before it goes on.
            return false;
        }

        /// <summary>
        /// Gives BackToActions the picker to close, typed as the shared base. A new picker must be
        /// added here, or it stays over the action list and the next walk cannot reach its row. The
        /// last line also supplies the null for "none open".
        /// </summary>
        private static DialogGongDouBase? OpenPicker()
        {
            if (Shown<DialogVisit>()) return Dialog<DialogVisit>();
            if (Shown<DialogGreeting>()) return Dialog<DialogGreeting>();
            if (Shown<DialogZhaoJian>()) return Dialog<DialogZhaoJian>();
            if (Shown<DialogDrinkingWines>()) return Dialog<DialogDrinkingWines>();
            if (Shown<DialogTiba>()) return Dialog<DialogTiba>();
            if (Shown<DialogRumours>()) return Dialog<DialogRumours>();
            if (Shown<DialogKneadFaceGongdou>()) return Dialog<DialogKneadFaceGongdou>();
            return OnScreen<DialogForbiddenWords>();
        }

        /// <summary>
        /// For a dialog known only by its base type, as OpenPicker returns it, where the generic
        /// form has no concrete type to name.
        /// </summary>
        private static GameObject? Control(ZRUIDialogBase dialog, string path) => RoadControl.Find(dialog.GameObject, path);

        /// <summary>From the action list: the row opens the picker (its stranger tab pressed when asked), a tap on the target is answered
        /// with the result picture and one count less.</summary>
        private IEnumerable<Step> WalkPicker<T>(GongDouType kind, (string Picker, string Result) steps, bool strangers, Func<T,
            GongdouPlayerItem?> target) where T : DialogGongDouBase, new()
        {
            // Cuts the last word off the step name for labels and messages: "shut-up picker" has
            // its last space at index 7 and gives "shut-up". A picker name without a space would
            // give index -1 and throw, so keep the two-word form.
            string name = steps.Picker[..steps.Picker.LastIndexOf(' ')];
            // Fetched before the row is pressed and read later by the conditions, so it has to be
            // the same object that the press brings up.
            var picker = Dialog<T>();
            // The row is looked up inside the lambda, after BackToActions has cleared the list,
            // since ActionRow gives null while the list is not shown. The stranger tab is pressed
            // only once the picker shows; without strangers that part is an empty sequence.
            var act = Then(Until(BackToActions), Press(() => Tap(ActionRow(kind)?.Button.GameObject, "DialogGongdou/" + name + " row")),
                strangers ? Then(Until(() => Shown<T>()), Press<T>("Visit/StrangerToggle")) : []);
            // Waiting for a target, not just for the dialog, also covers the time until the list
            // is filled. If nobody fits, the step never passes, and the reason lies in the target
            // rule.
            yield return Step(steps.Picker,
                act,
                () => Shown<T>() && target(picker) != null,
                "the " + name + " picker listing its targets",
                shows: () => Control<T>("Visit"));
            options.Print($"smoke: {name} picker shows " + string.Join(", ", picker.interactItemList.Select(r => r.ShownName)) + "; "
                + picker.ShownDayCount);

            // Count and row are both fixed before the tap. The row is kept in a local so that the
            // tapped object and the name in the label belong to the same entry, even if the list
            // is rebuilt meanwhile.
            int before = PalaceData.GetGongdouLeftCount(kind);
            var row = target(picker);
            var result = Dialog<DialogHaremResultShow>();
            // The picture alone would not prove that the action was counted, so the count must
            // also have dropped by exactly one: from 3 to 2, not to 1.
            yield return Step(steps.Result,
                Press(() => Tap(row?.Button.GameObject, typeof(T).Name + "/row of " + row?.ShownName)),
                () => Shown<DialogHaremResultShow>() && PalaceData.GetGongdouLeftCount(kind) == before - 1,
                "the " + name + " answered with the result picture and one count less",
                shows: () => Control<T>("Visit"));
            options.Print($"smoke: {name} result {result.ShownMessage} {result.ShownAward}; {before} -> "
                + $"{PalaceData.GetGongdouLeftCount(kind)}");
        }

        /// <summary>The greeting on the stranger tab: the result picture with
        /// its feats, then, tapped away, the offer to apply as friend.</summary>
        private IEnumerable<Step> WalkGreeting()
        {
            // Chosen by the stranger mark on the row and not by grade, because the friend offer
            // that follows is made for a stranger.
            foreach (var step in WalkPicker<DialogGreeting>(GongDouType.GREETING, ("greeting picker", "greeting result"), strangers: true,
                target: static d => d.interactItemList.FirstOrDefault(r =>
                    r.friendOrStranger == DialogGongdouData.FriendOrStranger.STRANGER))) yield return step;
            var result = Dialog<DialogHaremResultShow>();
            var confirm = Dialog<DialogCommonConfirm>();
            // WalkPicker passes without looking at the feats, so the wait for AwardShown comes
            // first; tapping earlier could close the picture before they appear. The offer is left
            // open and is cancelled by the next walk's BackToActions.
            yield return Step("friend offer",
                Then(Until(() => result.AwardShown), Press(() => TapMask<DialogHaremResultShow>("MaskImage"))),
                () => Shown<DialogCommonConfirm>() && !Shown<DialogHaremResultShow>(),
                "the offer to apply as the greeted stranger's friend");
            options.Print("smoke: friend offer " + confirm.MsgText.Content);
        }

        /// <summary>A row below the list's first lines: the list is dragged up until the row takes a press.</summary>
        private bool TapLowerRow(GongDouType kind, string what)
        {
            // Meant to be called again and again: false means "not yet". While a drag is still
            // under way nothing new is started, and the row is looked up afresh on each call.
            if (_hands.Busy || ActionRow(kind) is not { } row) return false;
            // Blocked returning null means nothing keeps the row from taking a press, so it is
            // tapped at once and no drag is made.
            if (RoadControl.Blocked(row.Button.GameObject, out _) == null) return Tap(row.Button.GameObject, what);
            var list = Control<DialogGongdou>("Main/InnerPanel/MainList");
            // Moves the list by one stretch and returns false, so a later call checks the row
            // again; a row far down takes several drags.
            Drag(list, "DialogGongdou/MainList", null, new System.Numerics.Vector2(0, 360));
            return false;
        }

        /// <summary>The grace row (dragged into view) opens grace to the world;
        /// the question's OK grants it, the day's graces count it.</summary>
        private IEnumerable<Step> WalkGrace()
        {
            var grace = Dialog<DialogWorldZada>();
            // Zada_Count is above zero only when its data is in, so the cost and count printed
            // next are not read from an unfilled dialog.
            yield return Step("grace",
                Then(Until(BackToActions), Press(() => TapLowerRow(GongDouType.ENZEWORLD, "DialogGongdou/grace row"))),
                () => Shown<DialogWorldZada>() && PalaceData.Zada_Count > 0,
                "grace to the world with its cost and the day's graces");
            options.Print($"smoke: grace shows cost {grace.ShownCost}, {grace.ShownCount}");

            var confirm = Dialog<DialogCommonConfirm>();
            // This counter runs the other way from the left counts: it holds graces already used,
            // so the grant is proven by one more, for example 0 to 1.
            int used = PalaceData.ZadaCount_AlreadyUsed;
            // The button only raises a question, so the OK press must wait for the box. The
            // condition also wants the box gone, which leaves the grace dialog on top for the next
            // walk to close.
            yield return Step("grace granted",
                Then(
                    Press<DialogWorldZada>("Visit/ZadaBtn"),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Tap(confirm.confirmBtn.GameObject, "DialogCommonConfirm/confirm"))),
                () => PalaceData.ZadaCount_AlreadyUsed == used + 1 && !Shown<DialogCommonConfirm>(),
                "the grace granted and counted",
                shows: () => Shown<DialogWorldZada>() ? Dialog<DialogWorldZada>().GameObject : null);
            options.Print($"smoke: grace granted: {LastTip}; {grace.ShownCount}");
        }

        /// <summary>
        /// The envelope row (dragged into view) opens the hand-out screen; the smallest envelope's hand-out panel sends it
        /// to the world, which opens its nine free shares; a tap on a share grabs it with its amount.
        /// </summary>
        private IEnumerable<Step> WalkRedEnvelope()
        {
            var send = Dialog<DialogSendHongbaos>();
            // Waits for four envelopes and a left count above zero, so a day with no envelopes
            // left would hold the walk here.
            yield return Step("red envelopes",
                Then(Until(BackToActions), Press(() => TapLowerRow(GongDouType.REDENVELOPE, "DialogGongdou/red envelope row"))),
                () => Shown<DialogSendHongbaos>() && send.hongbaos.Count == 4
                    && PalaceData.GetGongdouLeftCount(GongDouType.REDENVELOPE) > 0,
                "the hand-out screen with its four envelopes and the day's count");
            options.Print($"smoke: red envelopes show {string.Join(", ", send.hongbaos.Select(h => h.ShownCost + " " + h.ShownGrade))}; "
                + $"{send.ShownDayCount}; gold {send.ShownGold}");

            yield return Step("envelope hand-out panel",
                Press<DialogSendHongbaos>("Visit/RedEnvelopesPanel/RedEnvelope0/Btn"),
                () => send.Asking,
                "the hand-out panel asking the price with world ticked");
            options.Print($"smoke: envelope hand-out panel: {send.ShownAsk}; world {send.toShijieTog.IsOn}, faction "
                + $"{send.toPaixiTog.IsOn}");

            var grab = Dialog<DialogGrabeHongbaos>();
            // Read before the confirming press. The step asks only that the gold is lower
            // afterwards, without checking the exact price.
            uint gold = User.dwUserGold;
            // The hand-out screen has to give way to the grab screen, and a non-empty time text
            // shows that the countdown is running.
            yield return Step("envelope handed out",
                Press<DialogSendHongbaos>("HandoutPanel/HandoutFrame/SureBtn"),
                () => Shown<DialogGrabeHongbaos>() && !Shown<DialogSendHongbaos>() && grab.ShownTime.Length > 0 && User.dwUserGold < gold,
                "the envelope handed out: its gold paid and its nine shares counting down",
                shows: TopBarMoney);
            options.Print($"smoke: envelope handed out: gold {gold} -> {User.dwUserGold}; {grab.ShownTip} {grab.ShownTime}");
            // Another role's grab comes between handing out and the own grab, while the own share
            // is still untaken; the refused second grab, in contrast, needs the own grab done
            // first.
            foreach (var step in WalkOtherGrab(grab)) yield return step;

            // The pressed path, the slot in the condition and the view shown all name share 4 and
            // must be changed together. The tip is part of the condition, so the step has to catch
            // it while it flies.
            yield return Step("envelope share grabbed",
                Press<DialogGrabeHongbaos>("Panel/RedEnvelopesPanel/RedEnvelope4/EnvelopeImg"),
                () => grab.Slot(4).GrabbedShown && GrabTipFlying(),
                "the share grabbed with the grabber's name and amount, its tip flying",
                shows: () => Control<DialogGrabeHongbaos>("Panel/RedEnvelopesPanel/RedEnvelope4"));
            options.Print($"smoke: envelope share grabbed: {LastTip}; slot shows {grab.Slot(4).Shown}");
            foreach (var step in WalkSecondGrab(grab)) yield return step;
        }

        /// <summary>
        /// The duel row (dragged into view) opens the duel picker on its stranger tab; a stranger within the own grade is
        /// approved and fought on the target's model: the start once the 3-2-1 is over, taps on the face until the time is up,
        /// then the result picture with one duel less.
        /// </summary>
        private IEnumerable<Step> WalkDuel()
        {
            var picker = Dialog<DialogKneadFaceGongdou>();
            // A function and not a value, because the list is still filling while the condition
            // asks. Rows without a friend entry compare as false and are skipped.
            GongdouPlayerItem? Target() => picker.interactItemList.FirstOrDefault(r => r.friend?.officialGrade <= User.OfficialGrade);
            // WalkPicker does not fit here: the row may need dragging, the stranger tab is already
            // the open one, and a duel stands between the pick and the result.
            yield return Step("duel picker",
                Then(Until(BackToActions), Press(() => TapLowerRow(GongDouType.KNEADFACE, "DialogGongdou/duel row"))),
                () => Shown<DialogKneadFaceGongdou>() && Target() != null,
                "the duel picker listing a stranger within the own grade",
                shows: Opens<DialogKneadFaceGongdou>());
            options.Print($"smoke: duel picker shows {string.Join(", ", picker.interactItemList.Select(r => r.ShownName))}; "
                + $"{picker.ShownDayCount}");

            // Taken before the duel opens but compared only in the result step, after the duel is
            // over.
            int before = PalaceData.GetGongdouLeftCount(GongDouType.KNEADFACE);
            var target = Target();
            yield return Step("duel",
                Press(() => Tap(target?.Button.GameObject, "DialogKneadFaceGongdou/row of " + target?.ShownName)),
                () => Shown<DialogKneadFaceGongdouMian>(),
                "the duel on the target's model",
                shows: Opens<DialogKneadFaceGongdouMian>());
            options.Print($"smoke: duel against {target?.ShownName}: {Dialog<DialogKneadFaceGongdouMian>().ShownTalk}");

            var result = Dialog<DialogHaremResultShow>();
            // TapDuel keeps playing until the duel dialog is gone. The step gets 60 seconds
            // because the duel has to run out its own time first.
            yield return Step("duel result",
                Until(TapDuel),
                () => Shown<DialogHaremResultShow>() && PalaceData.GetGongdouLeftCount(GongDouType.KNEADFACE) == before - 1,
                "the duel's time up and its result picture with one duel less",
                TimeSpan.FromSeconds(60));
            options.Print($"smoke: duel result {result.ShownMessage} {result.ShownAward}; {before} -> "
                + $"{PalaceData.GetGongdouLeftCount(GongDouType.KNEADFACE)}");
        }

        /// <summary>
        /// Counts the calls of TapDuel. It is not reset, since only its remainder by 15 is used.
        /// </summary>
        private int _duelFrame;

        /// <summary>Every quarter second: the duel's start once the 3-2-1 is
        /// over, else a tap on the face; true once the duel is gone.</summary>
        private bool TapDuel()
        {
            if (!Shown<DialogKneadFaceGongdouMian>()) return true;
            // The increment stands first so that it happens on each call, busy or not. Taps fall
            // on calls 15, 30, 45 and so on, a quarter second apart at 60 calls a second; if the
            // hands are busy on call 15, the next try is call 30.
            if (++_duelFrame % 15 != 0 || _hands.Busy) return false;
            // While the mask is active the face is not tried, even when canClickMask is still
            // false during the 3-2-1; that call then simply does nothing. Once the mask is gone,
            // the face is tapped if nothing blocks it.
            if (Control<DialogKneadFaceGongdouMian>("BeforeStartPanel/BeforeMask") is { ActiveInHierarchy: true } start)
            {
                if (Dialog<DialogKneadFaceGongdouMian>().canClickMask) Tap(start, "DialogKneadFaceGongdouMian/BeforeMask");
            }
            else if (Control<DialogKneadFaceGongdouMian>(KneadFacePoint) is { } face && RoadControl.Blocked(face, out _) == null) Tap(face,
                "DialogKneadFaceGongdouMian/" + KneadFacePoint);
            return false;
        }

        /// <summary>The salary row opens the salary; collecting shows silver and points in the reward popup and hides the button.</summary>
        private IEnumerable<Step> WalkSalary()
        {
            var salary = Dialog<DialogGongdouSalary>();
            // CollectShown is required, so the walk needs a role that has not yet collected its
            // salary; otherwise the step keeps waiting.
            yield return Step("salary",
                Then(
                    Until(BackToActions),
                    Press(() => Tap(ActionRow(GongDouType.EXERTONESELF)?.Button.GameObject, "DialogGongdou/salary row"))),
                () => Shown<DialogGongdouSalary>() && salary.salaryRows.Count > 0 && salary.CollectShown,
                "the salary with its grade table",
                shows: Opens<DialogGongdouSalary>());
            options.Print($"smoke: salary shows {salary.ShownGrade} {salary.ShownSalary}; "
                + string.Join(", ", salary.salaryRows.Take(3).Select(r => r.Shown)));

            var reward = Dialog<DialogReward>();
            // Two reward rows are expected, silver and points. The popup stays open over the
            // salary, and the next walk closes first the popup, then the salary.
            yield return Step("salary collected",
                Press<DialogGongdouSalary>("m_SalaryInterface/LeftPanel/GetBtn"),
                () => Shown<DialogReward>() && reward.Rows.Count == 2 && !salary.CollectShown,
                "the salary paid in the reward popup and the button gone",
                shows: () => salary.GameObject);
            options.Print("smoke: salary paid " + string.Join(",", reward.Rows.Select(static r => r.ItemId + "x" + r.NumberText)));
        }

        /// <summary>Closes the result picture, the picker, then back through the
        /// action list, building and court; true on the main screen.</summary>
        private bool LeftPalace()
        {
            // Called repeatedly as a step's condition. Until the upper dialogs are closed it goes
            // no further; then BackFrom is given the remaining screens from the innermost
            // outwards.
            if (!BackToActions()) return false;
            return BackFrom(() => Shown<DialogGongdou>(), () => Shown<DialogBuilding>(), () => Shown<DialogCourt>());
        }

        private static DialogGongdou.GongdouItem? VisitRow() => Shown<DialogGongdou>()
            ? Actions.gongdouItemList.FirstOrDefault(r => r.tableData?.Sort == (byte)GongDouType.PAYAVISIT) : null;

        /// <summary>The rows' names and counts, once the day's counts arrived.</summary>
        private static string? ActionsShow()
        {
            // Null means "not ready", which the first step waits on. The slash keeps the ending
            // exact: with a DayNumber of 5, "3/5" passes and "3/15" does not. A left count of 0
            // also reads as not arrived, so the walk needs at least one visit left. VisitRow
            // matches only rows with table data, so tableData is not null here.
            if (VisitRow() is not { } visit || PalaceData.GetGongdouLeftCount(GongDouType.PAYAVISIT) == 0
                || !visit.ShownCount.EndsWith("/" + visit.tableData!.DayNumber, StringComparison.Ordinal)) return null;
            return string.Join(", ", Actions.gongdouItemList.Select(r => r.ShownName + " " + r.ShownCount));
        }

        private static string? VisitShows()
        {
            // An open picker with no rows yet counts as not ready, so the first-online-friend
            // search in WalkPalace runs on a filled list.
            if (!Shown<DialogVisit>() || Visit.interactItemList.Count == 0) return null;
            return string.Join(", ", Visit.interactItemList.Select(r => r.ShownName + " " + r.ShownIntimacy)) + "; " + Visit.ShownDayCount;
        }
    }
}
