namespace Client;

/// <summary>
/// One way to get an item: its name (the function-opening row of the research type's low byte) and a
/// go-to button that closes the tips and goes there, to the mall at the item's goods or through the
/// task navigation; during a battle it ends the battle and leaves the jump to the return to the city.
/// </summary>
public sealed class ListViewItemSource : ZRUIListViewItem
{
    public const float Shield = 0.5f;

    private Button goToBtn = null!;
    private Text titleTxt = null!;
    private TaskTargrType sourceType;
    private ResearchType childSourceType;

    public TaskTargrType SourceType => sourceType;

    public ResearchType ChildSourceType => childSourceType;

    public string Title => titleTxt.Content;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        goToBtn = Child<Button>("GoToBtn");
        goToBtn.OnClick.AddListener(OnClick);
        titleTxt = Child<Text>(goToBtn, "TitleTxt");
    }

    public void UpdateInfo(TaskTargrType pathwayType, ResearchType childPathwayType)
    {
        sourceType = pathwayType;
        childSourceType = childPathwayType;
        uint id = (byte)childPathwayType;
        titleTxt.Content = OpenFunctionTableManager.Instance.TryGetValue(id, out var row) ? row.Name : string.Empty;
    }

    public void OnClick()
    {
        try
        {
            ShieldSelectableTools.ShieldSelectable(goToBtn, Shield, ShieldSelectableType.ENABLE);
            var registry = ZRUIHelper.Instance;
            if (registry.DialogVisible<DialogItemTip>() && registry.GetInstance<DialogItemTip>().Prop_IsClickAchieveApproach)
                registry.GetInstance<DialogItemTip>().ShowDlg(false);
            var source = registry.ContainInstance<DialogBagSource>() ? registry.GetInstance<DialogBagSource>() : null;
            if (source != null && registry.DialogVisible<DialogBagSource>()) source.Hide();
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListviewItemSource);
            if (StageManager.Instance.CurStage?.SceneType == EnumStageType.BATTLE_SCENE)
            {
                BattleManager.Instance.BattleOver(CombatFinishReason.FriendWin);
                CommonVariable.S_TurnMainType = TurnMainType.Navigation;
                CommonVariable.S_TaskTargrType = sourceType;
                CommonVariable.S_ResearchType = childSourceType;
                BattleManager.Instance.HideBattleOver();
                return;
            }
            if (childSourceType == ResearchType.ShoppingMall)
            {
                ShopScreens.ShopGoodsFromBag(source?.Item?.Id ?? 0);
                return;
            }
            ZRTaskMain.Instance.NavMain.AutoHandPublic(sourceType, childSourceType);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
    }
}
