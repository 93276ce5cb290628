using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class BondsLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => Span("bond panel", "back from the bonds");

        public override IEnumerable<int> Walk() => WalkBonds();

        /// <summary>What the forced divorce costs in gold.</summary>
        private const uint ForcedDivorceGold = 500;

        /// <summary>The bonds' opening level: the road lifts its role there from the GM panel.</summary>
        private const uint BondLevel = 20;

        private static readonly int BondStep = Steps.IndexOf("bond panel");

        private static readonly int TrainStep = Steps.IndexOf("bond training");
        private static readonly int DivorceStep = Steps.IndexOf("bond divorce");
        private static readonly int HallStep = Steps.IndexOf("seek hall");
        private static readonly int ProposalStep = Steps.IndexOf("proposal popup");
        private static readonly int PartnerStep = Steps.IndexOf("partner's bond");
        private static readonly int BackFromBondsStep = Steps.IndexOf("back from the bonds");

        private static DialogKechien BondPanel => ZRUIHelper.Instance.GetInstance<DialogKechien>();

        /// <summary>The couple task of a bond made (the first couple-task row of the table).</summary>
        private const uint BondMadeTask = 1;

        private static DialogKechienTask.TaskItem? TaskItemOf(DialogKechienTask tasks) =>
            tasks.m_ListTaskItem.FirstOrDefault(t => t.Prop_KechienTaskTableData?.Id == BondMadeTask);

        /// <summary>The friend the walk's own proposal went to, its partner once accepted.</summary>
        private string _proposedTo = "";

        /// <summary>
        /// The bonds: the own panel from the main screen's bond entrance (not bonded) and its process panel; two bots
        /// propose (the GM panel's quick command), the main screen's notice opens the list, a row's view its answer,
        /// accepting shows the success panel; the own panel, again from its entrance, then shows the certificate; the own
        /// divorce by force, a seek notice posted from the hall, the hall, a proposal to a friend; the partner's card on the
        /// friend screen opens the partner's bond read-only, and back to the city.
        /// </summary>
        private IEnumerable<int> WalkBonds()
        {
            foreach (var _ in Reach(BondStep, Then(LiftByGm(BondLevel), Until(CloseUpgrade), OpenByEntrance("KechienBtn", () => Shown<DialogKechien>())),
                    () => Shown<DialogKechien>() && BondPanel.m_AreaNoWaitingKechienFeedback.ActiveInHierarchy && BondPanel.ShownTabs.Count == 2, "the own bond panel, not bonded, from the main screen's entrance")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(BondStep)) { yield return 0; yield break; }

            foreach (var _ in Reach(BondStep + 1, Press<DialogKechien>("OuterPanel/InnerPanel/UnkechienPanel/KechienProcessBtn"),
                    () => Shown<DialogKechienProcess>() && !Shown<DialogKechien>(), "the bond process panel")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(BondStep + 1)) { yield return 0; yield break; }

            foreach (var _ in Reach(BondStep + 2, Then(Until(() => BackFrom(() => Shown<DialogKechienProcess>(), () => Shown<DialogKechien>()) && CloseGm()),
                    OpenGm(), Press<DialogGMCommand>(GmBasePath + "BondPropose"), Press<DialogGMCommand>("Frame/Send"), Until(CloseGm)),
                    () => Shown<DialogMain>() && ZRUIHelper.Instance.GetInstance<DialogMain>()["NotifyKechienInitiator"] is { } notice && notice.GameObject.ActiveSelf, "two bots' proposals noticed on the main screen")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(BondStep + 2)) { yield return 0; yield break; }

            var list = ZRUIHelper.Instance.GetInstance<DialogKechienInitiatorList>();
            foreach (var _ in Reach(BondStep + 3, Press<DialogMain>("NotifyArea/NotifyKechienInitiator/NotifyKechienInitiatorBtn"),
                    () => Shown<DialogKechienInitiatorList>() && list.m_ListInitiatorItem.Count == 2, "the proposer list with both proposals")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(BondStep + 3)) { yield return 0; yield break; }

            var answer = ZRUIHelper.Instance.GetInstance<DialogResponseKechienInitiator>();
            foreach (var _ in Reach(BondStep + 4, Press(() => list.m_ListInitiatorItem.Count > 0 && Tap(list.m_ListInitiatorItem[0].m_BtnView.GameObject, "DialogKechienInitiatorList/first row's view")),
                    () => Shown<DialogResponseKechienInitiator>() && answer.m_CurKechienInitiatorData != null && answer.m_TxtName.Content.Length > 0, "the first proposal's answer")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(BondStep + 4)) { yield return 0; yield break; }

            var success = ZRUIHelper.Instance.GetInstance<DialogKechienSuccess>();
            foreach (var _ in Reach(BondStep + 5, Press<DialogResponseKechienInitiator>("PanelBg/ConfirmBtn"),
                    () => Shown<DialogKechienSuccess>() && success.m_TxtPartnerName.Content.Length > 0 && success.m_TxtCongratulation.Content.Length > 0
                        && !Shown<DialogKechienInitiatorList>(), "the success panel with both names and the date")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: bonded " + success.m_TxtSelfName.Content + " + " + success.m_TxtPartnerName.Content + ": " + success.m_TxtCongratulation.Content);
            if (StopsAt(BondStep + 5)) { yield return 0; yield break; }

            foreach (var _ in Reach(BondStep + 6, Then(Press<DialogKechienSuccess>("SuccessPanel/CloseBtn"), Until(() => !Shown<DialogKechienSuccess>()),
                    Until(() => BackFrom(() => Shown<DialogKechienSeekPredestiny>(), () => Shown<DialogKechien>())), Until(CloseGm),
                    OpenByEntrance("KechienBtn", () => Shown<DialogKechien>())), () => Shown<DialogKechien>() && BondPanel.m_PanelKechiening.ActiveInHierarchy
                    && BondPanel.ShownTabs.Count == 5 && BondPanel.m_TxtKechieningLicensePartnerName.Content.Length > 0, "the certificate with the partner")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: certificate {BondPanel.m_TxtKechieningLicenseSelfName.Content} + {BondPanel.m_TxtKechieningLicensePartnerName.Content}, level {BondPanel.m_TxtKechieningLv.Content}, love value {BondPanel.m_TxtKechieningLoveValue.Content}, since {BondPanel.m_TxtKechieningAnniversary.Content}");
            if (StopsAt(BondStep + 6)) { yield return 0; yield break; }

            var train = ZRUIHelper.Instance.GetInstance<DialogKechienTrain>();
            foreach (var _ in Reach(TrainStep, Then(Until(CloseGm), Until(() => BackFrom(() => Shown<DialogKechien>())),
                    OpenByEntrance("KechienBtn", () => Shown<DialogKechien>() && BondPanel.m_AreaKechienBtn.ActiveInHierarchy), Press<DialogPublicUI>(TopTab(2))),
                    () => Shown<DialogKechienTrain>() && train.m_IsShow && train.m_ListTrainHeart.Count == 10 && train.ShownTabs.Count == 5, "the training with its ring of hearts")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(TrainStep)) { yield return 0; yield break; }

            uint lv = ZRDataSubjectManager.Instance.GetData<DialogKechienData>().KechienTrainLv;
            foreach (var _ in Reach(TrainStep + 1, Press<DialogKechienTrain>("OuterPanel/InnerPanel/PromoteBtn"),
                    () => ZRDataSubjectManager.Instance.GetData<DialogKechienData>().KechienTrainLv == lv + 1 && train.m_ListTrainHeart.Count(h => h.IsUnlock) == lv + 1,
                    "a promotion lights one more heart")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: trained to {train.m_TxtProgress.Content}, {train.m_TxtHadConsumeItem.Content}");
            if (StopsAt(TrainStep + 1)) { yield return 0; yield break; }

            var chest = ZRUIHelper.Instance.GetInstance<DialogKechienTreasureChest>();
            foreach (var _ in Reach(TrainStep + 2, Press<DialogPublicUI>(TopTab(4)),
                    () => Shown<DialogKechienTreasureChest>() && chest.m_TxtBuyTimes.Content.Length > 0 && chest.m_TxtLoveValueProgress.Content.Contains('/'), "the chest with its counters")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: chest level {chest.m_TxtTopKechienLv.Content}, love value {chest.m_TxtLoveValueProgress.Content}, {chest.m_TxtBuyTimes.Content}");
            if (StopsAt(TrainStep + 2)) { yield return 0; yield break; }

            string buysLeft = chest.m_TxtBuyTimes.Content, love = chest.m_TxtLoveValueProgress.Content;
            var ask = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
            foreach (var _ in Reach(TrainStep + 3, Then(Press<DialogKechienTreasureChest>("OuterPanel/InnerPanel/ObtainArea/BuyRow/BuyLoveValueBtn"), Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Tap(ask.confirmBtn.GameObject, "DialogCommonConfirm/confirm"))),
                    () => chest.m_TxtBuyTimes.Content != buysLeft && chest.m_TxtLoveValueProgress.Content != love, "love value bought: the bar fills, one purchase fewer left")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: love value {chest.m_TxtLoveValueProgress.Content}, {chest.m_TxtBuyTimes.Content}");
            if (StopsAt(TrainStep + 3)) { yield return 0; yield break; }

            foreach (var _ in Reach(TrainStep + 4, Press<DialogKechienTreasureChest>("OuterPanel/InnerPanel/RewardArea/ReceiveDailyRewardBtn"),
                    () => Shown<DialogReward>() && !chest.m_BtnReceiveDailyReward.Interactable && !chest.m_ImgReceiveDailyRewardRedDot.GameObject.ActiveSelf, "the daily reward taken once")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(TrainStep + 4)) { yield return 0; yield break; }

            var tasks = ZRUIHelper.Instance.GetInstance<DialogKechienTask>();
            foreach (var _ in Reach(TrainStep + 5, Then(CloseReward(), Press<DialogPublicUI>(TopTab(3))),
                    () => Shown<DialogKechienTask>() && tasks.ShownTabs.Count == 5 && tasks.m_TxtLoveValueProgress.Content.Contains('/'), "the couple tasks with the love value")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: couple tasks {tasks.m_ListTaskItem.Count}, love value {tasks.m_TxtLoveValueProgress.Content}");
            if (StopsAt(TrainStep + 5)) { yield return 0; yield break; }

            // the bond made above completed the couple task "a bond made" on the server: its reward is taken once
            foreach (var _ in Reach(TrainStep + 6, Press(() => TaskItemOf(tasks) is { } row && row.m_BtnReceiveReward.Interactable
                        && Tap(row.m_BtnReceiveReward.GameObject, "DialogKechienTask/the bond-made task's receive")),
                    () => Shown<DialogReward>() && TaskItemOf(tasks) is { Prop_IsReceive: true } row && !row.m_BtnReceiveReward.Interactable
                        && row.m_TxtReceiveReward.Content == LanguageTableManager.Instance.GetContent(DialogKechienTask.ReceivedId), "the bond-made task's reward taken")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: couple task {TaskItemOf(tasks)!.m_TxtName.Content} {TaskItemOf(tasks)!.m_TxtProgress.Content} claimed");
            if (StopsAt(TrainStep + 6)) { yield return 0; yield break; }

            var divorce = ZRUIHelper.Instance.GetInstance<DialogKechienDivorce>();
            // the forced divorce's price (the bond constants' 10023), whatever the walks before spent
            foreach (var _ in Reach(DivorceStep, Then(CloseReward(), Until(CloseGm), Until(() => BackFrom(() => Shown<DialogKechienTask>(), () => Shown<DialogKechienTreasureChest>(), () => Shown<DialogKechienTrain>(), () => Shown<DialogKechien>())),
                        GoldByGm(ForcedDivorceGold), Until(CloseGm),
                    OpenByEntrance("KechienBtn", () => Shown<DialogKechien>() && BondPanel.m_AreaKechienBtn.ActiveInHierarchy), Press<DialogKechien>("OuterPanel/InnerPanel/KechieningPanel/KechienBtnArea/KechienDivorceBtn")),
                    () => Shown<DialogKechienDivorce>() && divorce.m_ListDivorceChoiceItem.Count == 3, "the divorce dialog with its three kinds")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(DivorceStep)) { yield return 0; yield break; }

            string divorcedTip = LanguageTableManager.Instance.GetContent(DialogKechienDivorce.DivorcedTip);
            _expectedTips = [divorcedTip];
            var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
            foreach (var _ in Reach(DivorceStep + 1, Then(Press(() => Tap(divorce.m_ListDivorceChoiceItem[0].m_BtnUnChoose.GameObject, "DialogKechienDivorce/the forced divorce")),
                    Press<DialogKechienDivorce>("OuterPanel/InnerPanel/ConfirmBtn"), Until(() => Shown<DialogCommonConfirm>()), Press(() => Tap(confirm.confirmBtn.GameObject, "DialogCommonConfirm/confirm"))),
                    () => ZRDataSubjectManager.Instance.GetData<DialogKechienData>().KechienState == KechienStateType.UnKechien && TipManager.Instance.Last == divorcedTip
                        && divorce.m_TxtTopKechienLv.Content == "0", "the forced divorce confirmed, the bond gone")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(DivorceStep + 1)) { yield return 0; yield break; }

            var seek = ZRUIHelper.Instance.GetInstance<DialogAnnounceSeekPredestiny>();
            // the notice is posted from the hall, the bond panel's second tab
            foreach (var _ in Reach(DivorceStep + 2, Then(Until(CloseGm), Until(() => BackFrom(() => Shown<DialogKechienDivorce>(), () => Shown<DialogKechien>())),
                    OpenByEntrance("KechienBtn", () => Shown<DialogKechien>()), Press<DialogPublicUI>(TopTab(1)), Until(() => Shown<DialogKechienSeekPredestiny>()),
                    Press<DialogKechienSeekPredestiny>("OuterPanel/InnerPanel/AnnounceBtn")),
                    () => Shown<DialogAnnounceSeekPredestiny>() && seek.m_TxtName.Content == UserInfo.Instance.strName, "the seek notice from the hall with the own record")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(DivorceStep + 2)) { yield return 0; yield break; }

            foreach (var _ in Reach(DivorceStep + 3, Then(Press<DialogAnnounceSeekPredestiny>("Panel/SeekPredestinyDeclarationInputField"), Until(() => seek.m_InputFieldSeekPredestinyDeclaration.Text.Length > 0),
                    Press<DialogAnnounceSeekPredestiny>("Panel/AnnounceBtn")), () => !Shown<DialogAnnounceSeekPredestiny>(), "the seek notice posted with the default words")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(DivorceStep + 3)) { yield return 0; yield break; }

            foreach (var _ in WalkHall()) yield return _;
            if (_failure != null || StoppedIn(HallStep, HallStep + 3)) yield break;
            foreach (var _ in WalkProposal()) yield return _;
            if (_failure != null || StoppedIn(ProposalStep, ProposalStep + 4)) yield break;

            // the partner's bond: the friend screen, the partner's card, its bond button
            string partner = _proposedTo;
            foreach (var _ in Reach(PartnerStep, Then(Press<DialogKechienSuccess>("SuccessPanel/CloseBtn"), Until(() => !Shown<DialogKechienSuccess>()),
                    Until(() => BackFrom(() => Shown<DialogKechienSeekPredestiny>(), () => Shown<DialogKechien>()) && CloseGm()), Until(EnterFriends), Press(() => PressFriendHead(partner)),
                    Until(() => Shown<DialogPersonInfo>() && PersonCard.TextOf("NameTxt") == partner && PersonCard.KechienShown),
                    Press(() => Tap(PersonCard.Transform.FindDeep("KechienBtn")?.GameObject, "DialogPersonInfo/KechienBtn"))),
                    () => Shown<DialogKechien>() && ZRDataSubjectManager.Instance.GetData<DialogKechienData>().IsViewOtherKechien && BondPanel.ShownTabs.Count == 1
                        && BondPanel.m_TxtKechieningLicenseSelfName.Content == partner && BondPanel.m_TxtKechieningLicensePartnerName.Content == UserInfo.Instance.strName
                        && !Shown<DialogPersonInfo>(), "the partner's bond from the partner's card, read-only, the overview alone, the player beside the partner")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: partner's bond {BondPanel.m_TxtKechieningLicenseSelfName.Content} + {BondPanel.m_TxtKechieningLicensePartnerName.Content}, level {BondPanel.m_TxtKechieningLv.Content}");
            if (StopsAt(PartnerStep)) { yield return 0; yield break; }

            foreach (var _ in Reach(BackFromBondsStep, Until(() => BackFrom(() => Shown<DialogKechien>(), () => Shown<DialogGoodFriend>(), () => Shown<DialogBuilding>(), () => Shown<DialogCourt>())),
                    () => CloseGm() && MainHud() != null, "the main screen after the bonds")) yield return _result;
            if (_failure != null) yield return Fail();
        }

        private static DialogKechienSeekPredestiny SeekHall => ZRUIHelper.Instance.GetInstance<DialogKechienSeekPredestiny>();

        private static List<DialogKechienSeekPredestiny.SeekPredestinyItem> HallRows(SeekPredestinySubsystemType type) =>
            SeekHall.m_DicSeekPredestinyItem.TryGetValue(type, out var rows) ? rows : [];

        /// <summary>The hall by the own panel's tab: the first batch, the next one with its countdown, a seeker followed, and him under the players followed.</summary>
        private IEnumerable<int> WalkHall()
        {
            foreach (var _ in Reach(HallStep, Then(Until(CloseGm), Until(() => BackFrom(() => Shown<DialogKechienSeekPredestiny>(), () => Shown<DialogKechien>())),
                    OpenByEntrance("KechienBtn", () => Shown<DialogKechien>()), Press<DialogPublicUI>(TopTab(1))),
                    () => Shown<DialogKechienSeekPredestiny>() && HallRows(SeekPredestinySubsystemType.Hall).Count > 0 && SeekHall.m_BtnChangeBatch.GameObject.ActiveSelf, "the hall's first batch")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(HallStep)) { yield return 0; yield break; }

            string first = HallRows(SeekPredestinySubsystemType.Hall)[0].Prop_SeekPredestinyData!.Uid;
            foreach (var _ in Reach(HallStep + 1, Press<DialogKechienSeekPredestiny>("OuterPanel/InnerPanel/ChangeBatchBtn"),
                    () => HallRows(SeekPredestinySubsystemType.Hall) is [{ Prop_SeekPredestinyData: { } d }, ..] && d.Uid != first && SeekHall.m_TxtChangeBatchCountdown.Content.StartsWith('('),
                    "the next batch with the change countdown")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: next batch, countdown " + SeekHall.m_TxtChangeBatchCountdown.Content);
            if (StopsAt(HallStep + 1)) { yield return 0; yield break; }

            var seeker = HallRows(SeekPredestinySubsystemType.Hall).First(r => r.m_BtnFollow.GameObject.ActiveSelf);
            foreach (var _ in Reach(HallStep + 2, Press(() => Tap(seeker.m_BtnFollow.GameObject, "DialogKechienSeekPredestiny/a seeker's follow")),
                    () => seeker.m_BtnUnFollow.GameObject.ActiveSelf && !seeker.m_BtnFollow.GameObject.ActiveSelf, "the seeker followed")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(HallStep + 2)) { yield return 0; yield break; }

            string followed = seeker.Prop_SeekPredestinyData!.Uid;
            foreach (var _ in Reach(HallStep + 3, Press<DialogKechienSeekPredestiny>("OuterPanel/InnerPanel/MyFollowTog"),
                    () => HallRows(SeekPredestinySubsystemType.MyFollow).Any(r => r.Prop_SeekPredestinyData?.Uid == followed) && !SeekHall.m_BtnChangeBatch.GameObject.ActiveSelf,
                    "the followed seeker under the players followed")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(HallStep + 3)) yield return 0;
        }

        /// <summary>
        /// A proposal from the own panel: the popup, the online friends at the threshold in the picker,
        /// the sample partner ticked and confirmed, the proposal sent with the waiting face counting down,
        /// and the bot's acceptance with the success panel.
        /// </summary>
        private IEnumerable<int> WalkProposal()
        {
            var popup = ZRUIHelper.Instance.GetInstance<DialogInitiateKechien>();
            foreach (var _ in Reach(ProposalStep, Then(Press<DialogPublicUI>(TopTab(0)), Until(() => Shown<DialogKechien>() && BondPanel.m_AreaNoWaitingKechienFeedback.ActiveInHierarchy),
                    Press<DialogKechien>("OuterPanel/InnerPanel/UnkechienPanel/NoWaitingKechienFeedbackArea/InitiateKechienBtn")),
                    () => Shown<DialogInitiateKechien>() && popup.m_TxtChooseOnlineFriendName.Content == LanguageTableManager.Instance.GetContent(DialogInitiateKechien.NoneChosenId), "the proposal popup, nobody chosen")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(ProposalStep)) { yield return 0; yield break; }

            var picker = ZRUIHelper.Instance.GetInstance<DialogSelectOnlineFriend>();
            foreach (var _ in Reach(ProposalStep + 1, Press<DialogInitiateKechien>("PanelBg/ChooseOnlineFriendBtn"),
                    () => Shown<DialogSelectOnlineFriend>() && picker.m_ListOnlineFriendItem.Count > 0 && picker.m_ListOnlineFriendItem.All(r => r.m_BtnUnChecked.GameObject.ActiveSelf),
                    "the picker with the online friends, none ticked")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: online friends " + string.Join(", ", picker.m_ListOnlineFriendItem.Select(r => r.m_TxtName.Content + " " + r.m_TxtFavorability.Content)));
            if (StopsAt(ProposalStep + 1)) { yield return 0; yield break; }

            DialogSelectOnlineFriend.OnlineFriendItem? Row() => picker.m_ListOnlineFriendItem.FirstOrDefault(r => r.Prop_Friend?.NickName == "顾长风") ?? picker.m_ListOnlineFriendItem.FirstOrDefault();
            string name = Row()?.m_TxtName.Content ?? "";
            _proposedTo = name;
            foreach (var _ in Reach(ProposalStep + 2, Then(Press(() => Row() is { } row && Tap(row.m_BtnUnChecked.GameObject, "DialogSelectOnlineFriend/" + name)),
                    Until(() => Row() is { } row && row.m_BtnChecked.GameObject.ActiveInHierarchy), Press<DialogSelectOnlineFriend>("PanelBg/ChooseInviteeBtn")),
                    () => !Shown<DialogSelectOnlineFriend>() && popup.m_TxtChooseOnlineFriendName.Content == name, "the friend ticked and chosen")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(ProposalStep + 2)) { yield return 0; yield break; }

            string sent = LanguageTableManager.Instance.GetContent(DialogInitiateKechien.SentTip);
            _expectedTips = [sent];
            foreach (var _ in Reach(ProposalStep + 3, Press<DialogInitiateKechien>("PanelBg/InitiateKechienBtn"),
                    () => !Shown<DialogInitiateKechien>() && TipManager.Instance.Last == sent && Shown<DialogKechien>() && BondPanel.m_AreaWaitingKechienFeedback.ActiveInHierarchy
                        && BondPanel.m_TxtFeedbackCountdown.Content.Length > 0, "the proposal sent, the waiting face counting down")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: waiting on " + BondPanel.m_TxtInviteeName.Content + ", " + BondPanel.m_TxtFeedbackCountdown.Content);
            if (StopsAt(ProposalStep + 3)) { yield return 0; yield break; }

            foreach (var _ in Reach(ProposalStep + 4, null,
                    () => Shown<DialogKechienSuccess>() && ZRDataSubjectManager.Instance.GetData<DialogKechienData>().KechienState == KechienStateType.Kechiening, "the bot accepts: the success panel")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(ProposalStep + 4)) yield return 0;
        }

        /// <summary>Taps the head of <paramref name="name"/>'s row on the friend screen.</summary>
        private bool PressFriendHead(string name)
        {
            var row = FriendScreen.FriendItemList.FirstOrDefault(r => r.Friend?.NickName == name);
            return row != null ? TapIn(row, "Head", "DialogGoodFriend/" + name) : OutOfReach("DialogGoodFriend/" + name, "no row of the friend screen");
        }

        /// <summary>Closes the level-up pop-up of the bond's level when it shows; true once it is gone.</summary>
        private bool CloseUpgrade()
        {
            if (!Shown<DialogUpgrade>()) return true;
            Tap<DialogUpgrade>("Panel/CloseBtn");
            return false;
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        protected const string GmBasePath = "Frame/Base/";

        protected static bool Shown<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.DialogVisible<T>();

        /// <summary>Whether the run stops at a step from <paramref name="from"/> to <paramref name="to"/>.</summary>
        protected bool StoppedIn(int from, int to) => options.StopAtStep is { } stop && Steps.IndexOf(stop) is int i && i >= from && i <= to;

        /// <summary>The main screen's GM button, until the GM panel shows.</summary>
        protected IEnumerable<int> OpenGm() => Then(Press<DialogMain>("GmBtn"), Until(() => Shown<DialogGMCommand>()));

        /// <summary>Closes the GM panel when it shows; true once it is gone.</summary>
        protected bool CloseGm()
        {
            if (!Shown<DialogGMCommand>()) return true;
            Tap<DialogGMCommand>("Frame/Close");
            return false;
        }
    }
}
