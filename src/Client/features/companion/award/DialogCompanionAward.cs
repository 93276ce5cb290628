/*
 * Runs the award screen as a loop of request, reported change and redraw. Init builds three
 * billboards and registers for role data changes; showing the screen clicks the first billboard,
 * which requests the daily claims. OnDataChange then rebuilds the award rows from the tables and
 * the claimed ids. Claims from a row or the claim-all button travel the same way, with a tip and a
 * reward window added when the answer comes in. The type of the drawn list and the chosen
 * companion are shared state that decides what a claim asks for, so both must match what the
 * player sees.
 */
namespace Client;

/// <summary>
/// The awards that companion intimacy earns: daily awards (today's summed intimacy), one companion's
/// grade awards (chosen from the grade billboard's menu) and lasting awards (the summed lasting
/// intimacy). Each row claims its award, leads to the companion screen, or shows it claimed; the
/// claim-all button claims the shown family. Red dots mark what can be claimed.
/// </summary>
public sealed partial class DialogCompanionAward : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// The colours are hex strings for CommonVariable.HexToColor, and the sprite names are looked
    /// up in the Common sprite set by the award rows.
    /// </summary>
    public const string TabName = "陪伴奖励", NothingTip = "没有可领取的奖励", DayClaimedTip = "成功领取每日奖励", PerpetualClaimedTip = "成功领取永久奖励",
        GradeClaimedTip = "成功领取奖励", GoText = "前往陪伴", ClaimedColour = "6868AEFF", OpenColour = "BD5900FF",
        ClaimedSprite = "button_Universal_red_button_4", OpenSprite = "button_Universal_red_button_1", SelectedColour = "258787FF";

    /// <summary>
    /// Keys into the language table for the button text of a claimed and of a claimable row; the
    /// text for going to the companion is the constant GoText instead.
    /// </summary>
    public const uint ClaimedTextId = 10674, ClaimTextId = 10258;

    /// <summary>
    /// Handed to ShieldSelectable on a click. The grade billboard is shielded longer than its menu
    /// rows, so companions can be switched quickly.
    /// </summary>
    public const float BillboardShieldSeconds = 0.5f, MenuShieldSeconds = 0.1f;

    /// <summary>
    /// The order is fixed by BuildBillboards: 0 daily, 1 grade, 2 lasting. ShowDlg and
    /// RefreshListBillboardItem rely on these indexes.
    /// </summary>
    public readonly List<BillboardItem> billboardItemList = new();
    public readonly List<RewardListItem> RewardListItemList = new();
    public BillboardItem? selectedBillboardItem;
    /// <summary>
    /// Names the list that is drawn, not the billboard last clicked. It changes when a list is
    /// rebuilt, so between a click and its answer a claim still applies to the rows on screen.
    /// </summary>
    public AwardToggleType CurrentRewardListToggleType { get; private set; }
    /// <summary>
    /// Written by a click on a companion in the menu and read by single and claim-all grade
    /// requests; 0 means that none has been chosen yet.
    /// </summary>
    public uint CurrentRewardListNPCItemID;
    /// <summary>
    /// While this is false OnDataChange ignores reported changes, so a hidden screen does not
    /// redraw or show tips.
    /// </summary>
    public bool IsDialogShow { get; private set; }
    public DialogCompanionData dialogCompanionData = null!;
    public DialogPublicUI? m_DialogPublicUI;
    public DialogUISkeletonAnim? m_DialogUISkeletonAnim;
    public ZRUIDropView m_ZRDropView = null!;
    public GameObject m_RankingPanel = null!, m_Board = null!, m_ObjBillboardItem = null!, RewardListItemCloneTargetObj = null!;
    public Image m_ImgDialogBg = null!;
    public Button GetAllAwardButton = null!, PlayWayButton = null!;
    public ZRUIListView m_ListViewBillboard = null!, RewardListListView = null!;

    /// <summary>
    /// The companion data, the billboard template and the drop view must be ready before
    /// BuildBillboards, which uses all three. The drop view's own Init comes last, after the
    /// billboards have registered with it.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        m_RankingPanel = Ctrl<ZRUIPanel>("RankingPanel").GameObject;
        m_Board = Ctrl<ZRUIPanel>("Board").GameObject;
        m_ImgDialogBg = Ctrl<ZRUIImage>("DialogBg").image;
        GetAllAwardButton = Clicks("GetAllAwardButton", OnGetAllAwardButtonClick);
        PlayWayButton = Clicks("PlayWayButton", OnPlayWayButtonClick);
        m_ListViewBillboard = Ctrl<ZRUIListView>("BillboardList");
        m_ObjBillboardItem = Child(m_ListViewBillboard, "BillboardItem").GameObject;
        m_ObjBillboardItem.SetActive(false);
        RewardListListView = Ctrl<ZRUIListView>("RewardListListView");
        RewardListItemCloneTargetObj = Child(RewardListListView, "RewardListItem").GameObject;
        RewardListItemCloneTargetObj.SetActive(false);
        m_ZRDropView = m_ListViewBillboard.GameObject.GetOrAddComponent<ZRUIDropView>();
        // Registers for role changes, through which the answers to this screen's requests arrive;
        // OnDestory removes the registration.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
        BuildBillboards();
        m_ZRDropView.Init();
    }

    /// <summary>
    /// Empties the list view, the item list and the drop view together, so that none of them keeps
    /// a billboard the others have dropped, and then adds one billboard for each family.
    /// </summary>
    private void BuildBillboards()
    {
        m_ListViewBillboard.RemoveAll();
        billboardItemList.Clear();
        m_ZRDropView.Clear();
        // This order gives the billboards their indexes; changing it would put the red dots on the
        // wrong families and open the screen on another list.
        foreach (var type in new[] { CompanionAwardType.EVERYDAYINTIMACY, CompanionAwardType.INTIMACYGRADLE, CompanionAwardType.INTIMACYTOTALAWARD })
        {
            var item = m_ListViewBillboard.AddItemForUnReUse<BillboardItem>(m_ObjBillboardItem);
            // Must come before SetBillboard, which reads the companion data through this
            // reference.
            item.dialogCompanionReward = this;
            billboardItemList.Add(item);
            item.SetBillboard(type, m_ZRDropView);
        }
        m_ListViewBillboard.RePostionForUnReUse();
    }

    /// <summary>
    /// Hiding recycles the panel and clears the skeleton animations, then returns. Showing records
    /// the screen for navigation, refreshes the dots and the frame, and opens the daily list.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        // Set before the first billboard is clicked below, because OnDataChange would otherwise
        // drop the answer to that request.
        IsDialogShow = bShow;
        base.ShowDlg(bShow);
        if (!bShow)
        {
            PanelTweenManager.Instance.RecycleBigPanel(this);
            m_DialogUISkeletonAnim?.Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        // This record is what JumpToCompanion relies on when it goes back through the navigation
        // system.
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.CompanionAward, 0, false,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        RefreshListBillboardItem();
        UpdatePublicUi();
        UpdateUiSkeletonAnim();
        SetBillboardFoldState();
        // Opens on the daily billboard through its normal click, which selects it and asks for the
        // claims. Rows from an earlier visit stay until the answer rebuilds the list.
        billboardItemList[0].OnClick();
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_RANK, true);
    }

    private void UpdatePublicUi()
    {
        // The shared bar is fetched on first use and kept. OnPlayWayButtonClick does the same, so
        // either may run first.
        var bar = m_DialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Title = "writing_accompany",
            Tabs = [new(TabName, null)],
            Lit = 1,
            Parent = m_ImgDialogBg.Transform,
            TabsParent = m_ImgDialogBg.Transform,
        });
    }

    private void UpdateUiSkeletonAnim()
    {
        m_DialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // This runs on every show, so the window's earlier animations are cleared before the
        // curtains are added again.
        m_DialogUISkeletonAnim.Clear(GameObject);
        m_DialogUISkeletonAnim.AddBigWindowCurtains(m_RankingPanel.GetComponent<RectTransform>(), GameObject);
    }

    /// <summary>Every billboard folded (nothing redrawn).</summary>
    public void SetBillboardFoldState()
    {
        foreach (var item in billboardItemList) item.isUnfold = false;
    }

    /// <summary>The billboards' red dots and those of the grade menu's companions (none for a companion without grade data).</summary>
    public void RefreshListBillboardItem()
    {
        // The fixed indexes below need all three billboards, so nothing is done before they are
        // built.
        if (billboardItemList.Count != 3) return;
        billboardItemList[0].RedDotImage.GameObject.SetActive(dialogCompanionData.GetCompanionDayAwardRedDot());
        billboardItemList[2].RedDotImage.GameObject.SetActive(dialogCompanionData.GetCompanionPerpetualRedDot());
        // One call gives both the billboard's dot and the dictionary of dots by companion id that
        // the menu rows use on the next line.
        billboardItemList[1].RedDotImage.GameObject.SetActive(dialogCompanionData.GetCompanionNPCIntimacyRedDot(out var dots));
        foreach (var menu in billboardItemList[1].billboardMenuItemList) menu.billboardRedDotImg.SetActive(dots.GetValueOrDefault(menu.npcItemID));
    }

    /// <summary>Asks for the daily or lasting claims; the list is drawn when they are told.</summary>
    public void SwitchAwardToggle(CompanionAwardType type)
    {
        // The grade family sends nothing here, because its request needs a companion id; the click
        // on a menu row sends that one.
        switch (type)
        {
            case CompanionAwardType.EVERYDAYINTIMACY:
                ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetCompanionDataWriter(CompanionNPCMessageType.GET_DAY_AWARD));
                break;
            case CompanionAwardType.INTIMACYTOTALAWARD:
                ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetCompanionDataWriter(CompanionNPCMessageType.GET_PERPETUAL_AWARD));
                break;
            case CompanionAwardType.INTIMACYGRADLE:
                break;
            default:
                GameDebugLog.LogError("Error, pelase check whether keep dafault value");
                break;
        }
    }

    /// <summary>
    /// Goes through all billboards and lights just the chosen one, whatever was lit before. The
    /// menu callback uses it, while a billboard click uses RefreshBillboardItemSelectState, which
    /// touches only the old and the new one.
    /// </summary>
    public void SelectBillboardItem(BillboardItem chosen)
    {
        selectedBillboardItem = chosen;
        foreach (var item in billboardItemList) item.SetSelected(ReferenceEquals(item, chosen));
    }

    public void RefreshBillboardItemSelectState(BillboardItem? before, BillboardItem chosen)
    {
        // The former billboard goes dark before the chosen one is lit, so clicking the selected
        // billboard again leaves it lit. On the first click there is no former one.
        before?.SetSelected(false);
        selectedBillboardItem = chosen;
        chosen.SetSelected(true);
    }

    /// <summary>A daily or lasting list: the unclaimed awards in table order, then the claimed ones.</summary>
    public void RefreshCommonAwardListView(AwardToggleType toggle)
    {
        // The old rows go before the type is checked, so an unsupported type logs an error and
        // leaves an empty list.
        ClearRows();
        CurrentRewardListToggleType = toggle;
        List<uint> all, claimed;
        uint reached;
        // Both families share the drawing below and differ in three inputs: the table's award ids,
        // the ids already claimed, and the summed intimacy that each row compares with its need.
        switch (toggle)
        {
            case AwardToggleType.PERPETUALAWARD:
                (all, claimed, reached) = (AccompanyAwardTableManager.Instance.GetAllPerpetualAward(), dialogCompanionData.CompanionPerpetualGetAwardList,
                    dialogCompanionData.CurrentNPCTotalIntimacy.PerpetualIntiamcy);
                break;
            case AwardToggleType.DAYAWARD:
                (all, claimed, reached) = (AccompanyAwardTableManager.Instance.GetAllDayAward(), dialogCompanionData.CompanionDayGetAwardList,
                    dialogCompanionData.CurrentNPCTotalIntimacy.DayIntimacy);
                break;
            default:
                GameDebugLog.LogError("Error,please check your logic");
                return;
        }
        // With table ids 1, 2, 3 and 2 already claimed, the rows come out as 1, 3, 2, which keeps
        // what is still open at the top.
        foreach (uint id in all.Where(id => !claimed.Contains(id))) AddAwardRow(id, false, reached);
        // Claimed rows follow the order of the claimed list itself, not that of the table.
        foreach (uint id in claimed) AddAwardRow(id, true, reached);
        RewardListListView.RePostionForUnReUse();
    }

    private void AddAwardRow(uint awardId, bool claimed, uint reached)
    {
        var row = RewardListListView.AddItemForUnReUse<RewardListItem>(RewardListItemCloneTargetObj);
        row.dialogCompanionAward = this;
        row.companionDayAwardID = awardId;
        row.isGetAward = claimed;
        // The row's back reference and id are set above, since a click on its button needs them to
        // build the claim.
        row.FillRewards(AccompanyAwardTableManager.Instance.GetAwardIDCountDic(awardId));
        // The need comes from the award table and falls back to 0 for an id without a row there.
        uint need = AccompanyAwardTableManager.Instance.TryGetValue(awardId, out var data) ? data.AwardNeewFavorabilityValue : 0;
        row.RefreshUIButtonAndTitle(claimed, reached, need);
        RewardListItemList.Add(row);
    }

    /// <summary>A companion's grade list: its unclaimed grades above 0 in table order, then the claimed ones.</summary>
    public void RefreshNPCIntimacyAwardGrade(uint npcItemID, List<uint> claimed)
    {
        ClearRows();
        CurrentRewardListToggleType = AwardToggleType.NPCGRADEAWARD;
        var grades = AccompanyIntimacyTableManager.Instance.GetAllIntimacyGradeList(npcItemID);
        foreach (uint grade in grades.Where(g => g != 0 && !claimed.Contains(g))) AddGradeRow(npcItemID, grade, false);
        foreach (uint grade in claimed) AddGradeRow(npcItemID, grade, true);
        RewardListListView.RePostionForUnReUse();
    }

    private void AddGradeRow(uint npcItemID, uint grade, bool claimed)
    {
        var row = RewardListListView.AddItemForUnReUse<RewardListItem>(RewardListItemCloneTargetObj);
        row.dialogCompanionAward = this;
        row.currentIntimacyGradle = grade;
        row.isGetAward = claimed;
        uint reached = 0, need = 0;
        // The item id has to be translated first: the type row found by it supplies
        // CompanionNPCID, which is the key of the companion records. If either lookup fails, an
        // error is logged and the row is drawn with 0 reached.
        var type = CompanionTypeTableManager.Instance.GetCompanionTypeTableDataWithNPCItemID(npcItemID);
        if (type != null && dialogCompanionData.CompanionNPCInfoDic.TryGetValue(type.CompanionNPCID, out var info)) reached = info.NPCPerpetualIntimacy;
        else GameDebugLog.LogError("Error,no companion record for item " + npcItemID);
        // The grade is checked against the companion's grade list before its needed intimacy is
        // asked for; an unknown grade logs an error and keeps a need of 0.
        if (AccompanyIntimacyTableManager.Instance.GetAllIntimacyGradeList(npcItemID).Contains(grade)) need = AccompanyIntimacyTableManager.Instance.GetUpgradeIntimacy(grade, npcItemID);
        else GameDebugLog.LogError("Error,no grade " + grade + " for item " + npcItemID);
        row.FillRewards(AccompanyIntimacyTableManager.Instance.GetRewardIDCountDictByNpcId(npcItemID, grade));
        row.RefreshUIButtonAndTitle(claimed, reached, need);
        RewardListItemList.Add(row);
    }

    /// <summary>
    /// The list view and the row list are emptied together, so RewardListItemList matches the rows
    /// on screen.
    /// </summary>
    private void ClearRows()
    {
        RewardListListView.RemoveAll();
        RewardListItemList.Clear();
    }

    /// <summary>This screen closes and the companion screen shows (again, when it was under it).</summary>
    public void JumpToCompanion()
    {
        // Going back may already bring up the companion screen if it lay underneath, so its
        // visibility is tested afterwards and it is shown just when it is still missing.
        ZRNavigationSystem.Instance.Back(this);
        if (!ZRUIHelper.Instance.DialogVisible<DialogCompanion>()) ZRUIHelper.Instance.GetInstance<DialogCompanion>().ShowDlg(true);
    }

    public void OnGetAllAwardButtonClick()
    {
        // Follows the drawn list and sends nothing while no list has been drawn. There is no check
        // here for claimable awards; an answer with no gained ids leads to the nothing-to-claim
        // tip in OnDataChange.
        switch (CurrentRewardListToggleType)
        {
            case AwardToggleType.DAYAWARD:
                ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.AddAllDayAward());
                break;
            case AwardToggleType.PERPETUALAWARD:
                ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.AddAllPerpetualAward());
                break;
            case AwardToggleType.NPCGRADEAWARD:
                // Claims for the companion last clicked in the menu.
                ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.AddAllNPCIntimacyGradeAward(CurrentRewardListNPCItemID));
                break;
        }
    }

    public void OnPlayWayButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Compainion_ShowTip);
        var bar = m_DialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.SetChildDescribe(DescribeType.COMPANION_REWARD, DescribePosition.TWO_WORDS);
        bar.SetChildDescribeParent(Transform);
        bar.ShowChildDescribe(true);
    }

    /// <summary>
    /// Role changes carry the message type as a number, which picks the redraw. Types without a
    /// case, and messages of the wrong class, change no rows but still reach the red dot refresh at
    /// the end.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!IsDialogShow || eventData?.dataType != ZRDataType.ROLE) return;
        switch ((CompanionNPCMessageType)type)
        {
            case CompanionNPCMessageType.GET_DAY_AWARD:
                RefreshCommonAwardListView(AwardToggleType.DAYAWARD);
                break;
            case CompanionNPCMessageType.GET_PERPETUAL_AWARD:
                RefreshCommonAwardListView(AwardToggleType.PERPETUALAWARD);
                break;
            case CompanionNPCMessageType.ADD_DAY_AWARD or CompanionNPCMessageType.ADD_PERPETUAL_AWARD:
                if (obj is not AddDayOrPerpetualAwardMessage added)
                {
                    GameDebugLog.LogError("Error,please check");
                    break;
                }
                bool day = type == (int)CompanionNPCMessageType.ADD_DAY_AWARD;
                // The list is redrawn from the companion data before the tip, so the claimed rows
                // have already moved to the end when the reward window opens. The message itself
                // supplies just the ids gained by this claim.
                RefreshCommonAwardListView(day ? AwardToggleType.DAYAWARD : AwardToggleType.PERPETUALAWARD);
                if (added.CurrentGetAwardIDList.Count == 0) TipManager.Instance.ShowTip(NothingTip);
                else
                {
                    TipManager.Instance.ShowTip(day ? DayClaimedTip : PerpetualClaimedTip);
                    ShowAward(added.CurrentGetAwardIDList);
                }
                break;
            case CompanionNPCMessageType.GET_NPCINTIMACYGRADE_AWARD:
                if (obj is GetNPCIntimacyGradeAwardMessage grades) RefreshNPCIntimacyAwardGrade(grades.NPCItemID, grades.GetAwardIDList);
                else GameDebugLog.LogError("Error,please check");
                break;
            case CompanionNPCMessageType.ADD_NPCINTIMACYGRADE_AWARD:
                if (obj is not AddNPCIntimacyAwardGradeMessage gained)
                {
                    GameDebugLog.LogError("Error,please check");
                    break;
                }
                // The message holds two lists: CompanionAwardIDList is drawn as the claimed
                // grades, while CurrentGetAwardIDList holds what this claim gained and decides
                // between the tip and the reward window.
                RefreshNPCIntimacyAwardGrade(gained.npcItemID, gained.CompanionAwardIDList);
                if (gained.CurrentGetAwardIDList.Count == 0) TipManager.Instance.ShowTip(NothingTip);
                else
                {
                    TipManager.Instance.ShowTip(GradeClaimedTip);
                    ShowIntimaycGradeAward(gained.CurrentGetAwardIDList, gained.npcItemID);
                }
                // After a grade claim the companion's grades are requested again. The answer has
                // the GET type, which redraws without sending anything, so this does not loop.
                ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetNPCIntimacyGradeAward(CompanionNPCMessageType.GET_NPCINTIMACYGRADE_AWARD, gained.npcItemID));
                break;
        }
        // Claims and new intimacy can change what is claimable, so the dots are worked out again
        // after every role change handled while the screen is shown.
        RefreshListBillboardItem();
    }

    /// <summary>
    /// The table turns the gained ids into one dictionary of item id to count, so several awards
    /// share a single reward window.
    /// </summary>
    public void ShowAward(List<uint> awardIds) => ShowReward(AccompanyAwardTableManager.Instance.GetAwardIDCountDic(awardIds));

    public void ShowIntimaycGradeAward(List<uint> grades, uint npcItemID)
    {
        // Adds up the rewards of all gained grades by item. If one grade gives 5 of an item and
        // another gives 3 of the same item, the window shows it once with 8.
        var sum = new Dictionary<uint, uint>();
        foreach (uint grade in grades)
            foreach (var (item, count) in AccompanyIntimacyTableManager.Instance.GetRewardIDCountDictByNpcId(npcItemID, grade))
                sum[item] = sum.GetValueOrDefault(item) + count;
        ShowReward(sum);
    }

    private static void ShowReward(Dictionary<uint, uint> items)
    {
        // Without any items no window is opened, and the tip alone tells the player about the
        // claim.
        if (items.Count == 0) return;
        // The reward window takes an ordered dictionary, so the items are copied over in the order
        // they are enumerated.
        var ordered = new OrderedDictionary<uint, uint>();
        foreach (var (id, count) in items) ordered[id] = count;
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        reward.ShowDlg(true);
        reward.UpdateRewardList(ordered, null, false, true, false, 0);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogCompanionAward>();
        // Undoes the registration made in Init, so that role changes no longer reach this dialog
        // once its object is destroyed.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        GameObject.Destroy(GameObject);
    }
}
