/*
 * Shows the faction's roster and handles leaving, dissolving and removing members. The screen asks
 * the server for lists and results, and OnDataChange routes what arrives: a member list to
 * FillRoster and UpdateEscButton, results to the two Show methods, a person's card to the matching
 * row. Results are not worked into the rows locally; where the roster may have changed, the list
 * is requested again with sortType. Init must come first, since it binds the controls and
 * subscribes to both data subjects, which OnDestory releases again.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The faction's roster: one row per member in the server's order, three toggles that ask for another
/// order, removing an ordinary member (officers), leaving, and dissolving or keeping the faction with
/// its countdown (a post with the dissolve right).
/// </summary>
public sealed partial class DialogFactionMember : ZRUIDialogBase, ZRUIObserver
{
    public const uint FactionMemberText = 10417, ApplyListText = 10273, FactionPositionText = 10726, DissolveText = 10467, CancelDissolveText = 10857;
    public const uint ExitText = 10434, ColonText = 10040, OnLineLabel = 10427, ContributeLabel = 10431, PostLabel = 10432, CountDownLabel = 10433;
    public const uint ExitConfirm = 10525, DissolveConfirm = 10853, CancelConfirm = 10854, OkText = 10071, CancelText = 10072;
    public const uint KickTitle = 10524, KickConfirm = 10523;
    public const uint NoAppointPowerTip = 10697, UserAbsentTip = 10532, PostChangedTip = 10698, KickedTip = 11342;
    public const uint ExitFailTip = 11572, DissolveFailTip = 11571, CancelSucceedTip = 10855, CancelFailTip = 10858;
    /// <summary>
    /// Used by the rows' info buttons as well as by the leave button.
    /// </summary>
    public const float ClickShield = 0.5f;
    public const uint CurtainLeft = 10033, CurtainRight = 10034;
    public static readonly Vector2 CurtainLeftAt = new(-763.6f, 432f), CurtainRightAt = new(907.8001f, 428f);

    /// <summary>
    /// Sent with every roster request, so a refresh after a removal or a dissolve comes back in the
    /// order the player last chose.
    /// </summary>
    public FactionMemberSort sortType = FactionMemberSort.OnLine;
    /// <summary>
    /// What the leave button currently stands for. OnEscButton sets it before the question appears,
    /// and the OK callback reads it when pressed.
    /// </summary>
    public FactionMessageType messageType;
    /// <summary>
    /// The rows now on screen, in the order of the list they were built from. FillRoster replaces
    /// them together with the list view's items, and OnDataChange searches them by player id.
    /// </summary>
    public readonly List<ListViewMemberListPrefab> listViewMemberLists = new();
    public CountDownTools? DateCountDownTools;
    private DialogFactionData dialogFactionData = null!;
    private DialogPublicUI? dialogPublicUI;
    private DialogUISkeletonAnim? skeletonAnim;
    /// <summary>
    /// The three possible captions of the one leave button, read once in Init and chosen from in
    /// UpdateEscButton.
    /// </summary>
    private string dissolveFactions = "", cancelDissolve = "", exitFaction = "";

    private RectTransform dialogBg = null!;
    private GameObject panelImage = null!, memberPanel = null!, rowTemplate = null!, countDownLabel = null!;
    private Button escButton = null!;
    private Text escLabel = null!, memberNumber = null!, countDownText = null!;
    private Toggle onLine = null!, contribute = null!, post = null!;
    private ZRUIListView listView = null!;

    public Button EscButton => escButton;
    public string EscLabel => escLabel.Content;
    public string ShownCount => memberNumber.Content;
    public bool CountDownShown => countDownLabel.ActiveSelf;
    public string CountDownContent => countDownText.Content;
    public (Toggle OnLine, Toggle Contribute, Toggle Post) Toggles => (onLine, contribute, post);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        dialogBg = Ctrl<ZRUIImage>("dialogBg").image.Transform;
        panelImage = Ctrl<ZRUIPanel>("PanelImage").GameObject;
        memberPanel = Ctrl<ZRUIPanel>("FactionMemberPanel").GameObject;
        escButton = Presses("EscFactionButton", OnEscButton, UISoundEnum.Faction_Disband, ClickShield);
        escLabel = Ctrl<ZRUIText>("EscFactionButtonTxt").text;
        onLine = Ctrl<ZRUICheckBox>("OnLinState").checkBox;
        contribute = Ctrl<ZRUICheckBox>("AddUpContribute").checkBox;
        post = Ctrl<ZRUICheckBox>("PostitionState").checkBox;
        memberNumber = Ctrl<ZRUIText>("FactionMemberNumber_Text").text;
        countDownLabel = Ctrl<ZRUIText>("CountDown_Time").GameObject;
        countDownText = Ctrl<ZRUIText>("CountDown_Time_Text").text;
        listView = Ctrl<ZRUIListView>("MemberListView");
        rowTemplate = Child("FactionMemberPanel/MemberListView/Viewport/MemberMesObj").GameObject;
        // The template sits inside the list's own viewport, so it is hidden to keep it from
        // showing as a blank row; the rows made from it activate themselves.
        rowTemplate.SetActive(false);
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        var lang = LanguageTableManager.Instance;
        dissolveFactions = lang.GetContent(DissolveText);
        cancelDissolve = lang.GetContent(CancelDissolveText);
        exitFaction = lang.GetContent(ExitText);
        Ctrl<ZRUIText>("OnLinState_Text").text.Content = lang.GetContent(OnLineLabel);
        Ctrl<ZRUIText>("AddUpContribute_Text").text.Content = lang.GetContent(ContributeLabel);
        Ctrl<ZRUIText>("PostitionState_Text").text.Content = lang.GetContent(PostLabel);
        Ctrl<ZRUIText>("FactionMemberNumber").text.Content = lang.GetContent(FactionMemberText);
        Ctrl<ZRUIText>("CountDown_Time").text.Content = lang.GetContent(CountDownLabel) + lang.GetContent(ColonText);
        // Stays hidden until a member list reports a dissolve under way.
        countDownLabel.SetActive(false);
        // FACTIONS brings the lists and results, PERSONINFO the cards that refresh single rows.
        // Both registrations need their counterpart in OnDestory.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PERSONINFO, this);
        // every change of a toggle asks in its own order: in a group the old one reports off before the new one on
        onLine.OnValueChanged.AddListener(_ => Sort(FactionMemberSort.OnLine, UISoundEnum.Fac_OnLinstate));
        // Going from the online order to this one sends two requests: OnLine from the toggle that
        // goes off, then Contribute from this one. sortType therefore ends on Contribute.
        contribute.OnValueChanged.AddListener(_ => Sort(FactionMemberSort.Contribute, UISoundEnum.Fac_AddupContribute));
        post.OnValueChanged.AddListener(_ => Sort(FactionMemberSort.Post, UISoundEnum.Fac_PostitionState));
    }

    private void Sort(FactionMemberSort order, UISoundEnum sound)
    {
        // Stored before sending, so that later refreshes use the new order too and not just this
        // request.
        sortType = order;
        ClientContext.Send(FactionMemberListSend.Instance.Writer(sortType));
        PWAudioPlayer.Instance.PlayUIAudio(sound);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            skeletonAnim?.Clear(GameObject);
            dialogPublicUI?.ClearAnimation();
            PanelTweenManager.Instance.RecycleBigPanel(this);
            return;
        }
        // Requested on every opening, because the roster may have changed while the screen was
        // hidden. The rows from last time stay until the answer arrives.
        ClientContext.Send(FactionMemberListSend.Instance.Writer(sortType));
        // The applicants are not listed here; their number only decides the mark on the applicants
        // tab, set in OnDataChange.
        ClientContext.Send(GetApplyforJoinListSend.Instance.Writer());
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.FactionMember, 0, false, TaskTargrType.KILLMONSTER);
        Transform.SetAsLastSibling();
        // The bar has to exist before a FACTIONS answer can set its tab mark; until then the null
        // check in OnDataChange skips it.
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        FactionPersonnelTabs.SetUp(bar, this, FactionPersonnelTabs.Page.Members, dialogBg, () => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_MemberReturn));
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        FactionCurtains.Add(anim, GameObject, memberPanel.GetComponent<RectTransform>()!, CurtainLeft, CurtainLeftAt, CurtainRight, CurtainRightAt);
        bar.PlayAnimation(true);
        PanelTweenManager.Instance.PlaySingleBigPanel(memberPanel, panelImage, false, this, null);
        // Every opening starts on the online order. If another toggle was on, this change runs the
        // listener, and Sort requests the list again in that order.
        onLine.IsOn = true;
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FACTIONMEMBER, true);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogFactionMember>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PERSONINFO, this);
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // An answer can arrive after the dialog's object is gone, and all the cases below write
        // into its controls.
        if (GameObject.IsDestroyed) return;
        if (eventData.dataType == ZRDataType.PERSONINFO)
        {
            // Only a card that contains the person it names as current is used. If that person has
            // no row, the search gives null and the card is ignored.
            if (type == (int)DialogPersonInfoData.InfoType.ChackId && obj is CmdPersonInfoMessageData card && card.infoDic.TryGetValue(card.currentPersonId, out var info))
                listViewMemberLists.FirstOrDefault(r => r.playerId == card.currentPersonId)?.UpdateMemberInfoByPersonInfo(info);
            // The type number has a meaning only within its own subject, so a PERSONINFO number
            // must not reach the faction switch below.
            return;
        }
        if (eventData.dataType != ZRDataType.FACTIONS) return;
        switch ((DialogFactionsDataType)type)
        {
            // The mark on the tab is on with at least one applicant and off with none. It is
            // skipped for a player whose tabs do not include the applicants.
            case DialogFactionsDataType.ApplyforList when FactionPersonnelTabs.HasApplicantsTab && obj is GetApplyforJoinListReader applicants:
                dialogPublicUI?.SetToggleUpgrade(this, 2, applicants.ApplyforListDataDic.Count > 0);
                break;
            case DialogFactionsDataType.MemberList when dialogFactionData.factionMemberListRead is { } list:
                // The rows and the leave button are drawn from the same answer, so the roster and
                // the dissolve state on screen belong together.
                FillRoster(list);
                UpdateEscButton(list);
                break;
            case DialogFactionsDataType.IsKickOutFaction:
                ShowKickResult(dialogFactionData.kickOutResult);
                break;
            case DialogFactionsDataType.OperateResult when dialogFactionData.OperateResultReader is { } result:
                ShowOperateResult(result);
                break;
        }
    }

    private void FillRoster(FactionMemberListReader list)
    {
        listView.AddItemForUnReUse<ListViewMemberListPrefab>(rowTemplate);
        listView.RemoveAll();
        // Cleared along with the list view's items; otherwise a card could be matched to a row
        // that is no longer shown.
        listViewMemberLists.Clear();
        foreach (var member in list.memberListDataDic.Values)
        {
            var row = listView.AddItemForUnReUse<ListViewMemberListPrefab>(rowTemplate);
            row.MemberListInfo(this, member);
            listViewMemberLists.Add(row);
        }
        // Called once after the loop, when all the rows are in place, rather than for each row
        // added.
        listView.RePostionForUnReUse();
        // Current members over the maximum, such as 12/30. Both figures come from the answer and
        // not from the number of rows.
        memberNumber.Content = list.factionCurNum.ToString(CultureInfo.InvariantCulture) + "/" + list.factionSumNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Null when the player's post id has no entry in the table. Both callers then stop, as they
    /// cannot tell whether the player may dissolve.
    /// </summary>
    private static FactionManageTableData? OwnPost() =>
        FactionManageTableManager.Instance.TryGetValue(UserInfo.Instance.PostId, out var row) ? row : null;

    private void UpdateEscButton(FactionMemberListReader list)
    {
        if (OwnPost() is not { } own) return;
        bool dissolving = list.dissolveState == DissolveState.DissolveUnderWay;
        // The right is tested first. A post without it reads the leave text even during a
        // dissolve; a post with it reads the cancel text while one is running and the dissolve
        // text otherwise.
        escLabel.Content = own.dissolveFaction == 0 ? exitFaction : dissolving ? cancelDissolve : dissolveFactions;
        // The countdown line depends on the dissolve alone, so members without the dissolve right
        // see it as well.
        countDownLabel.SetActive(dissolving);
        if (!dissolving)
        {
            // a countdown left running would write over the hidden line
            DateCountDownTools?.Stop();
            return;
        }
        DateCountDownTools ??= countDownText.GameObject.GetOrAddComponent<CountDownTools>();
        // Each new list restarts the countdown from its own end time, so the one from the previous
        // list has to stop first.
        DateCountDownTools.Stop();
        DateCountDownTools.Starts(FactionTicks.SecondsUntil(list.countDownEndTime), CountDownType.HmS, "", "");
    }

    private void OnEscButton()
    {
        if (OwnPost() is not { } own) return;
        // Before the first list has arrived the faction counts as not dissolving, so a post with
        // the right is asked whether to dissolve.
        var state = dialogFactionData.factionMemberListRead?.dissolveState ?? DissolveState.DissolveDns;
        uint text;
        // The request and its question are set as a pair, so the player confirms exactly what will
        // be sent. A dissolve state other than the two tested below opens no question.
        if (own.dissolveFaction == 0) (messageType, text) = (FactionMessageType.Exit_Fac, ExitConfirm);
        else if (state == DissolveState.DissolveDns) (messageType, text) = (FactionMessageType.Dissolve_Fac, DissolveConfirm);
        else if (state == DissolveState.DissolveUnderWay) (messageType, text) = (FactionMessageType.CancelDissolve, CancelConfirm);
        else return;
        var lang = LanguageTableManager.Instance;
        // The question takes the button's current caption as its title. Nothing is sent until OK,
        // whose callback sends the messageType chosen above.
        MsgDlg.Show(escLabel.Content, lang.GetContent(text), () =>
        {
            ClientContext.Send(ExitOrDissolveOrCancelSend.Instance.Writer(messageType));
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_Escfaction);
        }, null, null, lang.GetContent(OkText), lang.GetContent(CancelText));
    }

    /// <summary>The confirmation for removing a member; OK sends the request with the player's own name.</summary>
    public void AskKickOut(MemberPlayerListData member)
    {
        var lang = LanguageTableManager.Instance;
        // The member's name is put into the question, so that the player can see which row was
        // pressed before confirming. The request names both players by name, not by id.
        MsgDlg.Show(lang.GetContent(KickTitle), lang.ReplaceWord(KickConfirm, member.playerName),
            () => ClientContext.Send(KickOutFactionSend.Instance.Writer(UserInfo.Instance.strName, member.playerName)),
            null, null, lang.GetContent(OkText), lang.GetContent(CancelText));
    }

    private void ShowKickResult(Em_KickOutFactionResult result)
    {
        // Zero stands for a result without a tip, and a result not listed here passes silently.
        uint tip = result switch
        {
            Em_KickOutFactionResult.NoAppointPower => NoAppointPowerTip,
            Em_KickOutFactionResult.UserAbsentFaction => UserAbsentTip,
            Em_KickOutFactionResult.PostBeenChanged => PostChangedTip,
            Em_KickOutFactionResult.KickOutSucceed => KickedTip,
            _ => 0,
        };
        if (tip != 0) Tip(tip);
        // Requested whatever the result. After a success the row has to go, and a refusal such as
        // PostBeenChanged means the roster on screen is out of date.
        ClientContext.Send(FactionMemberListSend.Instance.Writer(sortType));
    }

    private void ShowOperateResult(ExitOrDissolveOrCancelReader result)
    {
        switch (result.messageType)
        {
            // The guarded case has to stand before the plain one for the same message type, which
            // then receives only the failures.
            case FactionMessageType.Exit_Fac when result.isOperateResult:
                ShowDlg(false);
                ZRNavigationSystem.Instance.ClearExMain();
                // A player who has left may no longer stay on a faction screen, so the faction's
                // main dialog is closed too if it is open, before the main dialog comes up.
                if (ZRUIHelper.Instance.DialogVisible<DialogFactionMainInterface>()) ZRUIHelper.Instance.GetInstance<DialogFactionMainInterface>().ShowDlg(false);
                MainDlg.Show();
                break;
            case FactionMessageType.Exit_Fac:
                Tip(ExitFailTip);
                break;
            case FactionMessageType.Dissolve_Fac when result.isOperateResult:
                // No tip is shown here. The new list carries the dissolve state, and
                // UpdateEscButton shows the countdown and the cancel caption from it.
                ClientContext.Send(FactionMemberListSend.Instance.Writer(sortType));
                break;
            case FactionMessageType.Dissolve_Fac:
                Tip(DissolveFailTip);
                break;
            case FactionMessageType.CancelDissolve:
                // Sent after a failure as well, so that the caption and countdown return to what
                // the server holds, whichever way the attempt ended.
                ClientContext.Send(FactionMemberListSend.Instance.Writer(sortType));
                Tip(result.isOperateResult ? CancelSucceedTip : CancelFailTip);
                break;
        }
    }

    private static void Tip(uint textId) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(textId));
}
