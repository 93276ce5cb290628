/*
 * Shows one stranger in a list row and lets a tap choose that stranger. Init binds the controls by
 * child path and hooks the button; RefreshPlayerDataList then copies a PlayerItemDataInfo into the
 * properties and texts, so Init must come first. The choice itself is held by DialogPresentFlower:
 * a tap hands it this row, and each refresh compares the row's id with the one held there.
 */
using System.Globalization;

namespace Client;

/// <summary>What a stranger row shows.</summary>
[FeatureFace]
public sealed record PlayerItemDataInfo(string PlayerID, string PlayerName, uint IconId, uint FrameId, string Relation, uint Intimacy, uint Level);

/// <summary>
/// Stand-in of the chat work's player row, as a plain stranger row of the present-flower screen:
/// avatar, name, level, relation and intimacy; a tap makes it the screen's chosen stranger.
/// </summary>
[FeatureFace]
public sealed class PlayerItem : ZRUIListViewItem
{
    private Button PlayerItemButton = null!;
    private Image PlayerSelectImage = null!;
    private RectTransform PlayerHeadIconImageBg = null!;
    private Text PlayerLevelText = null!, PlayerNameText = null!, PlayerRelationValueText = null!, PlayerIntimacyValueText = null!;

    public string PlayerID { get; private set; } = "";
    public string PlayerName { get; private set; } = "";
    public uint Level { get; private set; }
    /// <summary>
    /// Read from the highlight image's own active flag, so no second flag has to be kept in step;
    /// it needs the image bound by Init.
    /// </summary>
    public bool Selected => PlayerSelectImage.GameObject.ActiveSelf;
    public Button Button => PlayerItemButton;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        PlayerItemButton = Child<Button>("PlayerItemButton");
        PlayerSelectImage = Child<Image>("PlayerItemButton/PlayerSelectImage");
        PlayerHeadIconImageBg = Child("PlayerItemButton/PlayerHeadIconImageBg");
        PlayerLevelText = Child<Text>("PlayerItemButton/PlayerLevelImage/PlayerLevelText");
        PlayerNameText = Child<Text>("PlayerItemButton/PlayerNameImage/PlayerNameText");
        PlayerRelationValueText = Child<Text>("PlayerItemButton/RelationInfo/PlayerRelationValueText");
        PlayerIntimacyValueText = Child<Text>("PlayerItemButton/IntimacyInfo/PlayerIntimacyValueText");
        // With rich text off, tags typed into a player name appear as plain characters instead of
        // styling the row.
        PlayerNameText.SupportRichText = false;
        // The listener captures the row, not a player id, so after a refresh a tap stands for the
        // newly shown player.
        PlayerItemButton.OnClick.AddListener(() =>
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_PlayerItem);
            ZRUIHelper.Instance.GetInstance<DialogPresentFlower>().SetCurrentSelectStrangerItem(this);
        });
    }

    public void RefreshPlayerDataList(PlayerItemDataInfo info)
    {
        PlayerID = info.PlayerID;
        PlayerName = info.PlayerName;
        Level = info.Level;
        CommonVariable.SetAvatar(PlayerHeadIconImageBg, info.IconId, info.FrameId, true);
        PlayerNameText.Content = info.PlayerName;
        PlayerLevelText.Content = info.Level.ToString(CultureInfo.InvariantCulture);
        PlayerRelationValueText.Content = info.Relation;
        PlayerIntimacyValueText.Content = info.Intimacy.ToString(CultureInfo.InvariantCulture);
        // Set on every refresh, on or off, so a row refilled with another player does not keep the
        // former highlight.
        SetSelectState(PlayerID == ZRUIHelper.Instance.GetInstance<DialogPresentFlower>().CurrentSelectStrangeID);
    }

    public void SetSelectState(bool on) => PlayerSelectImage.GameObject.SetActive(on);
}
