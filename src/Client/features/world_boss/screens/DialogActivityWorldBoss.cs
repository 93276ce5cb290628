namespace Client;

/// <summary>
/// The world-boss page of the activity halls: the fight's description, its rewards by individual
/// ranking, faction ranking or kill, and a go button that asks the server for entry; admitted, the
/// page closes into the world-boss screen.
/// </summary>
public sealed class DialogActivityWorldBoss : ZRUIDialogBase, ZRUIObserver
{
    public const uint DescribeTextId = 10882;
    public const uint EntranceId = 10039;
    public const float GoShieldSeconds = 1f;

    public WorldBossRewardType CurrentRewardType;
    public Text descriptionTxt = null!;
    public Button goToBtn = null!, individualClickBtn = null!, factionClickBtn = null!, killClickBtn = null!;
    public Button individualNotClickBtn = null!, factionNotClickBtn = null!, killNotClickBtn = null!;
    public ZRUIListView RechargeListView { get; private set; } = null!;
    public GameObject rechargeObj = null!;
    public readonly List<ListViewActivityWorldBoss> listViewRechargeList = new();
    public string worldBossDescribe = "";

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        descriptionTxt = Ctrl<ZRUIText>("DescriptionTxt").text;
        goToBtn = Clicks("GoToBtn", OnGoToBtnClick);
        individualClickBtn = Clicks("IndividualClickBtn", OnIndividualBtnClick);
        factionClickBtn = Clicks("FactionClickBtn", OnFactionBtnClick);
        killClickBtn = Clicks("KillClickBtn", OnKillBtnClick);
        individualNotClickBtn = Clicks("IndividualNotClickBtn", OnIndividualBtnClick);
        factionNotClickBtn = Clicks("FactionNotClickBtn", OnFactionBtnClick);
        killNotClickBtn = Clicks("KillNotClickBtn", OnKillBtnClick);
        RechargeListView = Ctrl<ZRUIListView>("RechargeList");
        rechargeObj = Child(RechargeListView, "Recharge").GameObject;
        worldBossDescribe = LanguageTableManager.Instance.GetContent(DescribeTextId);
        descriptionTxt.Content = worldBossDescribe;
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
        CurrentRewardType = WorldBossRewardType.Individual;
        UpdateRechargeList();
    }

    public override void ShowDlg(bool show)
    {
        base.ShowDlg(show);
        if (!show) return;
        Transform.SetAsLastSibling();
        RechargeListView.SetViewPosition(0);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYWORLDBOSS, true);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData?.dataType == ZRDataType.ACTIVITY && type == (int)DialogActivityDataType.ENTRY_WORLD_BOSS && obj is bool entry) EntryWorldBoss(entry);
    }

    /// <summary>Admitted: the page hides and the world-boss screen shows.</summary>
    public void EntryWorldBoss(bool entry)
    {
        if (!entry) return;
        ShowDlg(false);
        ZRUIHelper.Instance.GetInstance<DialogWorldBoss>().ShowDlg(true);
    }

    /// <summary>Asks for entry once the function is open; the press blocks the button for a second.</summary>
    public void OnGoToBtnClick()
    {
        CommonVariable.StartClickScaleTweenWithShield(goToBtn, null, GoShieldSeconds);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Act_Goto);
        if (FunctionEntranceTableManager.Instance.CanOpen(EntranceId, true)) ClientContext.Send(EntryWorldBossWriter.Instance.CreateNewWriter());
    }

    public void OnIndividualBtnClick() => SelectTab(WorldBossRewardType.Individual);

    public void OnFactionBtnClick() => SelectTab(WorldBossRewardType.Faction);

    public void OnKillBtnClick() => SelectTab(WorldBossRewardType.Kill);

    private void SelectTab(WorldBossRewardType type)
    {
        CurrentRewardType = type;
        UpdateRechargeList();
        if (RechargeListView.scrollView != null) RechargeListView.scrollView.Vertical = type != WorldBossRewardType.Kill;
        RechargeListView.SetViewPosition(0);
        individualClickBtn.GameObject.SetActive(type == WorldBossRewardType.Individual);
        individualNotClickBtn.GameObject.SetActive(type != WorldBossRewardType.Individual);
        factionClickBtn.GameObject.SetActive(type == WorldBossRewardType.Faction);
        factionNotClickBtn.GameObject.SetActive(type != WorldBossRewardType.Faction);
        killClickBtn.GameObject.SetActive(type == WorldBossRewardType.Kill);
        killNotClickBtn.GameObject.SetActive(type != WorldBossRewardType.Kill);
    }

    /// <summary>One row per reward-table row of the chosen kind, in table order.</summary>
    public void UpdateRechargeList()
    {
        RechargeListView.RemoveAll();
        listViewRechargeList.Clear();
        foreach (var row in WorldBossRewardTableManager.Instance.OfType(CurrentRewardType))
        {
            var item = RechargeListView.AddItemForUnReUse<ListViewActivityWorldBoss>(rechargeObj);
            item.OuterList = RechargeListView;
            item.UpdateInfo(row);
            listViewRechargeList.Add(item);
        }
        RechargeListView.RePostionForUnReUse();
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityWorldBoss>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        GameObject.Destroy(GameObject);
    }
}
