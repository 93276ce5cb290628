namespace Client;

/// <summary>
/// The list of companions to visit: a row each with picture, short name, grade, grade bonus,
/// intimacy progress and a chat red dot. Picking an open one makes it the current companion and
/// opens the companion screen. Each showing asks for the list; its reply rebuilds the rows.
/// </summary>
public sealed class DialogCompanionChooseNPC : ZRUIDialogBase, ZRUIObserver
{
    public const string TabName = "陪伴列表";

    public Image NPCChatBg = null!, NPCChatBgImage = null!, NPCChatChooseImage = null!;
    public Operation? companionNPCChatAreaClickOperation;
    public bool IsShow;
    public DialogPublicUI? dialogPublicUI;
    public DialogCompanionData dialogCompanionData = null!;
    public ZRUIListView CompanionNPCChooseListView = null!;
    public readonly List<CompanionNPCChooseItem> companionNPCChooseItemList = new();
    public GameObject companionNPCChooseItemCloneTargetObj = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        NPCChatBg = Ctrl<ZRUIImage>("NPCChatBg").image;
        NPCChatBgImage = Ctrl<ZRUIImage>("NPCChatBgImage").image;
        NPCChatChooseImage = Ctrl<ZRUIImage>("NPCChatChooseImage").image;
        CompanionNPCChooseListView = Ctrl<ZRUIListView>("CompanionNPCChooseListView");
        companionNPCChooseItemCloneTargetObj = Child(CompanionNPCChooseListView, "CompanionNPCChooseItem").GameObject;
        dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        IsShow = bShow;
        if (!bShow) return;
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetCompanionDataWriter(CompanionNPCMessageType.GET_NPCINFO));
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.CompanionChooseNpc, 0, false,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.PlayAnimation(true);
        GuideSystem.Instance.ResetDialog(this);
        bar.ShowDlg(true);
        bar.AddToggle(TabName, null, 0, false);
        bar.UpdateToggles(1);
        bar.ShowToggles(true);
        bar.SetTogglePrant(NPCChatBg.Transform);
        bar.SetTopUIPrant(NPCChatBg.Transform);
        bar.SetDescribe(DescribeType.COMPANION_CHAT, DescribePosition.FOUR_WORDS);
        bar.AddReturn(this, null, null);
        bar.ShowTopUI(true);
        bar.ShowMoney(true);
        bar.ShowLeftBg(true);
        bar.SetTitle(UtilityConfig.AllTitleIconSpritePath, "AllTitleIcon", "writing_accompany_Material_Science_0001");
        RefreshRedDots();
    }

    /// <summary>Each present row's dot from its companion's chat (a companion without a chat keeps its dot).</summary>
    public void RefreshRedDots()
    {
        foreach (var row in companionNPCChooseItemList)
            if (row.CurrentCompanionNPCInfo is { } info && dialogCompanionData.CompanionNPCChatInfoDic.TryGetValue(info.NPCID, out var chat))
                row.SetDotInfoState(chat.IsExistUnReplyMessage);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData?.dataType != ZRDataType.ROLE || type != DialogCompanionData.GET_NPCINFO) return;
        RefreshRows();
    }

    /// <summary>A row per companion record, in roster order, each without a dot.</summary>
    public void RefreshRows()
    {
        CompanionNPCChooseListView.RemoveAll();
        companionNPCChooseItemList.Clear();
        CompanionNPCChooseListView.SetViewPosition(0);
        foreach (var (_, info) in dialogCompanionData.CompanionNPCInfoDic)
        {
            var row = CompanionNPCChooseListView.AddItemForUnReUse<CompanionNPCChooseItem>(companionNPCChooseItemCloneTargetObj);
            companionNPCChooseItemList.Add(row);
            row.SetDotInfoState(false); // a row taken back from the pool keeps its old dot otherwise
            row.RefreshItem(info);
        }
        CompanionNPCChooseListView.RePostionForUnReUse();
    }

    /// <summary>A row picked an open companion: it becomes the current one, and the companion screen opens.</summary>
    public void SetSelectCompanionNPC(CompanionNPCInfo companionNPCInfo)
    {
        dialogCompanionData.CurrentCompanionNPCID = companionNPCInfo.NPCID;
        ZRNavigationSystem.Instance.RemoveRecord(this);
        ShowDlg(false);
        ZRUIHelper.Instance.GetInstance<DialogCompanion>().ShowDlg(true);
    }

    public void OnNPCChatClick()
    {
        ShowDlg(false);
        ZRUIHelper.Instance.GetInstance<DialogNPCChat>().ShowDlg(true);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogCompanionChooseNPC>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        GameObject.Destroy(GameObject);
    }
}
