/*
 * Shows one friend in the side panel and switches the visit to that friend when tapped. The panel
 * creates the row, sets currentGardenFarmType and calls RefreshDataList. A tap then writes the
 * friend into the shared friend-garden data and has the matching screen request the pots.
 */
namespace Client;

/// <summary>One friend of a friend garden's panel: name and avatar; a tap visits that friend's garden of the same type.</summary>
public sealed class ListViewDialogFriendFriendInfoItem : ZRUIListViewItem
{
    private Button FriendItemButton = null!;
    private Text FriendNameText = null!;
    private RectTransform FriendHeadIconImageBg = null!;
    private DialogFriendGardenData dialogFriendGardenData = null!;
    private Friend? friend;

    public GardenFarmType currentGardenFarmType;
    public string FriendName => FriendNameText.Content;

    public override void Init()
    {
        GameObject.SetActive(true);
        FriendItemButton = Child<Button>("FriendItemButton");
        FriendNameText = Child<Text>("FriendItemButton/FriendNameText");
        FriendHeadIconImageBg = Child("FriendItemButton/FriendHeadIconImageBg");
        dialogFriendGardenData = ZRDataSubjectManager.Instance.GetData<DialogFriendGardenData>();
        FriendItemButton.OnClick.AddListener(OnListViewFriendButtonClick);
    }

    public void RefreshDataList(Friend data)
    {
        friend = data;
        FriendNameText.Content = data.NickName ?? "";
        CommonVariable.SetAvatar(FriendHeadIconImageBg, data.HeadImage, data.HeadFrame, true);
    }

    public void OnListViewFriendButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fri_Item);
        // Nothing is sent for a row not yet filled, or for the friend already being visited.
        if (friend == null || friend.OnlyId == dialogFriendGardenData.CurrentGardenFriendID) return;
        // The id and the friend are stored before the request goes out, because the redraw on its
        // answer takes the heading from CurrentFriend and the watering button takes the id.
        dialogFriendGardenData.CurrentGardenFriendID = friend.OnlyId ?? "";
        dialogFriendGardenData.CurrentFriend = friend;
        DialogFriendGardenBase screen = currentGardenFarmType == GardenFarmType.FARM
            ? ZRUIHelper.Instance.GetInstance<DialogFriendFarm>() : ZRUIHelper.Instance.GetInstance<DialogFriendGarden>();
        screen.CliendGetFriendGardenDateCmd(dialogFriendGardenData.CurrentGardenFriendID);
    }
}
