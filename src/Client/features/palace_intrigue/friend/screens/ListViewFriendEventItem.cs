/*
 * Shows one garden event, filled by two independent calls: RefreshDataList keeps the friend's id
 * and writes the date, while RefreshFriendPersonInfo writes the name and avatar; Init must run
 * before either, as it finds the labels they write to.
 */
namespace Client;

/// <summary>One line of the garden event log: the friend's avatar, the line naming him and the event's date text.</summary>
[FeatureFace]
public sealed class ListViewFriendEventItem : ZRUIListViewItem
{
    public const uint WateredLineText = 10578;

    private Text m_InfoText = null!, m_DateText = null!;
    private RectTransform m_HeadIconBg = null!;

    /// <summary>
    /// Set from the event, so the owner of the row can match it to the person info that belongs to
    /// it.
    /// </summary>
    public ulong FriendID { get; private set; }
    public string InfoLine => m_InfoText.Content;
    public string DateLine => m_DateText.Content;

    public override void Init()
    {
        m_InfoText = Child<Text>("GardenEventBgImage/FriendEventPanel/FriendEventInfoText");
        m_DateText = Child<Text>("GardenEventBgImage/FriendEventPanel/FriendEventDateText");
        m_HeadIconBg = Child("GardenEventBgImage/FriendHeadIconImageBg");
    }

    public void RefreshDataList(GardenFriendEventInfo gardenFriendEventInfo)
    {
        FriendID = gardenFriendEventInfo.friendID;
        m_DateText.Content = gardenFriendEventInfo.friendEventDateTime;
    }

    public void RefreshFriendPersonInfo(Info info)
    {
        // A missing nickname becomes an empty string, so the sentence still appears, without a
        // name.
        m_InfoText.Content = LanguageTableManager.Instance.ReplaceWord(LanguageTableManager.Instance.GetContent(WateredLineText), info.NickName ?? "");
        CommonVariable.SetAvatar(m_HeadIconBg, info.HeadPrictue, info.HeadFrame, true);
    }
}
