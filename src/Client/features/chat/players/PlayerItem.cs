/*
 * Fills the list rows for the players of the flower screen and for the player's own lines in the
 * companion chat. Init looks up a row's controls by their path and must run before a refresh
 * method writes to them. A PlayerItem is then filled from a PlayerItemDataInfo, and a tap passes
 * the row to DialogPresentFlower, which holds the id of the chosen player. Each refill compares
 * the row's player with that id to set the mark. PlayerChatItem has no selection and takes its
 * head from UserInfo.
 */
using System.Globalization;

namespace Client;

/// <summary>What a stranger row of the flower screen shows (the relation text as it stands).</summary>
[FeatureFace]
public sealed class PlayerItemDataInfo
{
    public string playerID;
    public string playerName;
    public uint playerIconID;
    public uint playerFrameIconID;
    public string playerRelation;
    public uint playerIntimacy;
    public uint playerLevel;

    /// <summary>
    /// Null texts are stored as empty ones, so a row can copy id, name and relation without
    /// checking them.
    /// </summary>
    public PlayerItemDataInfo(string playerID, string playerName, uint playerIconID, uint playerFrameIconID, string playerRelation, uint playerIntimacy, uint playerLevel)
    {
        this.playerID = playerID ?? string.Empty;
        this.playerName = playerName ?? string.Empty;
        this.playerIconID = playerIconID;
        this.playerFrameIconID = playerFrameIconID;
        this.playerRelation = playerRelation ?? string.Empty;
        this.playerIntimacy = playerIntimacy;
        this.playerLevel = playerLevel;
    }
}

/// <summary>
/// A selectable stranger of the flower screen: head, name, level, relation and intimacy; a tap makes it the
/// screen's recipient. A rebuilt list keeps the mark on the chosen player.
/// </summary>
[FeatureFace]
public sealed class PlayerItem : ZRUIListViewItem
{
    public Button PlayerItemButton = null!;
    public Image PlayerSelectImage = null!;
    public RectTransform PlayerHeadIconImageBg = null!;
    public Text StrangeLevelText = null!, PlayerNameText = null!, PlayerRelationValueText = null!, PlayerIntimacyValueText = null!;
    public DialogPresentFlower dialogPresentFlower = null!;

    /// <summary>An intimacy counter, 0 when the row is made.</summary>
    public uint currentIntimacy;

    public string PlayerID { get; private set; } = string.Empty;
    public string PlayerName { get; private set; } = string.Empty;
    public uint Level { get; private set; }
    /// <summary>
    /// Read from the mark image itself, with no separate flag, so whatever shows or hides that
    /// image also changes this answer.
    /// </summary>
    public bool Selected => PlayerSelectImage.GameObject.ActiveSelf;
    public Button Button => PlayerItemButton;

    /// <summary>
    /// The paths below must match the row's layout: the button hangs under the row, and the other
    /// controls are looked up under the button. Renaming or moving a node there means changing its
    /// path here.
    /// </summary>
    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        PlayerItemButton = Child<Button>("PlayerItemButton");
        PlayerSelectImage = Child<Image>(PlayerItemButton, "PlayerSelectImage");
        PlayerHeadIconImageBg = Child(PlayerItemButton, "PlayerHeadIconImageBg");
        Child(PlayerItemButton, "PlayerHeadIconImageBg/PlayerListHeadIconImage");
        StrangeLevelText = Child<Text>(PlayerItemButton, "StrangeLevelImage/StrangeLevelText");
        PlayerNameText = Child<Text>(PlayerItemButton, "GivePlayerNameImage/PlayerNameText");
        PlayerRelationValueText = Child<Text>(PlayerItemButton, "RelationInfo/PlayerRelationValueText");
        PlayerIntimacyValueText = Child<Text>(PlayerItemButton, "IntimacyInfo/PlayerIntimacyValueText");
        // Names are free text, so markup in one, such as a bold tag, is shown as typed and does
        // not style the label.
        PlayerNameText.SupportRichText = false;
        // Nothing in this class removes the listener, so Init is to run once for a row, not on
        // each refill.
        PlayerItemButton.OnClick.AddListener(OnPlayerItemButtonClick);
        dialogPresentFlower = ZRUIHelper.Instance.GetInstance<DialogPresentFlower>();
    }

    /// <summary>
    /// Needs a non-null info and a finished Init, since it writes to the controls and reads the
    /// chosen id from dialogPresentFlower. It may run again on the same row with another player.
    /// </summary>
    public void RefreshPlayerDataList(PlayerItemDataInfo info)
    {
        PlayerID = info.playerID;
        PlayerName = info.playerName;
        CommonVariable.SetAvatar(PlayerHeadIconImageBg, info.playerIconID, info.playerFrameIconID, true);
        PlayerNameText.Content = PlayerName;
        PlayerRelationValueText.Content = info.playerRelation;
        // The invariant culture keeps the digits the same under any system language: 1250 shows as
        // "1250".
        PlayerIntimacyValueText.Content = info.playerIntimacy.ToString(CultureInfo.InvariantCulture);
        Level = info.playerLevel;
        StrangeLevelText.Content = info.playerLevel.ToString(CultureInfo.InvariantCulture);
        // Sets the mark both on and off, so a row refilled with a different player loses the mark
        // of the one before. PlayerID has to be assigned first.
        SetSelectState(PlayerID == dialogPresentFlower.CurrentSelectStrangeID);
    }

    public void SetSelectState(bool isActive) => PlayerSelectImage.GameObject.SetActive(isActive);

    /// <summary>
    /// Does not touch the mark itself; the screen receives the whole row and decides what the
    /// selection becomes.
    /// </summary>
    public void OnPlayerItemButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_PlayerItem);
        dialogPresentFlower.SetCurrentSelectStrangerItem(this);
    }

    /// <summary>Adds to the row's own counter (not to the intimacy it was filled with) and shows the counter.</summary>
    public void RefreshPlayerIntimacy(uint addIntimacy)
    {
        currentIntimacy += addIntimacy;
        PlayerIntimacyValueText.Content = currentIntimacy.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A line the player said in the companion chat, always with the player's own head.</summary>
[FeatureFace]
public sealed class PlayerChatItem : ZRUIListViewItem
{
    public RectTransform PlayerChatPanel = null!, PlayerHead = null!;
    public Text PlayerChatContentText = null!;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        PlayerChatPanel = Child("PlayerChatPanel");
        PlayerHead = Child("PlayerChatPanel/PlayerHead");
        Child("PlayerChatPanel/PlayerHead/PlayerHeadImage");
        PlayerChatContentText = Child<Text>("PlayerChatPanel/PlayerChatFrame/PlayerChatContentText");
    }

    /// <summary><paramref name="rowCount"/> is not used.</summary>
    public void RefreshItem(string displayText, int rowCount)
    {
        // Picture and frame are read from UserInfo on every refresh, so a changed avatar reaches
        // an existing row only when it is refreshed again.
        CommonVariable.SetAvatar(PlayerHead, UserInfo.Instance.UserAvatarId, UserInfo.Instance.UserAvatarFrameId, true);
        PlayerChatContentText.Content = displayText;
    }
}
