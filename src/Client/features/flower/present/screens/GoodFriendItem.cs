/*
 * Fills one friend row and passes taps on it to DialogPresentFlower. Init finds the controls and
 * the dialog and must come first, since RefreshItemData both writes the controls and asks the
 * dialog which friend is selected. The selection is matched by player id, so it survives a refill
 * of the list. RefreshPlayerIntimacy later raises the shown intimacy in place, without a new
 * Friend record.
 */
using System.Globalization;

namespace Client;

/// <summary>One friend as a flower recipient: avatar, name, level, the relation "好友" and the intimacy; a tap selects him.</summary>
public sealed class GoodFriendItem : ZRUIListViewItem
{
    public const string RelationText = "好友";

    private Button GoodFriendItemButton = null!;
    private Image GoodFriendSelectImage = null!;
    private RectTransform GoodFriendHeadIconImageBg = null!;
    private Text FriendLevelText = null!, GoodFriendNameText = null!, GoodFriendRelationValueText = null!, GoodFriendIntimacyValueText = null!;
    private DialogPresentFlower dialogPresentFlower = null!;
    /// <summary>
    /// Kept as a number beside the label so that RefreshPlayerIntimacy can add to it without
    /// parsing text.
    /// </summary>
    private uint currentIntimacy;

    /// <summary>
    /// Set by RefreshItemData alone, with a null id turned into an empty string, so readers need no
    /// null check.
    /// </summary>
    public string PlayerID { get; private set; } = "";
    public string PlayerName { get; private set; } = "";
    public uint Level { get; private set; }

    public bool Selected => GoodFriendSelectImage.GameObject.ActiveSelf;
    public string IntimacyShown => GoodFriendIntimacyValueText.Content;
    public Button Button => GoodFriendItemButton;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        GoodFriendItemButton = Child<Button>("GoodFriendItemButton");
        GoodFriendSelectImage = Child<Image>("GoodFriendItemButton/GoodFriendSelectImage");
        GoodFriendHeadIconImageBg = Child("GoodFriendItemButton/GoodFriendHeadIconImageBg");
        FriendLevelText = Child<Text>("GoodFriendItemButton/FriendLevelImage/FriendLevelText");
        GoodFriendNameText = Child<Text>("GoodFriendItemButton/GoodFriendNameImage/GoodFriendNameText");
        GoodFriendRelationValueText = Child<Text>("GoodFriendItemButton/RelationInfo/GoodFriendRelationValueText");
        GoodFriendIntimacyValueText = Child<Text>("GoodFriendItemButton/IntimacyInfo/GoodFriendIntimacyValueText");
        // With rich text off, tags inside a nickname appear as literal characters and cannot
        // restyle the label.
        GoodFriendNameText.SupportRichText = false;
        GoodFriendItemButton.OnClick.AddListener(OnGoodFriendItemButtonClick);
        dialogPresentFlower = ZRUIHelper.Instance.GetInstance<DialogPresentFlower>();
    }

    public void RefreshItemData(Friend friend)
    {
        PlayerID = friend.OnlyId ?? "";
        PlayerName = friend.NickName ?? "";
        CommonVariable.SetAvatar(GoodFriendHeadIconImageBg, friend.HeadImage, friend.HeadFrame, true);
        GoodFriendNameText.Content = PlayerName;
        GoodFriendRelationValueText.Content = RelationText;
        currentIntimacy = friend.Intimacy;
        GoodFriendIntimacyValueText.Content = friend.Intimacy.ToString(CultureInfo.InvariantCulture);
        Level = friend.Level;
        FriendLevelText.Content = Level.ToString(CultureInfo.InvariantCulture);
        // The mark follows the dialog's selected id, not the row object: if that id is "42",
        // whichever row is filled with friend "42" lights up, and a row refilled with someone else
        // goes dark.
        SetSelectState(PlayerID == dialogPresentFlower.CurrentSelectGoodFriendID);
    }

    /// <summary>
    /// Sets the mark and nothing else; the dialog is not told, so it can be called from there
    /// without looping back.
    /// </summary>
    public void SetSelectState(bool on) => GoodFriendSelectImage.GameObject.SetActive(on);

    /// <summary>
    /// Takes the gain, not the new total: a row showing 120 given 30 shows 150. The Friend record
    /// is not changed, so the next RefreshItemData replaces this sum with the record's own value.
    /// </summary>
    public void RefreshPlayerIntimacy(uint add)
    {
        currentIntimacy += add;
        GoodFriendIntimacyValueText.Content = currentIntimacy.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Hands the row to the dialog and leaves the mark alone, because switching off the previously
    /// selected friend needs knowledge this row lacks.
    /// </summary>
    public void OnGoodFriendItemButtonClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_PlayerItem);
        dialogPresentFlower.SetCurrentSelectGoodFriendItem(this);
    }
}
