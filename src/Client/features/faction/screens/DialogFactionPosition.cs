/*
 * Handles appointing, vacating and handing over faction posts by sending requests and waiting for
 * the answers, which come back through OnDataChange. Showing the dialog asks for the slots, and
 * their arrival starts RefreshEnemy, which rebuilds the rows after a short delay. A tap on a slot
 * runs OnSlotTapped, OnAppointTapped then opens the candidate panel, and OnCandidatePicked notes
 * the member to send; the pitchOn fields carry these choices, so the order matters. The hand-over
 * button opens the same panel in another mode. ShowResult closes the panel on success and asks for
 * the slots again.
 */
using System.Collections;
using System.Numerics;

namespace Client;

/// <summary>
/// The faction's post slots as a paged row of portraits (highest key first): tap a slot to appoint a
/// member to it or vacate it; a post that may hand over the faction picks the next leader. Rights are the
/// server's; after a success the screen asks for the slots again and returns to the page it was on.
/// </summary>
public sealed partial class DialogFactionPosition : ZRUIDialogBase, ZRUIObserver
{
    public const uint AppointHeadline = 10414, MaskOverHeadline = 10416, ConfirmLabel = 10071, EmptyLabel = 10734;
    public const uint NoPowerTip = 10697, PostChangedTip = 10698, UserNoFactionTip = 10532;
    public const uint NoPickTip = 11581, VacantTip = 11582, NoHandOverPickTip = 11548, HandOverConfirm = 10883, OkText = 10071, CancelText = 10072;
    public const uint AppointedTip = 11583, VacatedTip = 11584, HandedOverTip = 11585;
    public const uint LeaderPost = 1003;
    /// <summary>
    /// A real page index must stay below NoPage, or RefreshEnemy would take it as nothing
    /// remembered and go to page 0.
    /// </summary>
    public const int NoPage = 999, SlotsPerPage = 4;
    public const float ClickShield = 0.5f, ConfirmShield = 1f, RefreshDelay = 0.2f;
    public const uint CurtainLeft = 10033, CurtainRight = 10034;
    public static readonly Vector2 CurtainLeftAt = new(-803.7f, 451.8f), CurtainRightAt = new(867.7f, 447.6f);

    public readonly List<ListViewFactionPositionPrefab> postListPrefabList = new();
    public readonly List<ListViewFactionAppointPrefab> appointPrefabList = new();
    /// <summary>
    /// Key of the tapped slot, not its post id: the appoint and vacate requests name the slot by
    /// this key, while the post id goes into the request for candidates.
    /// </summary>
    public uint pitchOnPostKey;
    /// <summary>
    /// Holder of the tapped slot as this client last saw it, empty when the slot is vacant. Both
    /// the appoint and the vacate request send it beside the key.
    /// </summary>
    public string pitchOnPostCurPlayerName = "";
    /// <summary>
    /// Empty means nobody is picked, which OnConfirm and OnAssignment test before sending.
    /// OpenPanel resets it, so a pick cannot carry over from one panel to the next.
    /// </summary>
    public string pitchOnUserName = "";
    public uint pitchOnUserCurPostId;
    /// <summary>
    /// Page to return to after a rebuild. It is set just before a request is sent and reset by
    /// RefreshEnemy; a refused request leads to no rebuild, so the value then waits for the next
    /// one.
    /// </summary>
    public int m_CurPage = NoPage;
    private string appoint_Text = "", maskOver_Text = "", noPower = "", postBeenChanged = "", userIsNoFaction = "";
    private DialogFactionData dialogFactionData = null!;
    private DialogPublicUI? dialogPublicUI;
    private DialogUISkeletonAnim? skeletonAnim;
    private RectTransform dialogBg = null!, panelImg = null!;
    private Button makeOverBtn = null!, confirmBtn = null!, emptyBtn = null!, assignmentBtn = null!;
    private ZRUIListView postListView = null!, appointListView = null!;
    private ZRUIPageView pageView = null!;
    private GameObject positionTemplate = null!, appointTemplate = null!, appointInterface = null!;
    private Text headline = null!, makeOverText = null!;
    /// <summary>
    /// The rebuild that is still waiting out its delay, or null when none is.
    /// </summary>
    private Coroutine? refreshing;

    public Button MakeOverButton => makeOverBtn;
    public bool MakeOverShown => makeOverBtn.GameObject.ActiveSelf;
    public bool PanelShown => appointInterface.ActiveSelf;
    public string Headline => headline.Content;
    public Button ConfirmButton => confirmBtn;
    public Button EmptyButton => emptyBtn;
    public Button AssignmentButton => assignmentBtn;
    public int ShownPage => pageView.CurPage;
    public ZRUIPageView PageView => pageView;

    /// <summary>
    /// Must run before the other methods, since the control fields declared with null! get their
    /// values only here. Templates and the candidate panel are hidden at once, and the fixed texts
    /// are read from the language table a single time.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        dialogBg = Ctrl<ZRUIImage>("dialogBg").image.Transform;
        panelImg = Ctrl<ZRUIImage>("PanelImg").image.Transform;
        Ctrl<ZRUIPanel>("FactionPositionPanel");
        var left = Ctrl<ZRUIButton>("LeftMoveBtn").button;
        var right = Ctrl<ZRUIButton>("RightMoveBtn").button;
        makeOverBtn = Presses("MakeOverBtn", OnMakeOver, UISoundEnum.Fac_MakeOver, ClickShield);
        makeOverBtn.GameObject.SetActive(false);
        postListView = Ctrl<ZRUIListView>("FactionPositionListView");
        pageView = postListView.GameObject.GetOrAddComponent<ZRUIPageView>();
        pageView.m_OnePageNum = SlotsPerPage;
        // the arrows turn the slot pages; each is dimmed where there is no page to turn to
        pageView.m_BtnLeft = left;
        pageView.m_BtnRight = right;
        pageView.m_IsBtnInteractable = true;
        // Called once the page size and both arrows are in place, so the page view is set up with
        // them.
        pageView.InitPageView();
        positionTemplate = Ctrl<ZRUIPanel>("positionMesObj").GameObject;
        positionTemplate.SetActive(false);
        appointListView = Ctrl<ZRUIListView>("AppointListView");
        appointTemplate = Child(appointListView, "Viewport/appointMesObj").GameObject;
        appointTemplate.SetActive(false);
        appointInterface = Child("AppointInterFace").GameObject;
        appointInterface.SetActive(false);
        Clicks("AppointButton_Return", OnClickAppointButton_Return);
        confirmBtn = Clicks("ConfirmBtn", OnConfirm);
        emptyBtn = Clicks("emptyBtn", OnEmpty);
        assignmentBtn = Presses("assignmentBtn", OnAssignment, shieldSeconds: ClickShield);
        assignmentBtn.GameObject.SetActive(false);
        headline = Ctrl<ZRUIText>("Text_AppHeadline").text;
        makeOverText = Ctrl<ZRUIText>("Text_MakeOver").text;
        var lang = LanguageTableManager.Instance;
        (appoint_Text, maskOver_Text) = (lang.GetContent(AppointHeadline), lang.GetContent(MaskOverHeadline));
        (noPower, postBeenChanged, userIsNoFaction) = (lang.GetContent(NoPowerTip), lang.GetContent(PostChangedTip), lang.GetContent(UserNoFactionTip));
        headline.Content = appoint_Text;
        makeOverText.Content = maskOver_Text;
        Ctrl<ZRUIText>("textConfirm").text.Content = lang.GetContent(ConfirmLabel);
        Ctrl<ZRUIText>("textempty").text.Content = lang.GetContent(EmptyLabel);
        // A press on the dialog itself withdraws the appoint button that a tapped slot is
        // offering.
        GameObject.GetOrAddComponent<Operation>().OnPointerDownCallBack += _ => HideAppointButtons();
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        // FACTIONS brings slots, candidates and results; PERSONINFO brings the cards for candidate
        // rows. OnDestory has to undo both registrations.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PERSONINFO, this);
    }

    /// <summary>
    /// Hiding strips models and appoint buttons but keeps the rows. The slot request sent on the
    /// next show leads to BuildSlots, which replaces them.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Counterpart of the FactionCurtains.Add call below, which runs on each show; the
            // field is still null if the dialog is hidden before its first show.
            skeletonAnim?.Clear(GameObject);
            foreach (var row in postListPrefabList)
            {
                row.RemoveModel();
                row.ShowAppoint(false);
                row.ShowModel(false);
            }
            return;
        }
        ClientContext.Send(GetFactionPositionListSend.Instance.Writer());
        // The answer arrives in OnDataChange as ApplyforList and decides the mark on the
        // applicants' tab.
        ClientContext.Send(GetApplyforJoinListSend.Instance.Writer());
        Transform.SetAsLastSibling();
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.FactionPostion, 0, true, TaskTargrType.RESEARCH, ResearchType.FactionMember);
        FactionPersonnelTabs.SetUp(ZRUIHelper.Instance.Cached(ref dialogPublicUI), this, FactionPersonnelTabs.Page.Posts, dialogBg, null);
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        FactionCurtains.Add(anim, GameObject, panelImg, CurtainLeft, CurtainLeftAt, CurtainRight, CurtainRightAt);
        UpdateMakeOver();
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FACTIONPOSITION, true);
    }

    /// <summary>
    /// Looks up the player's own post in the management table. A post without a row, or with
    /// makeOverFaction other than 1, hides the button. It runs on each show and again after a
    /// successful hand-over, when the player's own post may be a different one.
    /// </summary>
    private void UpdateMakeOver() =>
        makeOverBtn.GameObject.SetActive(FactionManageTableManager.Instance.TryGetValue(UserInfo.Instance.PostId, out var row) && row?.makeOverFaction == 1);

    /// <summary>
    /// Both registrations from Init are removed here; otherwise the subject manager would go on
    /// notifying a dialog whose object is gone.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogFactionPosition>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PERSONINFO, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// Mostly a signal: slots, candidates and results are read from dialogFactionData, which must
    /// hold the new values before the notice is raised. Only the person card and the applicants are
    /// taken from obj.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (GameObject.IsDestroyed) return;
        if (eventData.dataType == ZRDataType.PERSONINFO)
        {
            // A card belongs to one player and is shown only if that player has a row at this
            // moment; one that arrives after the list was cleared finds no row and is dropped.
            if (type == (int)DialogPersonInfoData.InfoType.ChackId && obj is CmdPersonInfoMessageData card && card.infoDic.TryGetValue(card.currentPersonId, out var info))
                appointPrefabList.FirstOrDefault(r => r.memberData?.playerId == card.currentPersonId)?.ShowCard(info);
            return;
        }
        if (eventData.dataType != ZRDataType.FACTIONS) return;
        switch ((DialogFactionsDataType)type)
        {
            case DialogFactionsDataType.FactionPosList:
                // A list arriving during the delay restarts the wait. Two lists 0.1 seconds apart
                // thus cause one rebuild, 0.2 seconds after the second.
                if (refreshing != null) StopCoroutine(refreshing);
                refreshing = StartCoroutine(RefreshEnemy());
                break;
            case DialogFactionsDataType.CanAppointMemberList:
                FillCandidates();
                break;
            case DialogFactionsDataType.AppointPostResult:
                ShowResult(dialogFactionData.em_AppointResult, AppointedTip, false);
                break;
            case DialogFactionsDataType.EmptyPostResult:
                ShowResult(dialogFactionData.em_EmptyPostResult, VacatedTip, false);
                break;
            case DialogFactionsDataType.MakeOverResult:
                ShowResult(dialogFactionData.em_MaskOverPostResult, HandedOverTip, true);
                break;
            // Without an applicants' tab there is no toggle to mark, so the notice is ignored;
            // otherwise one waiting applicant is enough to set the mark.
            case DialogFactionsDataType.ApplyforList when FactionPersonnelTabs.HasApplicantsTab && obj is GetApplyforJoinListReader applicants:
                dialogPublicUI?.SetToggleUpgrade(this, 2, applicants.ApplyforListDataDic.Count > 0);
                break;
        }
    }

    private IEnumerator RefreshEnemy()
    {
        yield return new WaitForSeconds(RefreshDelay);
        // Cleared before building, so the next list does not try to stop a coroutine that is past
        // its wait.
        refreshing = null;
        BuildSlots();
        // Has to follow BuildSlots and precede the page choice, because TotalPage below must count
        // the new rows.
        pageView.UpdatePageView();
        if (m_CurPage == NoPage) pageView.GoToPage(0);
        else
        {
            // Slots may have gone since the page was remembered: with page 2 kept and two pages
            // left, Math.Min(2, 1) gives page 1, the last one. The value is then reset, so an
            // unrelated later list opens at page 0.
            pageView.GoToPage(Math.Min(m_CurPage, pageView.TotalPage - 1));
            m_CurPage = NoPage;
        }
    }

    private void BuildSlots()
    {
        // Models are taken off while the old rows can still be reached; after the clear below,
        // postListPrefabList no longer holds them.
        foreach (var row in postListPrefabList) row.RemoveModel();
        // This item is only a passing one: RemoveAll drops it again, and the rows that stay are
        // those added in the loop.
        postListView.AddItemForUnReUse<ListViewFactionPositionPrefab>(positionTemplate);
        postListView.RemoveAll();
        postListPrefabList.Clear();
        foreach (var slot in dialogFactionData.m_FactionPosListDic.Values.OrderByDescending(s => s.tagKeyId))
        {
            var row = postListView.AddItemForUnReUse<ListViewFactionPositionPrefab>(positionTemplate);
            row.Fill(this, slot);
            postListPrefabList.Add(row);
        }
        postListView.RePostionForUnReUse();
    }

    public void HideAppointButtons()
    {
        foreach (var row in postListPrefabList) row.ShowAppoint(false);
    }

    /// <summary>A slot tapped: only it offers appointing (never the leader's) and it is remembered.</summary>
    public void OnSlotTapped(ListViewFactionPositionPrefab row)
    {
        HideAppointButtons();
        // Post 1003 changes hands through OnMakeOver, not by appointing. The leader's slot is
        // still remembered below like the others.
        row.ShowAppoint(row.positionData!.postId != LeaderPost);
        pitchOnPostKey = row.positionData.tagKeyId;
        pitchOnPostCurPlayerName = row.positionData.userName;
    }

    /// <summary>
    /// Relies on OnSlotTapped having run for the same row: that call revealed this button and
    /// stored the slot key and holder that OnConfirm and OnEmpty send later.
    /// </summary>
    public void OnAppointTapped(ListViewFactionPositionPrefab row)
    {
        ClientContext.Send(GetCanAppointMemberListSend.Instance.Writer(row.positionData!.postId, CanAppointMemListType.AllCanAppoint));
        OpenPanel(appoint_Text, false);
        row.ShowAppoint(false);
    }

    /// <summary>
    /// With handOver true only assignmentBtn is shown; with false, confirmBtn and emptyBtn are. The
    /// two modes share the list and the headline, so each opening sets them all.
    /// </summary>
    private void OpenPanel(string title, bool handOver)
    {
        // the last panel's candidates are no answer to this one: the list stays empty until the server's arrives
        ClearCandidates();
        pitchOnUserName = "";
        appointInterface.SetActive(true);
        headline.Content = title;
        assignmentBtn.GameObject.SetActive(handOver);
        confirmBtn.GameObject.SetActive(!handOver);
        emptyBtn.GameObject.SetActive(!handOver);
    }

    private void ClearCandidates()
    {
        appointListView.AddItemForUnReUse<ListViewFactionAppointPrefab>(appointTemplate);
        appointListView.RemoveAll();
        appointPrefabList.Clear();
    }

    /// <summary>
    /// Serves both modes, as candidates for a post and for the leadership arrive in the same
    /// dictionary. Clearing first keeps a repeated answer from doubling the rows.
    /// </summary>
    private void FillCandidates()
    {
        ClearCandidates();
        foreach (var member in dialogFactionData.m_CanAppointMemberList.Values)
        {
            var row = appointListView.AddItemForUnReUse<ListViewFactionAppointPrefab>(appointTemplate);
            row.Fill(this, member);
            appointPrefabList.Add(row);
        }
        appointListView.RePostionForUnReUse();
    }

    public void OnCandidatePicked(ListViewFactionAppointPrefab row)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_Item);
        // Rows are matched by name, which also takes the mark off the row picked before.
        foreach (var r in appointPrefabList) r.Pick(r.appointMemberName == row.appointMemberName);
        pitchOnUserName = row.appointMemberName;
        // Sent only with an appointment; the hand-over request carries just the name.
        pitchOnUserCurPostId = row.memberData!.postId;
    }

    private void OnConfirm()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_True);
        // The shield goes on before the check, so a press with nobody picked is held for
        // ConfirmShield seconds too.
        ShieldSelectableTools.ShieldSelectable(confirmBtn, ConfirmShield, ShieldSelectableType.INTERACTABLE);
        if (pitchOnUserName.Length == 0)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NoPickTip));
            return;
        }
        // Noted at the moment of sending, so the rebuild after a success returns to the page the
        // player acted on.
        m_CurPage = pageView.CurPage;
        ClientContext.Send(AppointActionMessageSend.Instance.Writer(pitchOnPostKey, pitchOnPostCurPlayerName, pitchOnUserName, pitchOnUserCurPostId));
    }

    private void OnEmpty()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_Cancel);
        ShieldSelectableTools.ShieldSelectable(emptyBtn, ClickShield, ShieldSelectableType.INTERACTABLE);
        // An empty holder name means there is nobody to remove, so the player gets a tip and no
        // request goes out. No candidate needs to be picked for this.
        if (pitchOnPostCurPlayerName.Length == 0)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(VacantTip));
            return;
        }
        m_CurPage = pageView.CurPage;
        ClientContext.Send(EmptyPostMessageSend.Instance.Writer(pitchOnPostKey, pitchOnPostCurPlayerName));
    }

    /// <summary>
    /// Needs no tapped slot: candidates are asked for post 1003, and the pitchOn slot fields are
    /// not used on this path.
    /// </summary>
    private void OnMakeOver()
    {
        HideAppointButtons();
        ClientContext.Send(GetCanAppointMemberListSend.Instance.Writer(LeaderPost, CanAppointMemListType.MaskOverLeader));
        OpenPanel(maskOver_Text, true);
    }

    private void OnAssignment()
    {
        if (pitchOnUserName.Length == 0)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NoHandOverPickTip));
            return;
        }
        var lang = LanguageTableManager.Instance;
        // Copied so that the name in the question is the name that is sent, even if
        // pitchOnUserName changes while the question is open.
        string name = pitchOnUserName;
        MsgDlg.Show(makeOverText.Content, lang.ReplaceWord(HandOverConfirm, name), () =>
        {
            // Runs only on agreement; cancelling leaves the remembered page alone and sends
            // nothing.
            m_CurPage = pageView.CurPage;
            ClientContext.Send(MakeOverLeaderMessageSend.Instance.Writer(name));
        }, null, null, lang.GetContent(OkText), lang.GetContent(CancelText));
    }

    /// <summary>
    /// Serves the return button and, through ShowResult, each success. The holder name can be
    /// emptied because OnAppointTapped hid the row's button, so the next appointment starts with
    /// OnSlotTapped, which fills it again.
    /// </summary>
    public void OnClickAppointButton_Return()
    {
        foreach (var row in appointPrefabList) row.Pick(false);
        pitchOnUserName = "";
        pitchOnPostCurPlayerName = "";
        assignmentBtn.GameObject.SetActive(false);
        confirmBtn.GameObject.SetActive(true);
        emptyBtn.GameObject.SetActive(true);
        appointInterface.SetActive(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_AppointReturn);
    }

    /// <summary>
    /// Refusals leave the panel and the pick as they are, so the player can choose again. A result
    /// without a case gives an empty text, shows no tip and ends at the success check.
    /// </summary>
    private void ShowResult(Em_AppointResult result, uint succeedTip, bool handOver)
    {
        string tip = result switch
        {
            Em_AppointResult.Succeed => LanguageTableManager.Instance.GetContent(succeedTip),
            Em_AppointResult.NoPower => noPower,
            Em_AppointResult.PostBeenChanged => postBeenChanged,
            Em_AppointResult.UserIsNoFaction => userIsNoFaction,
            _ => "",
        };
        if (tip.Length > 0) TipManager.Instance.ShowTip(tip);
        if (result != Em_AppointResult.Succeed) return;
        if (handOver) UpdateMakeOver();
        OnClickAppointButton_Return();
        // The answer comes back as FactionPosList, and RefreshEnemy then shows the changed
        // holders.
        ClientContext.Send(GetFactionPositionListSend.Instance.Writer());
    }
}
