/*
 * Draws one companion row of the chat in one of three forms, chosen by the state given to
 * RefreshItem. Init binds the controls and the tap handler and has to run first, because
 * RefreshItem writes straight to those controls. The head comes from the current companion in
 * DialogCompanionData, not from an argument, so a row refreshed after the companion changes takes
 * the new head.
 */
namespace Client;

/// <summary>A companion's row of the chat: the companion's head and either its line or a red packet (a tap on an unopened one shows the red-packet screen).</summary>
public sealed class NPCChatItem : ZRUIListViewItem
{
    public const string DefaultHead = "200000";

    public RectTransform NPCChatPanel = null!;
    public Image NPCHeadImage = null!, NPCChatFrame = null!, RedPacketUnGetBgImage = null!, RedPacketAlreadyGetBgImage = null!;
    public Button RedPacketUnGetBgImageButton = null!;
    public Text NPCChatContentText = null!;
    public NPCRedpacketStateType State { get; private set; }

    public override void Init()
    {
        base.Init();
        NPCChatPanel = Binder.Child(null, "NPCChatPanel");
        NPCHeadImage = Binder.Child<Image>(null, "NPCChatPanel/NPCHead/NPCHeadImage");
        NPCChatFrame = Binder.Child<Image>(null, "NPCChatPanel/NPCChatFrame");
        RedPacketUnGetBgImage = Binder.Child<Image>(null, "NPCChatPanel/RedPacketUnGetBgImage");
        RedPacketUnGetBgImageButton = Binder.Child<Button>(null, "NPCChatPanel/RedPacketUnGetBgImage");
        RedPacketAlreadyGetBgImage = Binder.Child<Image>(null, "NPCChatPanel/RedPacketAlreadyGetBgImage");
        NPCChatContentText = Binder.Child<Text>(null, "NPCChatPanel/NPCChatFrame/NPCChatContentText");
        // Registered here and not in RefreshItem, so refreshing the row again adds no further
        // listener.
        RedPacketUnGetBgImageButton.OnClick.AddListener(OnRedPacketUnGetBgImageButtonClick);
        GameObject.SetActive(true);
    }

    /// <summary>The head of the current companion (sprite 200000 without its role row), then the text or the red packet.</summary>
    public void RefreshItem(NPCRedpacketStateType state, string displayText)
    {
        State = state;
        string head = DefaultHead;
        uint npc = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().CurrentCompanionNPCID;
        // The companion's row gives the photo id that keys the role row, so the lookups must run
        // in this order. The icon must also parse as an int: "200001" is used, while null, "abc"
        // or a number too large for int leaves DefaultHead.
        if (CompanionTypeTableManager.Instance.TryGetValue(npc, out var type) && RoleTableManager.Instance.TryGetValue(type.CompanionNPCPhotoID, out var role)
            && int.TryParse(role.Icon, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _))
            head = role.Icon;
        ImageExtend.SetRes(NPCHeadImage, UtilityConfig.UnitHeadIconSpritePath, "HeadIcon", head);
        NPCChatFrame.GameObject.SetActive(state == NPCRedpacketStateType.NONE);
        RedPacketUnGetBgImage.GameObject.SetActive(state == NPCRedpacketStateType.UNGET);
        RedPacketAlreadyGetBgImage.GameObject.SetActive(state == NPCRedpacketStateType.ALREADYGET);
        // The text lies under NPCChatFrame, which the red-packet states hide, so text left from an
        // earlier refresh does not show.
        if (state == NPCRedpacketStateType.NONE) NPCChatContentText.Content = displayText;
    }

    public void OnRedPacketUnGetBgImageButtonClick() => ZRUIHelper.Instance.GetInstance<DialogRedPacketShow>().ShowDlg(true);
}
