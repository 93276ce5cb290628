namespace Client;

/// <summary>
/// The world boss's reward pop-up: the rows of the reward table of the chosen kind (player ranking,
/// faction ranking, kill), each with its caption and items. Each tab has a selected and an unselected
/// button; it shows table data only.
/// </summary>
public sealed class DialogWorldBossReward : ZRUIDialogBase
{
    public Button sureBtn = null!, returnBtn = null!;
    public Button individualClickBtn = null!, factionClickBtn = null!, killClickBtn = null!;
    public Button individualNotClickBtn = null!, factionNotClickBtn = null!, killNotClickBtn = null!;
    public readonly List<ListViewWorldBossReward> listViewRechargeList = new();
    public GameObject rechargeObj = null!;

    public ZRUIListView RechargeListView { get; private set; } = null!;

    public WorldBossRewardType CurrentRewardType { get; private set; } = WorldBossRewardType.Individual;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        sureBtn = Clicks("SureBtn", OnCloseClick);
        returnBtn = Clicks("ReturnBtn", OnCloseClick);
        individualClickBtn = Clicks("IndividualClickBtn", OnIndividualBtnClick);
        factionClickBtn = Clicks("FactionClickBtn", OnFactionBtnClick);
        killClickBtn = Clicks("KillClickBtn", OnKillBtnClick);
        individualNotClickBtn = Clicks("IndividualNotClickBtn", OnIndividualBtnClick);
        factionNotClickBtn = Clicks("FactionNotClickBtn", OnFactionBtnClick);
        killNotClickBtn = Clicks("KillNotClickBtn", OnKillBtnClick);
        RechargeListView = Ctrl<ZRUIListView>("RechargeList");
        rechargeObj = Child(RechargeListView, "Recharge").GameObject;
        CurrentRewardType = WorldBossRewardType.Individual;
        UpdateRechargeList();
    }

    public override void ShowDlg(bool show)
    {
        base.ShowDlg(show);
        if (!show)
        {
            PanelTweenManager.Instance.RecycleBigPanel(this);
            return;
        }
        Transform.SetAsLastSibling();
        RechargeListView.SetViewPosition(0);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_WORLDBOSSREWARD, true);
    }

    public void OnCloseClick() => ShowDlg(false);

    public void OnIndividualBtnClick() => SelectTab(WorldBossRewardType.Individual);

    public void OnFactionBtnClick() => SelectTab(WorldBossRewardType.Faction);

    public void OnKillBtnClick() => SelectTab(WorldBossRewardType.Kill);

    private void SelectTab(WorldBossRewardType type)
    {
        CurrentRewardType = type;
        individualClickBtn.GameObject.SetActive(type == WorldBossRewardType.Individual);
        individualNotClickBtn.GameObject.SetActive(type != WorldBossRewardType.Individual);
        factionClickBtn.GameObject.SetActive(type == WorldBossRewardType.Faction);
        factionNotClickBtn.GameObject.SetActive(type != WorldBossRewardType.Faction);
        killClickBtn.GameObject.SetActive(type == WorldBossRewardType.Kill);
        killNotClickBtn.GameObject.SetActive(type != WorldBossRewardType.Kill);
        UpdateRechargeList();
        RechargeListView.SetViewPosition(0);
    }

    /// <summary>One row per reward-table row of the chosen kind, in the table's order.</summary>
    public void UpdateRechargeList()
    {
        RechargeListView.RemoveAll();
        listViewRechargeList.Clear();
        foreach (var row in WorldBossRewardTableManager.Instance.OfType(CurrentRewardType))
        {
            var item = RechargeListView.AddItemForUnReUse<ListViewWorldBossReward>(rechargeObj);
            item.OuterList = RechargeListView;
            item.UpdateInfo(row);
            listViewRechargeList.Add(item);
        }
        RechargeListView.RePostionForUnReUse();
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogWorldBossReward>();
        GameObject.Destroy(GameObject);
    }
}
