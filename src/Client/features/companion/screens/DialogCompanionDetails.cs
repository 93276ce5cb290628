/*
 * Drives the companion detail pages from server replies held in the shared DialogCompanionData.
 * Init binds the controls, subscribes to ROLE changes and requests the roster, so it has to run
 * before anything else here. Replies come back through OnDataChange, which acts only while the
 * dialog is shown: a roster reply builds or refreshes the pages and then displays the selected
 * companion. Buttons, drags and roster replies all end in RefreshCurrentNPC, which stores the
 * selection, fills the texts and radar, and requests the keepsake. The keepsake reply fills the
 * last text separately, matched against the selection at that moment.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// One companion per page: figure, full name, grade, intimacy against the next grade, the six rough
/// values of the grade as numbers and a radar, the grade's first bonus and the keepsake's bonus.
/// Each page turn selects the page's companion and asks for its keepsake.
/// </summary>
public sealed class DialogCompanionDetails : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Sizes the text rows and the radar corners alike. Raising it needs matching RoughlyNameText
    /// and RoughlyValueText controls in the prefab, because Init looks up each numbered pair.
    /// </summary>
    public const int RoughRowCount = 6;
    /// <summary>
    /// Keys into the language table: the two titles are resolved once in Init, the not-yet text
    /// whenever a keepsake reply finds the grade too low.
    /// </summary>
    public const uint IntimacyAdditionTitleId = 11709, CourtshipDisplayTitleId = 11710, NotYetId = 11748;
    // "#44B335" and "#EE2523", opaque, in the eight-digit form the colour reader takes
    public const string ShownColour = "44B335FF", NotYetColour = "EE2523FF";
    public const string NoLevelLog = "companionLvTableData is null,please check your table data", WrongPayloadLog = "Please check you obj is as upgradeKeepsakeInNPCDating";

    /// <summary>A rough-attribute row: its name and its value.</summary>
    public readonly record struct RoughlypropertyComponent(Text RoughlyNameText, Text RoughlyValueText);

    public Text NPCValueText = null!, CompanionNPCNameText = null!, NPCTitleLevelText = null!, IntimacyAdditionTitleText = null!,
        CourtshipDisplayTitleText = null!, IntimacyAdditionContentText = null!, CourtshipDisplayContentText = null!;
    /// <summary>
    /// Its FillAmount shows the progress fraction that CompanionTexts.Progress returns together
    /// with the text for NPCValueText.
    /// </summary>
    public Image ProgressValueImage = null!;
    public Button LeftMoveButton = null!, RightMoveButton = null!;
    public ZRPolygonPast zRPolygonPast = null!;
    public readonly List<RoughlypropertyComponent> RoughlypropertyComponentList = new();
    public ZRUIListView CompanionNPCListView = null!;
    /// <summary>
    /// Pages by position, filled in the enumeration order of CompanionNPCInfoDic. RefreshCurrentNPC
    /// uses a page number as an index here, so list order and pager order must stay the same.
    /// </summary>
    public readonly List<CompanionDetailsNPCItem> companionNPCItemList = new();
    public GameObject companionNPCItemCloneTargetObj = null!;
    public ZRUIPageView CompanionNPCItemZRUIPageView = null!;
    public Operation operation = null!;
    /// <summary>
    /// True until RefreshCurrentNPC has displayed a companion. ShowDlg reads it to decide whether
    /// to request the roster again.
    /// </summary>
    public bool IsFirstIn = true;
    /// <summary>
    /// Stays null until UpdatePublicUI first fetches it, then is reused on later shows.
    /// </summary>
    public DialogPublicUI? dialogPublicUI;
    public DialogCompanionData dialogCompanionData = null!;

    /// <summary>
    /// Mirrors the last ShowDlg argument; while false, OnDataChange drops each notification.
    /// </summary>
    public bool IsDialogShow { get; private set; }

    /// <summary>
    /// Becomes true after the first companion has been displayed and is not reset in this class.
    /// </summary>
    public bool IsCompanionNPCInfoInit { get; private set; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        NPCValueText = Txt("NPCValueText");
        ProgressValueImage = Ctrl<ZRUIImage>("ProgressValueImage").image;
        CompanionNPCNameText = Txt("CompanionNPCNameText");
        NPCTitleLevelText = Txt("NPCTitleLevelText");
        IntimacyAdditionTitleText = Txt("IntimacyAdditionTitleText");
        CourtshipDisplayTitleText = Txt("CourtshipDisplayTitleText");
        IntimacyAdditionContentText = Txt("IntimacyAdditionContentText");
        CourtshipDisplayContentText = Txt("CourtshipDisplayContentText");
        LeftMoveButton = Ctrl<ZRUIButton>("LeftMoveButton").button;
        RightMoveButton = Ctrl<ZRUIButton>("RightMoveButton").button;
        zRPolygonPast = Ctrl<ZRUIPolygonPast>("RoughlyPolygon").polygonPast;
        // Emptying the list first keeps a repeated Init from doubling the rows.
        RoughlypropertyComponentList.Clear();
        // Control names count from 1 while the list counts from 0, so "RoughlyNameText1" lands at
        // index 0 and "RoughlyNameText6" at index 5.
        for (int k = 1; k <= RoughRowCount; k++)
            RoughlypropertyComponentList.Add(new RoughlypropertyComponent(Txt("RoughlyNameText" + k), Txt("RoughlyValueText" + k)));
        CompanionNPCListView = Ctrl<ZRUIListView>("CompanionNPCListView");
        companionNPCItemCloneTargetObj = Child(CompanionNPCListView, "CompanionNPCItem").GameObject;
        CompanionNPCItemZRUIPageView = CompanionPager.Bind(CompanionNPCListView, LeftMoveButton, RightMoveButton);
        var language = LanguageTableManager.Instance;
        IntimacyAdditionTitleText.Content = language.GetContent(IntimacyAdditionTitleId);
        CourtshipDisplayTitleText.Content = language.GetContent(CourtshipDisplayTitleId);
        dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        // Subscribing comes before the request below, so a listener is in place when the reply
        // arrives. OnDestory removes this subscription.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
        ClientGetCompanionNPCInfoDataCmd();
        var ids = CompanionLVSZTableManager.Instance.GetAllIdList();
        var sex = UserInfo.Instance.Gender;
        // Labels the rows from the first six ids of the table, or fewer if the table is shorter.
        // An id without a row is skipped and its label stays as it was, so later labels keep their
        // index.
        for (int i = 0; i < RoughRowCount && i < ids.Count; i++)
        {
            if (!CompanionLVSZTableManager.Instance.TryGetValue(ids[i], out var row)) continue;
            // A female player gets the MalePropType names and a male player the FemalePropType
            // names; any other gender value leaves the labels untouched.
            if (sex == emSexType.Female) RoughlypropertyComponentList[i].RoughlyNameText.Content = row.MalePropType;
            else if (sex == emSexType.Male) RoughlypropertyComponentList[i].RoughlyNameText.Content = row.FemalePropType;
        }
    }

    private Text Txt(string name) => Ctrl<ZRUIText>(name).text;

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        // Set before the requests below go out, because OnDataChange ignores replies while this is
        // false.
        IsDialogShow = bShow;
        if (!bShow)
        {
            CompanionFigurePage.ClearAll(companionNPCItemList, dialogPublicUI);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.CompanionDetails, 0, false,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        // Init has already sent the roster request, so a first show does not repeat it. Once a
        // companion has been displayed, each reopening asks for fresh data.
        if (!IsFirstIn) ClientGetCompanionNPCInfoDataCmd();
        Transform.SetAsLastSibling();
        UpdatePublicUI();
        ClientGetCompanionNPCDateInfoDataCmd();
        dialogPublicUI?.PlayAnimation(true);
        GuideSystem.Instance.ResetDialog(this);
    }

    public void UpdatePublicUI()
    {
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.COMPANION,
            DescribeAt = DescribePosition.FOUR_WORDS,
            Title = "writing_bicon_33",
            Money = false,
            LeftBg = false,
        });
    }

    public void ClientGetCompanionNPCInfoDataCmd() =>
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetCompanionDataWriter(CompanionNPCMessageType.GET_NPCINFO));

    public void ClientGetCompanionNPCDateInfoDataCmd() =>
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetCompanionDataWriter(CompanionNPCMessageType.GET_DATEINFO));

    public void ClientGetKeepsakeInNPCDatingCmd(uint npcItemID) =>
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetOrUpgradeKeepsakeInNPCDatingWriter(CompanionNPCMessageType.GET_KEEPSAKE_IN_NPCDATING, npcItemID));

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A null eventData also ends here, since its missing dataType compares unequal to ROLE.
        if (!IsDialogShow || type == (int)CompanionNPCMessageType.NONE || eventData?.dataType != ZRDataType.ROLE) return;
        switch ((CompanionNPCMessageType)type)
        {
            case CompanionNPCMessageType.GET_KEEPSAKE_IN_NPCDATING:
                // The type pattern rejects null as well as a wrong type, so both are logged
                // instead of reaching the refresh.
                if (obj is GetKeepsakeInNPCDatingMessage keepsake) OnRefreshGetKeepsakeInNPCDating(keepsake);
                else GameDebugLog.LogError(WrongPayloadLog);
                break;
            case CompanionNPCMessageType.GET_NPCINFO:
                OnRefreshNPCInfoDataChange();
                break;
        }
    }

    public void OnRefreshNPCInfoDataChange()
    {
        // Pages must exist before a companion is displayed, because RefreshCurrentNPC starts the
        // figure animation on the companion's page. Turning the pager comes last and is skipped
        // when no companion is selected (id 0) or there are no pages.
        RefreshCompanionNPCListView();
        RefreshCurrentNPC(-1);
        uint current = dialogCompanionData.CurrentCompanionNPCID;
        if (current != 0 && companionNPCItemList.Count > 0) CompanionNPCListViewSetItem(current);
    }

    /// <summary>
    /// Creates the pages only while the list is empty; afterwards the existing pages are refilled
    /// in place. If the page count differs from the roster count, it logs and leaves the pages
    /// alone, which also keeps the index in the loop below within range.
    /// </summary>
    public void RefreshCompanionNPCListView()
    {
        var dic = dialogCompanionData.CompanionNPCInfoDic;
        if (companionNPCItemList.Count == 0) CreateNPCList();
        if (companionNPCItemList.Count != dic.Count)
        {
            GameDebugLog.LogError(DialogCompanion.PageCountError);
            return;
        }
        int i = 0;
        foreach (var (_, info) in dic) companionNPCItemList[i++].RefreshItem(info);
    }

    public void CreateNPCList()
    {
        CompanionNPCListView.RemoveAll();
        companionNPCItemList.Clear();
        foreach (var (_, info) in dialogCompanionData.CompanionNPCInfoDic)
        {
            var page = CompanionNPCListView.AddItemForUnReUse<CompanionDetailsNPCItem>(companionNPCItemCloneTargetObj);
            companionNPCItemList.Add(page);
            page.RefreshItem(info);
        }
        CompanionNPCListView.RePostionForUnReUse();
        // Runs after the items are added and repositioned, so the pager works from the finished
        // list.
        CompanionNPCItemZRUIPageView.UpdatePageView();
        LeftMoveButton.OnClick.AddListener(OnLeftMoveButtonClick);
        RightMoveButton.OnClick.AddListener(OnRightMoveButtonClick);
        operation = CompanionNPCListView.GameObject.GetOrAddComponent<Operation>();
        // Removing the handler before adding it leaves a single subscription even if the same
        // Operation component already carried it.
        operation.OnEndDragCallBack -= OnEndDrag;
        operation.OnEndDragCallBack += OnEndDrag;
    }

    /// <summary>Turns to the companion's page (its roster place; page 0 without a row).</summary>
    public void CompanionNPCListViewSetItem(uint npcID) => CompanionPager.TurnTo(CompanionNPCItemZRUIPageView, npcID);

    public void JumpToSpecialNPC(uint npcID) => CompanionNPCListViewSetItem(npcID);

    public void GetCurrentPageNumber() => RefreshCurrentNPC(CompanionNPCItemZRUIPageView.CurPage);

    /// <summary>Shows one companion (-1: the selected one) and asks for its keepsake; a missing record or page changes nothing.</summary>
    public void RefreshCurrentNPC(int currentPage)
    {
        CompanionNPCInfo? info;
        if (currentPage == -1)
        {
            if (!dialogCompanionData.CompanionNPCInfoDic.TryGetValue(dialogCompanionData.CurrentCompanionNPCID, out info)) return;
            // NPCOrder counts from 1 and pages from 0, so order 3 means page 2. An order of 0
            // gives -1, which the range check before CreateNPCSkeletonAnim filters out.
            currentPage = (int)info.NPCOrder - 1;
        }
        else info = currentPage >= 0 && currentPage < companionNPCItemList.Count ? companionNPCItemList[currentPage].CurrentItemCompanionNPCInfo : null;
        if (info == null) return;
        // The selection is stored before the request, because the keepsake reply is compared with
        // the current item id and looked up under the current NPCID.
        dialogCompanionData.CurrentCompanionNPCID = info.NPCID;
        ClientGetKeepsakeInNPCDatingCmd(dialogCompanionData.CurrentCompanionNPCItemID);
        var table = AccompanyIntimacyTableManager.Instance;
        uint intimacy = info.NPCPerpetualIntimacy, itemId = info.NPCItemID;
        // The grade shown is looked up from the intimacy total, whereas the keepsake text tests
        // the grade stored in the companion's record.
        uint grade = table.GetCurrentIntimacyGardeWithIntimacy(intimacy, itemId);
        NPCTitleLevelText.Content = grade.ToString(CultureInfo.InvariantCulture);
        var (text, fill) = CompanionTexts.Progress(intimacy, table.GetNextLevelNeedIntimacyWithCurrentIntiamcy(intimacy, itemId));
        NPCValueText.Content = text;
        ProgressValueImage.FillAmount = fill;
        CompanionTypeTableManager.Instance.TryGetValue(info.NPCID, out var row);
        if (row != null) CompanionNPCNameText.Content = row.CompanionNPCName;
        if (currentPage >= 0 && currentPage < companionNPCItemList.Count) companionNPCItemList[currentPage].CreateNPCSkeletonAnim();
        // The level row is found by the companion's photo id and grade. Without it the name, grade
        // and progress above are still updated, but the radar, values and bonus keep their
        // previous content.
        var lv = row == null ? null : CompanionTexts.GradeRow(row.CompanionNPCPhotoID, grade);
        if (lv == null) GameDebugLog.LogError(NoLevelLog);
        else
        {
            RefreshPolygonPast(lv);
            for (int k = 0; k < RoughRowCount && k < lv.NPCRoughlyPropValueList.Count; k++)
                RoughlypropertyComponentList[k].RoughlyValueText.Content = lv.NPCRoughlyPropValueList[k].ToString(CultureInfo.InvariantCulture);
            // A null bonus fails the pattern and leaves the previous text in place.
            if (CompanionTexts.Bonus(lv, 0) is { } bonus) IntimacyAdditionContentText.Content = bonus;
        }
        IsCompanionNPCInfoInit = true;
        IsFirstIn = false;
    }

    /// <summary>Each corner at the grade's value ÷ the companion ceiling, unclamped.</summary>
    public void RefreshPolygonPast(CompanionLVTableData companionLVTableData)
    {
        // Held as a float so the division keeps its fraction: a value of 50 against a ceiling of
        // 200 puts the corner at 0.25.
        float ceiling = CompanionGwPropChatTableManager.Instance.GetNPCMaxValue();
        for (int k = 0; k < RoughRowCount && k < companionLVTableData.NPCRoughlyPropValueList.Count; k++)
            zRPolygonPast.SetVerticesDistance(k, companionLVTableData.NPCRoughlyPropValueList[k] / ceiling);
        // Marks the shape for redrawing once, after all its corners have been set.
        zRPolygonPast.SetVerticesDirty();
    }

    /// <summary>The keepsake bonus of the shown companion in green from grade 2, else the red not-yet text; another companion's keepsake is ignored.</summary>
    public void OnRefreshGetKeepsakeInNPCDating(GetKeepsakeInNPCDatingMessage getKeepsakeInNPCDating)
    {
        uint itemId = dialogCompanionData.CurrentCompanionNPCItemID;
        // Replies can arrive after the player has turned the page, so one whose item id is not the
        // current one is dropped.
        if (getKeepsakeInNPCDating.NPCItemID != itemId) return;
        if (!dialogCompanionData.CompanionNPCInfoDic.TryGetValue(dialogCompanionData.CurrentCompanionNPCID, out var info)) return;
        if (info.CurrentPerpetualIntimacyGradle > 1)
        {
            CourtshipDisplayContentText.Color = CommonVariable.HexToColor(ShownColour);
            // The single KeepsakeStarLV number is split into stars and level, which together with
            // the item id select the bonus row.
            var keepsake = new CompanionKeepsakeStarLV(getKeepsakeInNPCDating.KeepsakeStarLV);
            var property = CompanionConfessionTableManager.Instance.GetPropertyInfo(itemId, keepsake.Stars, keepsake.Level);
            if (property == null) return;
            // Joins name and value with a plus sign, for example "X+120" for an attribute named X;
            // an unknown attribute name leaves just "+120".
            CourtshipDisplayContentText.Content = (CompanionTexts.AttributeName(property.PropertyID) ?? string.Empty) + "+" + property.ProperValue.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            CourtshipDisplayContentText.Color = CommonVariable.HexToColor(NotYetColour);
            CourtshipDisplayContentText.Content = LanguageTableManager.Instance.GetContent(NotYetId);
        }
    }

    /// <summary>
    /// RefreshCurrentNPC is handed over as the callback, so a button press ends in the same refresh
    /// as a drag.
    /// </summary>
    public void OnLeftMoveButtonClick() => CompanionPager.Pressed(LeftMoveButton, CompanionNPCItemZRUIPageView, RefreshCurrentNPC, UISoundEnum.Acy_LeftMove);

    public void OnRightMoveButtonClick() => CompanionPager.Pressed(RightMoveButton, CompanionNPCItemZRUIPageView, RefreshCurrentNPC, UISoundEnum.Acy_RightMove);

    public void OnEndDrag(PointerEventData? eventData) => RefreshCurrentNPC(CompanionNPCItemZRUIPageView.CurPage);

    public override void OnDestory()
    {
        GameDebugLog.Log("OnDestory");
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogCompanionDetails>();
        // Undoes the subscription made in Init, so the data manager does not keep notifying a
        // destroyed dialog.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        GameObject.Destroy(GameObject);
    }
}
