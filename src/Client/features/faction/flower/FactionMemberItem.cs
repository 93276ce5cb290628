/*
 * Shows one faction member as a row and reports taps to the picker that owns the selection. Init
 * binds the child controls and must come before RefreshItem, which fills them from the member's
 * data. The row keeps no selection of its own: RefreshItem compares the member's id with the
 * picker's, and a tap only passes the row to the picker.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// One other member of the faction as a flower recipient: avatar, name, level, the relation "派系成员"
/// and an intimacy value; its mark shows while it is the picker's selection, and a tap hands it over.
/// </summary>
[FeatureFace]
public sealed class FactionMemberItem : ZRUIListViewItem
{
    public const string RelationText = "派系成员";

    /// <summary>
    /// Set by RefreshItem and null until then; a picker given this row can read from it which
    /// member was tapped.
    /// </summary>
    public MemberPlayerListData? memberPlayerListData;
    /// <summary>
    /// Has to be set before RefreshItem for the mark to be right; while it is null the row shows as
    /// unselected and a tap only plays the sound.
    /// </summary>
    public IFactionMemberPicker? Picker;
    private Button FactionMemberItemButton = null!;
    private Image FactionMemberSelectImage = null!, FactionMemberHeadIconImage = null!;
    private RectTransform FactionMemberHeadIconImageBg = null!;
    private Text FactionMemberLevelText = null!, FactionMemberNameText = null!, FactionMemberRelationValueText = null!, FactionMemberIntimacyValueText = null!;

    /// <summary>
    /// Read from the mark's own active state, so there is no separate flag to keep in step.
    /// </summary>
    public bool Selected => FactionMemberSelectImage.GameObject.ActiveSelf;
    public Button Button => FactionMemberItemButton;
    public (string Name, string Level, string Relation, string Intimacy) Shown =>
        (FactionMemberNameText.Content, FactionMemberLevelText.Content, FactionMemberRelationValueText.Content, FactionMemberIntimacyValueText.Content);

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        FactionMemberItemButton = Child<Button>("FactionMemberItemButton");
        FactionMemberSelectImage = Child<Image>("FactionMemberItemButton/FactionMemberSelectImage");
        FactionMemberHeadIconImage = Child<Image>("FactionMemberItemButton/FactionMemberHeadIconImageBg/FactionMemberListHeadIconImage");
        FactionMemberHeadIconImageBg = Child("FactionMemberItemButton/FactionMemberHeadIconImageBg");
        FactionMemberLevelText = Child<Text>("FactionMemberItemButton/FactionMemberLevelImage/FactionMemberLevelText");
        FactionMemberNameText = Child<Text>("FactionMemberItemButton/GiveFactionMemberNameImage/FactionMemberNameText");
        FactionMemberRelationValueText = Child<Text>("FactionMemberItemButton/RelationInfo/FactionMemberRelationValueText");
        FactionMemberIntimacyValueText = Child<Text>("FactionMemberItemButton/IntimacyInfo/FactionMemberIntimacyValueText");
        // Names are shown literally, so formatting tags inside a name appear as plain characters.
        FactionMemberNameText.SupportRichText = false;
        FactionMemberItemButton.OnClick.AddListener(OnTap);
    }

    public void RefreshItem(MemberPlayerListData member, uint intimacyValue)
    {
        memberPlayerListData = member;
        CommonVariable.SetAvatar(FactionMemberHeadIconImageBg, member.playerHeandIconId, member.playerHeandBoxId, true);
        FactionMemberNameText.Content = member.playerName;
        FactionMemberRelationValueText.Content = RelationText;
        FactionMemberIntimacyValueText.Content = intimacyValue.ToString(CultureInfo.InvariantCulture);
        FactionMemberLevelText.Content = member.playerGrade.ToString(CultureInfo.InvariantCulture);
        // Worked out on each refresh, so a row refilled with another member does not keep the
        // former one's mark.
        SetSelectState(Picker != null && Picker.CurrentSelectFactionMemberItemID == member.playerId);
    }

    public void SetSelectState(bool isActive) => FactionMemberSelectImage.GameObject.SetActive(isActive);

    private void OnTap()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_PlayerItem);
        // The mark is not changed here; that is left to the picker, which can call SetSelectState
        // on the old and the new row.
        Picker?.SetCurrentSelectFactionMemberItem(this);
    }
}
