/*
 * Binds the shared friend-garden screen to the farm: its garden type, texts, music-and-navigation
 * entry and the two event codes it listens to. The base class does the work, and the overrides
 * here hand it the farm's values.
 */
namespace Client;

/// <summary>A friend's farm.</summary>
public sealed class DialogFriendFarm : DialogFriendGardenBase
{
    public override GardenFarmType CurrentGardenFarmType => GardenFarmType.FARM;

    protected override void InitLanguage() => PlayerGardenNameText.Content = UserInfo.Instance.strName + "的菜园";

    public override void ShowDlg(bool bShow) => ShowFriendGarden(bShow, ResearchType.FriendFarm);

    public override void OnDestory() => DestroyFriendGarden();

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj) =>
        Dispatch(eventData, type, obj, FriendGardenEventType.UPDATEFARM, FriendGardenEventType.UPDATEFARMWATERRESULT);

    public override void UpdatePublicUI() => SetUpTopBar("好友菜园", "我的菜园", "writing_caiyuan");

    /// <summary>
    /// The text passed here appears when SuccessCount is 0. With 2 pots watered and 3 fertiliser
    /// earned, the tip reads "浇水成功，获得肥料3个" instead.
    /// </summary>
    public override void OnUpdateWaterResultDataChange(CmdWaterFriendGardenResultMessageData result) => WaterTip(result, "当前没有蔬菜缺水");

    public override void OnReturnGardenClick()
    {
        ShowDlg(false);
        ZRUIHelper.Instance.GetInstance<DialogFarm>().ShowDlg(true);
    }
}
