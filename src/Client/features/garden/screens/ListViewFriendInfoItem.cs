namespace Client;

/// <summary>One friend of a garden screen's friend panel: name and avatar; a press leads to that friend's garden of the row's type.</summary>
public sealed class ListViewFriendInfoItem : ZRUIListViewItem
{
    private Button m_FriendItemButton = null!;
    private Text m_FriendNameText = null!;
    private RectTransform m_HeadIconBg = null!;
    private Friend? friend;

    public string FriendID { get; private set; } = "";
    public GardenFarmType currentGardenFarmType { get; private set; }
    public string FriendName => m_FriendNameText.Content;

    public override void Init()
    {
        m_FriendItemButton = Child<Button>("FriendItemButton");
        m_FriendNameText = Child<Text>("FriendItemButton/FriendNameText");
        m_HeadIconBg = Child("FriendItemButton/FriendHeadIconImageBg");
        m_FriendItemButton.OnClick.AddListener(OnListViewFriendButtonClick);
    }

    public void RefreshDataList(Friend data, GardenFarmType gardenFarmType)
    {
        currentGardenFarmType = gardenFarmType;
        friend = data;
        m_FriendNameText.Content = data.NickName ?? "";
        FriendID = data.OnlyId ?? "";
        CommonVariable.SetAvatar(m_HeadIconBg, data.HeadImage, data.HeadFrame, true);
    }

    /// <summary>A person-info answer about this friend: its name and avatar.</summary>
    public void RefreshFriendPersonInfo(Info info)
    {
        m_FriendNameText.Content = info.NickName ?? "";
        CommonVariable.SetAvatar(m_HeadIconBg, info.HeadPrictue, info.HeadFrame, true);
    }

    /// <summary>Visits this friend: he becomes the friend-garden data's friend and the own screen of the row's type leaves for his garden.</summary>
    public void OnListViewFriendButtonClick()
    {
        if (friend == null) return;
        var visit = ZRDataSubjectManager.Instance.GetData<DialogFriendGardenData>();
        visit.CurrentGardenFriendID = friend.OnlyId ?? "";
        visit.CurrentFriend = friend;
        if (currentGardenFarmType == GardenFarmType.GARDEN) ZRUIHelper.Instance.GetInstance<DialogGarden>().ShowFriendGarden();
        else if (currentGardenFarmType == GardenFarmType.FARM) ZRUIHelper.Instance.GetInstance<DialogFarm>().ShowFriendGarden();
    }
}
