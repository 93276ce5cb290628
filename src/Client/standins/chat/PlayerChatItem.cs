/*
 * Shows one chat row for the player: Init finds the avatar image and the text by child path, and
 * RefreshItem writes into them, so Init has to run first.
 */
namespace Client;

/// <summary>Stand-in of the chat's row of the player: the player's avatar (sprite 200000 without one) and the text.</summary>
[FeatureFace]
public sealed class PlayerChatItem : ZRUIListViewItem
{
    public const string DefaultHead = "200000";

    public Image PlayerHeadImage = null!;
    public Text PlayerChatContentText = null!;

    public override void Init()
    {
        base.Init();
        PlayerHeadImage = Binder.Child<Image>(null, "PlayerChatPanel/PlayerHead/PlayerHeadImage");
        PlayerChatContentText = Binder.Child<Text>(null, "PlayerChatPanel/PlayerChatFrame/PlayerChatContentText");
        GameObject.SetActive(true);
    }

    public void RefreshItem(string displayText, int rowCount)
    {
        // The length pattern fails for null as well as for an empty id, so both fall back to
        // sprite 200000.
        string head = UserInfo.Instance.OldUserAvatarId is { Length: > 0 } own ? own : DefaultHead;
        ImageExtend.SetRes(PlayerHeadImage, UtilityConfig.UnitHeadIconSpritePath, "HeadIcon", head);
        PlayerChatContentText.Content = displayText;
    }
}
