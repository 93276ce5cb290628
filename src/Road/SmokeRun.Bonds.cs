/*
 * Drives the game's bond screens as a player would and checks what each one shows. Walk hands over
 * to WalkBonds, which yields the steps up to the training and then re-yields those of
 * WalkBondChestAndDivorce and WalkBondNotice, the latter taking in WalkHall and WalkProposal. The
 * order matters: the first bond is made from second players' proposals, used for the training,
 * chest and tasks, then dissolved, so that the player can propose to a friend afterwards. The
 * fields _suitor and _proposedTo carry the second proposer and the chosen friend between steps. GM
 * panel helpers for other legs close the code.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class BondsLeg : Leg
    {
        /// <summary>
        /// These names repeat, in walking order, the names given to Step below, with the agreement
        /// divorce's own names spliced in between the claimed task and the forced divorce. A step
        /// that is added, renamed or moved in the walk needs the same change here.
        /// </summary>
        public override ImmutableArray<string> OwnSteps => [
            "bond panel", "bond process", "bond proposals", "proposer list", "proposal answer", "bond success", "bond certificate",
            "bond training",
            "promoted", "bond chest", "love value bought", "chest reward", "couple tasks", "couple task claimed",
            .. DivorceAgreementSteps, "bond divorce",
            "divorced",
            "seek notice", "seek posted", "seek hall", "next batch", "seeker followed", "my follows", "proposal popup", "friend picker",
            "friend chosen", "proposal waiting", "proposal accepted", "partner's bond", "back from the bonds"];

        protected override IEnumerable<Step> Walk() => WalkBonds();

        /// <summary>What the forced divorce costs in gold.</summary>
        private const uint ForcedDivorceGold = 500;

        /// <summary>The bonds' opening level: the road lifts its role there from the GM panel.</summary>
        private const uint BondLevel = 20;

        /// <summary>
        /// Looked up again at each read, so the checks below can use it before and after the panel
        /// is left and entered again. The number of its tabs tells the states apart: two while not
        /// bonded, five while bonded, one when another player's bond is viewed.
        /// </summary>
        private static DialogKechien BondPanel => Dialog<DialogKechien>();

        /// <summary>The couple task of a bond made (the first couple-task row of the table).</summary>
        private const uint BondMadeTask = 1;

        /// <summary>
        /// Finds the row by its table id and not by its place, so a list that is sorted anew after
        /// a claim still gives the same task. The result is null while no row carries that id,
        /// which the callers' patterns take as not ready yet.
        /// </summary>
        private static DialogKechienTask.TaskItem? TaskItemOf(DialogKechienTask tasks) =>
            tasks.m_ListTaskItem.FirstOrDefault(t => t.Prop_KechienTaskTableData?.Id == BondMadeTask);

        /// <summary>
        /// What a second player's proposal needs, as a tester sets it up on its own client: the bonds' level and the proposal stone
        /// from its GM panel; the intimacy by five 并蒂莲 (twenty each) given to the player, a friend; then its proposal.
        /// </summary>
        private IEnumerable<int> Proposes(Func<SecondRole> who) => Later(() => who() is var suitor ? Then(
            Until(() => suitor.Typed("role level " + BondLevel.ToString(Ic))
                && suitor.Typed("role item " + ProposalStone.ToString(Ic) + " 1")
                && suitor.Typed("role item " + IntimacyFlower.ToString(Ic) + " " + IntimacyFlowers.ToString(Ic)) || suitor.Failed != null),
            Until(() => suitor.GivesFlowers(User.dwUserOnlyId, IntimacyFlower, "并蒂莲", IntimacyFlowers) != null || suitor.Failed != null),
            Later(() => suitor.Failed is { } failed ? Fails(failed) : suitor.GivesFlowers(User.dwUserOnlyId, IntimacyFlower, "并蒂莲",
                IntimacyFlowers) is not { Ok: true, PresentType: Protocol.Messages.FlowerGiveMessage.ToFriend }
                ? Fails(suitor.Name + "'s flowers were not given to a friend") : []),
            Until(() => suitor.Proposes(User.dwUserOnlyId, "愿与君同看长安月") != null),
            Later(() => suitor.Proposes(User.dwUserOnlyId, "")!.ReturnCode is var code
                && code != Protocol.Messages.InitiateKechienMessage.Bingo
                ? Fails(suitor.Name + "'s proposal was answered " + code) : [])) : []);

        /// <summary>The second player who proposes beside the other.</summary>
        private SecondRole? _suitor;

        /// <summary>The proposal stone; the flower whose gifts raise a friend's intimacy, and how many reach the proposal's 100.</summary>
        private const uint ProposalStone = 500101, IntimacyFlower = 120002, IntimacyFlowers = 5;

        /// <summary>The friend the walk's own proposal went to, its partner once accepted.</summary>
        private string _proposedTo = "";

        /// <summary>
        /// The bonds: the own panel from the main screen's bond entrance (not bonded) and its process panel; two second players,
        /// made friends, propose, the main screen's notice opens the list, a row's view its answer,
        /// accepting shows the success panel; the own panel, again from its entrance, then shows the certificate; the own
        /// divorce by force, a seek notice posted from the hall, the hall, a proposal to a friend; the partner's card on the
        /// friend screen opens the partner's bond read-only, and back to the city.
        /// </summary>
        private IEnumerable<Step> WalkBonds()
        {
            // The level comes first, since the role is lifted to the bonds' level before the
            // entrance is pressed. Lifting can raise the level-up pop-up, so CloseUpgrade is
            // polled before the entrance. The visible no-waiting area together with two tabs shows
            // a player who has neither a bond nor a proposal under way.
            yield return Step("bond panel",
                Then(LiftByGm(BondLevel), Until(CloseUpgrade), OpenByEntrance("KechienBtn", () => Shown<DialogKechien>())),
                () => Shown<DialogKechien>() && BondPanel.m_AreaNoWaitingKechienFeedback.ActiveInHierarchy
                    && BondPanel.ShownTabs.Count == 2,
                "the own bond panel, not bonded, from the main screen's entrance");

            // The process panel takes the bond panel's place, so the check also asks that the bond
            // panel is gone. The next step's way back still names both screens, as leaving the one
            // may bring up the other.
            yield return Step("bond process",
                Press<DialogKechien>("OuterPanel/InnerPanel/UnkechienPanel/KechienProcessBtn"),
                () => Shown<DialogKechienProcess>() && !Shown<DialogKechien>(),
                "the bond process panel");

            // The arguments of Then are built before any of its parts runs, when _suitor is still
            // null. That is why signing in sits inside Later and why Befriended and Proposes take
            // a function: each reads the field after Do has filled it. Both players are made
            // friends before they propose, because the flowers that raise the intimacy must count
            // as given to a friend. The notice proves that a proposal arrived; the number of
            // proposals is checked in the next step.
            yield return Step("bond proposals",
                Then(
                    Until(() => BackFrom(() => Shown<DialogKechienProcess>(), () => Shown<DialogKechien>()) && CloseGm()),
                    OtherSignsOut(),
                    OtherBefriended(),
                    Do(() => _suitor = new SecondRole()),
                    Later(() => SignsIn(_suitor!)),
                    Befriended(() => _suitor!),
                    Proposes(() => Other),
                    Proposes(() => _suitor!)),
                () => Shown<DialogMain>() && Dialog<DialogMain>()["NotifyKechienInitiator"] is { } notice && notice.GameObject.ActiveSelf,
                "two second players' proposals noticed on the main screen",
                shows: () => Control<DialogMain>("NotifyArea"));

            // Taken before the list is on screen and shared by the press and the checks of the
            // next steps, which therefore ask Shown as well before they trust its rows.
            var list = Dialog<DialogKechienInitiatorList>();
            // Exactly two rows are expected, one for each second player who proposed. With one
            // proposal still on its way the count is 1 and the check stays false.
            yield return Step("proposer list",
                Press<DialogMain>("NotifyArea/NotifyKechienInitiator/NotifyKechienInitiatorBtn"),
                () => Shown<DialogKechienInitiatorList>() && list.m_ListInitiatorItem.Count == 2,
                "the proposer list with both proposals",
                shows: Opens<DialogKechienInitiatorList>());

            var answer = Dialog<DialogResponseKechienInitiator>();
            // The first row is answered, whichever of the two players it belongs to. The walk
            // therefore does not know its partner by position: the divorce by agreement later
            // picks, from the two, the one whose Uid the bond data names as the partner. The name
            // is checked for text because the panel can be up before its data is in.
            yield return Step("proposal answer",
                Press(() => list.m_ListInitiatorItem.Count > 0 && Tap(list.m_ListInitiatorItem[0].m_BtnView.GameObject,
                    "DialogKechienInitiatorList/first row's view")),
                () => Shown<DialogResponseKechienInitiator>() && answer.m_CurKechienInitiatorData != null
                    && answer.m_TxtName.Content.Length > 0,
                "the first proposal's answer");

            var success = Dialog<DialogKechienSuccess>();
            // Accepting has to fill the partner's name and the congratulation and also take the
            // proposer list away, although a second proposal was on it. The list left open would
            // keep this check false.
            yield return Step("bond success",
                Press<DialogResponseKechienInitiator>("PanelBg/ConfirmBtn"),
                () => Shown<DialogKechienSuccess>() && success.m_TxtPartnerName.Content.Length > 0
                    && success.m_TxtCongratulation.Content.Length > 0 && !Shown<DialogKechienInitiatorList>(),
                "the success panel with both names and the date",
                shows: Opens<DialogKechienSuccess>());
            // An iterator goes on past a yield when the next step is asked for, so this line reads
            // the panel's texts after the step above has been handed out and not while it is being
            // built.
            options.Print("smoke: bonded " + success.m_TxtSelfName.Content + " + " + success.m_TxtPartnerName.Content + ": "
                + success.m_TxtCongratulation.Content);

            // Closing the success panel can uncover the hall or the bond panel, so both are
            // pressed back until the city is reached. The panel is then opened afresh from the
            // entrance, which makes it show the bonded state: the certificate area and five tabs
            // where the first step found two.
            yield return Step("bond certificate",
                Then(
                    Press<DialogKechienSuccess>("SuccessPanel/CloseBtn"),
                    Until(() => !Shown<DialogKechienSuccess>()),
                    Until(() => BackFrom(() => Shown<DialogKechienSeekPredestiny>(), () => Shown<DialogKechien>())),
                    Until(CloseGm),
                    OpenByEntrance("KechienBtn", () => Shown<DialogKechien>())),
                () => Shown<DialogKechien>() && BondPanel.m_PanelKechiening.ActiveInHierarchy && BondPanel.ShownTabs.Count == 5
                    && BondPanel.m_TxtKechieningLicensePartnerName.Content.Length > 0,
                "the certificate with the partner",
                shows: () => Control<DialogKechien>("OuterPanel/InnerPanel"));
            options.Print($"smoke: certificate {BondPanel.m_TxtKechieningLicenseSelfName.Content} + "
                + $"{BondPanel.m_TxtKechieningLicensePartnerName.Content}, level {BondPanel.m_TxtKechieningLv.Content}, love value "
                + $"{BondPanel.m_TxtKechieningLoveValue.Content}, since {BondPanel.m_TxtKechieningAnniversary.Content}");

            var train = Dialog<DialogKechienTrain>();
            // The top tabs count from zero: 0 is the own bond panel, 1 the hall, 2 the training, 3
            // the couple tasks and 4 the chest. The entrance is held to be open once the bonded
            // button area is active too, so that the training tab is not pressed on a panel still
            // being filled. Ten hearts make up the ring.
            yield return Step("bond training",
                Then(
                    Until(CloseGm),
                    Until(() => BackFrom(() => Shown<DialogKechien>())),
                    OpenByEntrance("KechienBtn", () => Shown<DialogKechien>() && BondPanel.m_AreaKechienBtn.ActiveInHierarchy),
                    Press<DialogPublicUI>(TopTab(2))),
                () => Shown<DialogKechienTrain>() && train.m_IsShow && train.m_ListTrainHeart.Count == 10 && train.ShownTabs.Count == 5,
                "the training with its ring of hearts",
                shows: Opens<DialogKechienTrain>());

            // Read before the press, as the check needs the level from which the promotion starts.
            // From level 0 it expects level 1 and one lit heart, from level 3 level 4 and four lit
            // hearts. The comparison of level and hearts holds while the new level is within the
            // ring's ten.
            uint lv = DataOf<DialogKechienData>().KechienTrainLv;
            yield return Step("promoted",
                Press<DialogKechienTrain>("OuterPanel/InnerPanel/PromoteBtn"),
                () => DataOf<DialogKechienData>().KechienTrainLv == lv + 1 && train.m_ListTrainHeart.Count(h => h.IsUnlock) == lv + 1,
                "a promotion lights one more heart",
                shows: () => Control<DialogKechienTrain>("OuterPanel/InnerPanel/TrainHeartArea"));
            options.Print($"smoke: trained to {train.m_TxtProgress.Content}, {train.m_TxtHadConsumeItem.Content}");
            // C# has no way to yield a whole sequence at once, so each nested walk is passed on
            // step by step. The chest and divorce must come first: they need the bond made above,
            // and they leave the player unbonded, as the proposal in the second walk requires.
            foreach (var _ in WalkBondChestAndDivorce()) yield return _;
            foreach (var _ in WalkBondNotice()) yield return _;
        }

        /// <summary>The bond chest: love value bought and its reward; the couple tasks, one claimed; the divorce and its tip.</summary>
        private IEnumerable<Step> WalkBondChestAndDivorce()
        {
            var chest = Dialog<DialogKechienTreasureChest>();
            // Goes straight from the training to the chest by the top tabs, without a return to
            // the city. The slash in the love value shows that the progress text has been filled
            // in, and not just that the screen is up.
            yield return Step("bond chest",
                Press<DialogPublicUI>(TopTab(4)),
                () => Shown<DialogKechienTreasureChest>() && chest.m_TxtBuyTimes.Content.Length > 0
                    && chest.m_TxtLoveValueProgress.Content.Contains('/'),
                "the chest with its counters",
                shows: () => Control<DialogKechienTreasureChest>("OuterPanel/InnerPanel/TopArea"));
            options.Print($"smoke: chest level {chest.m_TxtTopKechienLv.Content}, love value {chest.m_TxtLoveValueProgress.Content}, "
                + $"{chest.m_TxtBuyTimes.Content}");

            // Both texts are kept from before the purchase, since the check recognises it by their
            // change. It asks for both to differ: a counter that moved without the love value, or
            // the other way round, does not end the step.
            string buysLeft = chest.m_TxtBuyTimes.Content, love = chest.m_TxtLoveValueProgress.Content;
            var ask = Dialog<DialogCommonConfirm>();
            // The buy button opens a confirmation, and the wait between the two presses keeps the
            // second from reaching for a button that is not up yet. The purchase itself follows
            // from the confirmation.
            yield return Step("love value bought",
                Then(
                    Press<DialogKechienTreasureChest>("OuterPanel/InnerPanel/ObtainArea/BuyRow/BuyLoveValueBtn"),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Tap(ask.confirmBtn.GameObject, "DialogCommonConfirm/confirm"))),
                () => chest.m_TxtBuyTimes.Content != buysLeft && chest.m_TxtLoveValueProgress.Content != love,
                "love value bought: the bar fills, one purchase fewer left",
                shows: () => chest.m_TxtLoveValueProgress.GameObject);
            options.Print($"smoke: love value {chest.m_TxtLoveValueProgress.Content}, {chest.m_TxtBuyTimes.Content}");

            // Three signs together make up a reward taken once: the reward pop-up is up, the
            // receive button no longer takes presses and its red dot is off. The pop-up stays open
            // here and is closed at the start of the next step.
            yield return Step("chest reward",
                Press<DialogKechienTreasureChest>("OuterPanel/InnerPanel/RewardArea/ReceiveDailyRewardBtn"),
                () => Shown<DialogReward>() && !chest.m_BtnReceiveDailyReward.Interactable
                    && !chest.m_ImgReceiveDailyRewardRedDot.GameObject.ActiveSelf,
                "the daily reward taken once",
                shows: () => Control<DialogKechienTreasureChest>("OuterPanel/InnerPanel/RewardArea"));

            var tasks = Dialog<DialogKechienTask>();
            // The reward pop-up of the step before is closed first, so that the press on the tab
            // does not meet it. The love value is shown on this screen as well and serves as the
            // sign that its data is in.
            yield return Step("couple tasks",
                Then(CloseReward(), Press<DialogPublicUI>(TopTab(3))),
                () => Shown<DialogKechienTask>() && tasks.ShownTabs.Count == 5 && tasks.m_TxtLoveValueProgress.Content.Contains('/'),
                "the couple tasks with the love value",
                shows: () => Control<DialogKechienTask>("OuterPanel/InnerPanel/TaskList"));
            options.Print($"smoke: couple tasks {tasks.m_ListTaskItem.Count}, love value {tasks.m_TxtLoveValueProgress.Content}");

            // the bond made above completed the couple task "a bond made" on the server: its reward is taken once
            yield return Step("couple task claimed",
                Press(() => TaskItemOf(tasks) is { } row && row.m_BtnReceiveReward.Interactable
                    && Tap(row.m_BtnReceiveReward.GameObject, "DialogKechienTask/the bond-made task's receive")),
                () => Shown<DialogReward>() && TaskItemOf(tasks) is { Prop_IsReceive: true } row && !row.m_BtnReceiveReward.Interactable
                    && row.m_TxtReceiveReward.Content == Lang(DialogKechienTask.ReceivedId),
                "the bond-made task's reward taken",
                shows: () => TaskItemOf(tasks)?.GameObject);
            options.Print($"smoke: couple task {TaskItemOf(tasks)!.m_TxtName.Content} {TaskItemOf(tasks)!.m_TxtProgress.Content} claimed");

            // the partner asks for a divorce by agreement, refused in the mail box
            foreach (var _ in WalkDivorceAgreement(() => new[] { OtherOrNone, _suitor }.FirstOrDefault(r => r != null
                && DataOf<DialogKechienData>().IsKechienPartner(r.Uid)) ?? throw Fault("no second player is the partner"))) yield return _;

            // The way to the divorce dialog starts from wherever the walks before ended, so five
            // screens are named for the way back: mail, tasks, chest, training and bond panel. The
            // gold is granted after that, and the GM panel is closed once more before the entrance
            // is pressed, since the entrance lies on the main screen.
            var divorce = Dialog<DialogKechienDivorce>();
            // the forced divorce's price (the bond constants' 10023), whatever the walks before spent
            yield return Step("bond divorce",
                Then(
                    CloseReward(),
                    Until(CloseGm),
                    Until(() => BackFrom(() => Shown<DialogMail>(), () => Shown<DialogKechienTask>(),
                        () => Shown<DialogKechienTreasureChest>(), () => Shown<DialogKechienTrain>(), () => Shown<DialogKechien>())),
                    GoldByGm(ForcedDivorceGold),
                    Until(CloseGm),
                    OpenByEntrance("KechienBtn", () => Shown<DialogKechien>() && BondPanel.m_AreaKechienBtn.ActiveInHierarchy),
                    Press<DialogKechien>("OuterPanel/InnerPanel/KechieningPanel/KechienBtnArea/KechienDivorceBtn")),
                () => Shown<DialogKechienDivorce>() && divorce.m_ListDivorceChoiceItem.Count == 3,
                "the divorce dialog with its three kinds",
                shows: Opens<DialogKechienDivorce>());

            string divorcedTip = Lang(DialogKechienDivorce.DivorcedTip);
            var confirm = Dialog<DialogCommonConfirm>();
            // The first of the three choices is the forced divorce, picked by its place in the
            // list, so another order of the choices would select another kind. The end is checked
            // in three places: the bond data is back to unbonded, the latest tip is the divorce's,
            // and the level in the dialog reads 0.
            yield return Step("divorced",
                Then(
                    Press(() => Tap(divorce.m_ListDivorceChoiceItem[0].m_BtnUnChoose.GameObject,
                        "DialogKechienDivorce/the forced divorce")),
                    Press<DialogKechienDivorce>("OuterPanel/InnerPanel/ConfirmBtn"),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Tap(confirm.confirmBtn.GameObject, "DialogCommonConfirm/confirm"))),
                () => DataOf<DialogKechienData>().KechienState == KechienStateType.UnKechien && LastTip == divorcedTip
                    && divorce.m_TxtTopKechienLv.Content == "0",
                "the forced divorce confirmed, the bond gone",
                shows: () => Control<DialogKechienDivorce>("OuterPanel/InnerPanel/TopArea"),
                tips: [divorcedTip]);
        }

        /// <summary>The seek notice posted from the bond hall, the partner's bond, and back to the city.</summary>
        private IEnumerable<Step> WalkBondNotice()
        {
            // The divorce dialog is still open from the step before and is pressed back first. The
            // name on the notice has to equal the player's own, which shows that the form has been
            // filled with the player's record and not merely opened.
            var seek = Dialog<DialogAnnounceSeekPredestiny>();
            // the notice is posted from the hall, the bond panel's second tab
            yield return Step("seek notice",
                Then(
                    Until(CloseGm),
                    Until(() => BackFrom(() => Shown<DialogKechienDivorce>(), () => Shown<DialogKechien>())),
                    OpenByEntrance("KechienBtn", () => Shown<DialogKechien>()),
                    Press<DialogPublicUI>(TopTab(1)),
                    Until(() => Shown<DialogKechienSeekPredestiny>()),
                    Press<DialogKechienSeekPredestiny>("OuterPanel/InnerPanel/AnnounceBtn")),
                () => Shown<DialogAnnounceSeekPredestiny>() && seek.m_TxtName.Content == User.strName,
                "the seek notice from the hall with the own record",
                shows: Opens<DialogAnnounceSeekPredestiny>());

            // Pressing the input field is what brings the default words in. The wait for text
            // stands between the two presses so that the notice is not sent while the field is
            // still empty. The dialog's closing is taken as the sign that the notice was accepted.
            yield return Step("seek posted",
                Then(
                    Press<DialogAnnounceSeekPredestiny>("Panel/SeekPredestinyDeclarationInputField"),
                    Until(() => seek.m_InputFieldSeekPredestinyDeclaration.Text.Length > 0),
                    Press<DialogAnnounceSeekPredestiny>("Panel/AnnounceBtn")),
                () => !Shown<DialogAnnounceSeekPredestiny>(),
                "the seek notice posted with the default words",
                shows: TopBarMoney);

            // The hall walk ends on the hall with the list of followed players open, and the
            // proposal walk starts from there with a press on the first top tab. Swapping the two
            // would leave that press without its screen.
            foreach (var _ in WalkHall()) yield return _;
            foreach (var _ in WalkProposal()) yield return _;

            // the partner's bond: the friend screen, the partner's card, its bond button
            string partner = _proposedTo;
            // The partner's name was set while the proposal walk ran, so it is read after that
            // walk; before it the field is empty. The card must show this name and its bond button
            // before the button is pressed. On the partner's panel the names change sides: the
            // partner stands where the player's own name stood, and the player in the partner's
            // place. One tab is left, as another player's bond can just be viewed.
            yield return Step("partner's bond",
                Then(
                    Press<DialogKechienSuccess>("SuccessPanel/CloseBtn"),
                    Until(() => !Shown<DialogKechienSuccess>()),
                    Until(() => BackFrom(() => Shown<DialogKechienSeekPredestiny>(), () => Shown<DialogKechien>()) && CloseGm()),
                    Until(EnterFriends),
                    Press(() => PressFriendHead(partner)),
                    Until(() => Shown<DialogPersonInfo>() && PersonCard.TextOf("NameTxt") == partner && PersonCard.KechienShown),
                    Press(() => Tap(PersonCard.Transform.FindDeep("KechienBtn")?.GameObject, "DialogPersonInfo/KechienBtn"))),
                () => Shown<DialogKechien>() && DataOf<DialogKechienData>().IsViewOtherKechien && BondPanel.ShownTabs.Count == 1
                    && BondPanel.m_TxtKechieningLicenseSelfName.Content == partner
                    && BondPanel.m_TxtKechieningLicensePartnerName.Content == User.strName && !Shown<DialogPersonInfo>(),
                "the partner's bond from the partner's card, read-only, the overview alone, the player beside the partner",
                shows: Opens<DialogKechien>());
            options.Print($"smoke: partner's bond {BondPanel.m_TxtKechieningLicenseSelfName.Content} + "
                + $"{BondPanel.m_TxtKechieningLicensePartnerName.Content}, level {BondPanel.m_TxtKechieningLv.Content}");

            // The second players are let go after the screens have been left, the first by signing
            // out and the other by disposing of it. The check closes a GM panel that is still up
            // as it polls, so it can answer false once and true on a later call.
            yield return Step("back from the bonds",
                Then(Until(() => BackFrom(() => Shown<DialogKechien>(), () => Shown<DialogGoodFriend>(), () => Shown<DialogBuilding>(),
                    () => Shown<DialogCourt>())), OtherSignsOut(), Do(() => _suitor?.Dispose())),
                () => CloseGm() && MainHud() != null,
                "the main screen after the bonds",
                shows: Opens<DialogMain>());
        }

        private static DialogKechienSeekPredestiny SeekHall => Dialog<DialogKechienSeekPredestiny>();

        /// <summary>
        /// A kind of list that has no entry yet gives a fresh empty list in place of a failure, so
        /// checks can count or search it before the rows arrive. It is for reading: a row added to
        /// that empty list would be lost.
        /// </summary>
        private static List<DialogKechienSeekPredestiny.SeekPredestinyItem> HallRows(SeekPredestinySubsystemType type) =>
            SeekHall.m_DicSeekPredestinyItem.TryGetValue(type, out var rows) ? rows : [];

        /// <summary>The hall by the own panel's tab: the first batch, the next one with its countdown, a seeker followed, and him under the
        /// players followed.</summary>
        private IEnumerable<Step> WalkHall()
        {
            // The hall is left and entered again by the tab. The change-batch button tells its two
            // lists apart: it is active over the hall's seekers and hidden over the players
            // followed, which the last step of this walk checks in turn.
            yield return Step("seek hall",
                Then(
                    Until(CloseGm),
                    Until(() => BackFrom(() => Shown<DialogKechienSeekPredestiny>(), () => Shown<DialogKechien>())),
                    OpenByEntrance("KechienBtn", () => Shown<DialogKechien>()),
                    Press<DialogPublicUI>(TopTab(1))),
                () => Shown<DialogKechienSeekPredestiny>() && HallRows(SeekPredestinySubsystemType.Hall).Count > 0
                    && SeekHall.m_BtnChangeBatch.GameObject.ActiveSelf,
                "the hall's first batch",
                shows: AsksNoChange); // the hall left and entered again asks for the batch it showed

            // The check above has made sure that there is a first row. Its Uid is kept and not the
            // row, because a new batch is recognised by another player standing first. The list
            // pattern in the next step also covers a moment with no rows or with a row that has no
            // data: it does not match, and the wait goes on.
            string first = HallRows(SeekPredestinySubsystemType.Hall)[0].Prop_SeekPredestinyData!.Uid;
            yield return Step("next batch",
                Press<DialogKechienSeekPredestiny>("OuterPanel/InnerPanel/ChangeBatchBtn"),
                () => HallRows(SeekPredestinySubsystemType.Hall) is [{ Prop_SeekPredestinyData: { } d }, ..] && d.Uid != first
                    && SeekHall.m_TxtChangeBatchCountdown.Content.StartsWith('('),
                "the next batch with the change countdown",
                shows: () => Control<DialogKechienSeekPredestiny>("OuterPanel/InnerPanel/List"));
            options.Print("smoke: next batch, countdown " + SeekHall.m_TxtChangeBatchCountdown.Content);

            // Chosen after the batch has changed, so that the row belongs to the list now shown.
            // Rows whose follow button is hidden are passed over, as they offer nothing to press;
            // First throws if no row offers it. The same row is watched afterwards for its follow
            // button giving way to the unfollow button.
            var seeker = HallRows(SeekPredestinySubsystemType.Hall).First(r => r.m_BtnFollow.GameObject.ActiveSelf);
            yield return Step("seeker followed",
                Press(() => Tap(seeker.m_BtnFollow.GameObject, "DialogKechienSeekPredestiny/a seeker's follow")),
                () => seeker.m_BtnUnFollow.GameObject.ActiveSelf && !seeker.m_BtnFollow.GameObject.ActiveSelf,
                "the seeker followed",
                shows: () => Control<DialogKechienSeekPredestiny>("OuterPanel/InnerPanel/List"));

            // The followed list has rows of its own under another key, so the seeker is looked for
            // there by Uid and not by the row pressed in the hall.
            string followed = seeker.Prop_SeekPredestinyData!.Uid;
            yield return Step("my follows",
                Press<DialogKechienSeekPredestiny>("OuterPanel/InnerPanel/MyFollowTog"),
                () => HallRows(SeekPredestinySubsystemType.MyFollow).Any(r => r.Prop_SeekPredestinyData?.Uid == followed)
                    && !SeekHall.m_BtnChangeBatch.GameObject.ActiveSelf,
                "the followed seeker under the players followed",
                shows: () => Control<DialogKechienSeekPredestiny>("OuterPanel/InnerPanel/List"));
        }

        /// <summary>
        /// A proposal from the own panel: the popup, the online friends at the threshold in the picker,
        /// the sample partner ticked and confirmed, the proposal sent with the waiting face counting down,
        /// and the bot's acceptance with the success panel.
        /// </summary>
        private IEnumerable<Step> WalkProposal()
        {
            var popup = Dialog<DialogInitiateKechien>();
            // Comes from the hall through the first tab. The no-waiting area has to be active
            // before its button is pressed: it is the face of an unbonded player with no proposal
            // out, which the divorce earlier in the walk brought back. The popup's text for nobody
            // chosen gives the later choice something to change.
            yield return Step("proposal popup",
                Then(
                    Press<DialogPublicUI>(TopTab(0)),
                    Until(() => Shown<DialogKechien>() && BondPanel.m_AreaNoWaitingKechienFeedback.ActiveInHierarchy),
                    Press<DialogKechien>("OuterPanel/InnerPanel/UnkechienPanel/NoWaitingKechienFeedbackArea/InitiateKechienBtn")),
                () => Shown<DialogInitiateKechien>()
                    && popup.m_TxtChooseOnlineFriendName.Content == Lang(DialogInitiateKechien.NoneChosenId),
                "the proposal popup, nobody chosen");

            var picker = Dialog<DialogSelectOnlineFriend>();
            // The count is checked beside the ticks because All is true for an empty list: without
            // it the picker would pass before a single friend had arrived.
            yield return Step("friend picker",
                Press<DialogInitiateKechien>("PanelBg/ChooseOnlineFriendBtn"),
                () => Shown<DialogSelectOnlineFriend>() && picker.m_ListOnlineFriendItem.Count > 0
                    && picker.m_ListOnlineFriendItem.All(r => r.m_BtnUnChecked.GameObject.ActiveSelf),
                "the picker with the online friends, none ticked",
                shows: Opens<DialogSelectOnlineFriend>());
            options.Print("smoke: online friends " + string.Join(", ",
                picker.m_ListOnlineFriendItem.Select(r => r.m_TxtName.Content + " " + r.m_TxtFavorability.Content)));

            // A function and not a stored row, so each use searches the list as it is at that
            // moment, even if ticking a friend builds the rows anew. The friend with the fixed
            // nickname is preferred; without one the first row serves, and an empty list gives
            // null.
            DialogSelectOnlineFriend.OnlineFriendItem? Row() => picker.m_ListOnlineFriendItem.FirstOrDefault(r =>
                r.Prop_Friend?.NickName == "顾长风") ?? picker.m_ListOnlineFriendItem.FirstOrDefault();
            string name = Row()?.m_TxtName.Content ?? "";
            // Kept for the partner's bond at the end of the walk, which searches the friend screen
            // by this name and compares it with the names on the certificate.
            _proposedTo = name;
            // The tick is waited for before the choice is confirmed, since the confirm button acts
            // on the ticked friend. The popup must then show the name noted before the press,
            // which proves that the choice reached it.
            yield return Step("friend chosen",
                Then(
                    Press(() => Row() is { } row && Tap(row.m_BtnUnChecked.GameObject, "DialogSelectOnlineFriend/" + name)),
                    Until(() => Row() is { } row && row.m_BtnChecked.GameObject.ActiveInHierarchy),
                    Press<DialogSelectOnlineFriend>("PanelBg/ChooseInviteeBtn")),
                () => !Shown<DialogSelectOnlineFriend>() && popup.m_TxtChooseOnlineFriendName.Content == name,
                "the friend ticked and chosen");

            string sent = Lang(DialogInitiateKechien.SentTip);
            // Sending closes the popup and turns the bond panel from its no-waiting area to its
            // waiting area. The tip is compared with the latest one, so another tip coming after
            // it would keep the check false.
            yield return Step("proposal waiting",
                Press<DialogInitiateKechien>("PanelBg/InitiateKechienBtn"),
                () => !Shown<DialogInitiateKechien>() && LastTip == sent && Shown<DialogKechien>()
                    && BondPanel.m_AreaWaitingKechienFeedback.ActiveInHierarchy && BondPanel.m_TxtFeedbackCountdown.Content.Length > 0,
                "the proposal sent, the waiting face counting down",
                shows: () => BondPanel.m_AreaWaitingKechienFeedback,
                tips: [sent]);
            options.Print("smoke: waiting on " + BondPanel.m_TxtInviteeName.Content + ", " + BondPanel.m_TxtFeedbackCountdown.Content);

            // Nothing is pressed here: the step waits for the other side's answer. The success
            // panel alone would not do, so the bond data must say bonded too.
            yield return Step("proposal accepted",
                null,
                () => Shown<DialogKechienSuccess>() && DataOf<DialogKechienData>().KechienState == KechienStateType.Kechiening,
                "the bot accepts: the success panel");
        }

        /// <summary>Taps the head of <paramref name="name"/>'s row on the friend screen.</summary>
        private bool PressFriendHead(string name)
        {
            // The first row with this nickname is taken. Without such a row nothing is tapped, and
            // the reason is handed to OutOfReach, whose result goes back to the Press that called.
            var row = FriendScreen.FriendItemList.FirstOrDefault(r => r.Friend?.NickName == name);
            return row != null ? TapIn(row, "Head", "DialogGoodFriend/" + name)
                : OutOfReach("DialogGoodFriend/" + name, "no row of the friend screen");
        }

        /// <summary>Closes the level-up pop-up of the bond's level when it shows; true once it is gone.</summary>
        private bool CloseUpgrade()
        {
            // Written to be polled by Until: a call presses or reports, never both. With no pop-up
            // it is true at once, so a role that gained no level passes straight through;
            // otherwise it presses close and answers false, and a later call confirms that the
            // pop-up is gone.
            if (!Shown<DialogUpgrade>()) return true;
            Tap<DialogUpgrade>("Panel/CloseBtn");
            return false;
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        protected const string GmBasePath = "Frame/Base/";

        /// <summary>The main screen's GM button, until the GM panel shows.</summary>
        protected IEnumerable<int> OpenGm() => Then(Press<DialogMain>("GmBtn"), Until(() => Shown<DialogGMCommand>()));

        /// <summary>Closes the GM panel when it shows; true once it is gone.</summary>
        protected bool CloseGm()
        {
            // True at once when no panel is up, so walks may call it wherever one might be left
            // over. Behind BackFrom and a logical and it runs after the other screens are gone.
            // After a press it answers false, which leaves the closing to be confirmed by the next
            // poll.
            if (!Shown<DialogGMCommand>()) return true;
            Tap<DialogGMCommand>("Frame/Close");
            return false;
        }
    }
}
