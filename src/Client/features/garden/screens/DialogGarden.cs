namespace Client;

/// <summary>The flower house: the player's own flower garden, with the flower tabs in its top bar and the way to the farm from its level.</summary>
public sealed class DialogGarden : DialogGardenFarmBase
{
    public const uint TitleText = 10597;

    /// <summary>The farm's function-entrance row, whose level opens the switch; without the row, the level below.</summary>
    public const uint FarmEntrance = 10066;
    public const uint FarmLevelWithoutRow = 36;

    public override GardenFarmType CurrentGardenFarmType => GardenFarmType.GARDEN;

    protected override string GardenFarmButtonName => "FarmButton";

    protected override void InitLanguage()
    {
        base.InitLanguage();
        languageStr.PlayerGardenNameTitle = LanguageTableManager.Instance.GetContent(TitleText);
    }

    public override void ShowDlg(bool bShow) => ShowGarden(bShow, () =>
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.ITEMGET, ResearchType.GrowFlowers, 500088, false, TaskTargrType.RESEARCH, ResearchType.Farm, 0, false));

    public override void OnDestory() => DestroyGarden();

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogGarden>()) return;
        Dispatch(eventData, type, obj);
    }

    /// <summary>Leaves for the mall's flower shop.</summary>
    public override void OnShopButtonClick()
    {
        ShowDlg(false);
        ShopScreens.ShowFlowerShop();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Gar_Event);
    }

    /// <summary>The level from which the farm switch opens.</summary>
    public static uint FarmOpenLevel =>
        FunctionEntranceTableManager.Instance.TryGetValue(FarmEntrance, out var row) ? row.FunctionOpenLevel : FarmLevelWithoutRow;

    public override void OnGardenFarmButtonClick()
    {
        uint level = FarmOpenLevel;
        if (UserInfo.Instance.dwUserLevel >= level) ZRUIHelper.Instance.GetInstance<DialogFarm>().ShowDlg(true);
        else DirectTip("当前功能在" + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + "级开放");
    }

    public override void UpdatePublicUI() => SetUpTopBar(DescribeType.GARDEN,
        [(tagsStr.garden, null), (tagsStr.flowerArranging, OnFlowerArrangingClick), (tagsStr.flowerShow, OnFlowerShowClick), (tagsStr.give, OnPresentFlowerClick)],
        "writing_Flower_house");

    public override void ShowFriendGarden() => LeaveForFriendGarden(() => ZRUIHelper.Instance.GetInstance<DialogFriendGarden>().ShowDlg(true));
}
