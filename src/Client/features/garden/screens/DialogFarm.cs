/*
 * Sets up the shared garden screen for vegetables: the base class puts the FARM type given here
 * into its requests and lookups. Showing, destroying and data changes go through base helpers,
 * while the shop, flower house and friend buttons lead to other screens.
 */
namespace Client;

/// <summary>The farm: the player's own vegetable garden, one tab in its top bar and the way back to the flower house.</summary>
public sealed class DialogFarm : DialogGardenFarmBase
{
    public const uint TitleText = 11275;

    public override GardenFarmType CurrentGardenFarmType => GardenFarmType.FARM;

    protected override string GardenFarmButtonName => "GardenButton";

    protected override void InitLanguage()
    {
        // Runs first so that the farm title below is the last one written.
        base.InitLanguage();
        languageStr.PlayerGardenNameTitle = LanguageTableManager.Instance.GetContent(TitleText);
    }

    public override void ShowDlg(bool bShow) => ShowGarden(bShow, () =>
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.Farm, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false));

    public override void OnDestory() => DestroyGarden();

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Changes that arrive while the farm is not visible are dropped here, not queued.
        if (!ZRUIHelper.Instance.DialogVisible<DialogFarm>()) return;
        Dispatch(eventData, type, obj);
    }

    /// <summary>Leaves for the mall's vegetable seeds.</summary>
    public override void OnShopButtonClick()
    {
        // The farm hides before the shop opens, unlike the flower house switch, which only shows
        // the other screen.
        ShowDlg(false);
        ShopScreens.ShowVagetableShop();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Farm_Event);
    }

    public override void OnGardenFarmButtonClick() => ZRUIHelper.Instance.GetInstance<DialogGarden>().ShowDlg(true);

    public override void UpdatePublicUI() => SetUpTopBar(DescribeType.FARM, [("菜园", null)], "writing_caiyuan");

    public override void ShowFriendGarden() => LeaveForFriendGarden(() => ZRUIHelper.Instance.GetInstance<DialogFriendFarm>().ShowDlg(true));
}
