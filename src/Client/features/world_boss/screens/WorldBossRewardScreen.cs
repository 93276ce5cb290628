namespace Client;

/// <summary>
/// What the world boss's two reward screens share (the activity hub's page and the reward pop-up):
/// the three reward-kind tabs (individual ranking, faction ranking, kill), each a selected and an
/// unselected button, and the list of the chosen kind's reward-table rows, in table order.
/// </summary>
public abstract class WorldBossRewardScreen<TRow, TItem> : ZRUIDialogBase
    where TRow : WorldBossRewardRow<TItem>, new() where TItem : WorldBossRewardItemRow, new()
{
    public Button individualClickBtn = null!, factionClickBtn = null!, killClickBtn = null!;
    public Button individualNotClickBtn = null!, factionNotClickBtn = null!, killNotClickBtn = null!;
    public readonly List<TRow> listViewRechargeList = new();
    public GameObject rechargeObj = null!;

    public ZRUIListView RechargeListView { get; private set; } = null!;

    public WorldBossRewardType CurrentRewardType { get; private set; } = WorldBossRewardType.Individual;

    /// <summary>Binds the tabs and the list and fills it with the individual rewards (the tabs stay as the template has them).</summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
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
        TabChosen(type);
        RechargeListView.SetViewPosition(0);
    }

    /// <summary>Runs when a tab was chosen and its rows listed, before the list goes back to its top.</summary>
    protected virtual void TabChosen(WorldBossRewardType type) { }

    /// <summary>One row per reward-table row of the chosen kind, in table order.</summary>
    public void UpdateRechargeList()
    {
        RechargeListView.RemoveAll();
        listViewRechargeList.Clear();
        foreach (var row in WorldBossRewardTableManager.Instance.OfType(CurrentRewardType))
        {
            var item = RechargeListView.AddItemForUnReUse<TRow>(rechargeObj);
            item.OuterList = RechargeListView;
            item.UpdateInfo(row);
            listViewRechargeList.Add(item);
        }
        RechargeListView.RePostionForUnReUse();
    }
}
