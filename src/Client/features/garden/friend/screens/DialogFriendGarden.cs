/*
 * Binds the shared friend-garden screen to the flower house by giving the base class its garden
 * type, texts, research type and event codes. Replies for a farm carry other codes, so Dispatch
 * passes over them here.
 */
namespace Client;

/// <summary>A friend's flower house.</summary>
public sealed class DialogFriendGarden : DialogFriendGardenBase
{
    public override GardenFarmType CurrentGardenFarmType => GardenFarmType.GARDEN;

    /// <summary>
    /// This heading is the starting text; RefreshFriendGardenFlowerPot replaces it with the
    /// friend's nickname once a current friend is set.
    /// </summary>
    protected override void InitLanguage() => PlayerGardenNameText.Content = UserInfo.Instance.strName + "的花房";

    public override void ShowDlg(bool bShow) => ShowFriendGarden(bShow, ResearchType.FriendGarden);

    public override void OnDestory() => DestroyFriendGarden();

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj) =>
        Dispatch(eventData, type, obj, FriendGardenEventType.UPDATEGARDEN, FriendGardenEventType.UPDATEWATERRESULT);

    public override void UpdatePublicUI() => SetUpTopBar("好友花房", "我的花房", "writing_Flower_house");

    public override void OnUpdateWaterResultDataChange(CmdWaterFriendGardenResultMessageData result) => WaterTip(result, "当前没有花朵缺水");

    public override void OnReturnGardenClick()
    {
        ShowDlg(false);
        ZRUIHelper.Instance.GetInstance<DialogGarden>().ShowDlg(true);
    }
}
