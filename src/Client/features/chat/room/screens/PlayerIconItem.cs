/*
 * Shows one slot of the member row and handles its tap. RefreshItemShow stores the member and the
 * empty and self flags, and OnIconBtnClick later reads them to choose between inviting and opening
 * a card. Both windows report back here: SureClickEvent sends the invitation, and OnClose restores
 * the seat's model.
 */
namespace Client;

/// <summary>
/// One icon of a chat room's member row: a member's head opens that member's card; an empty slot invites an online
/// friend into the room.
/// </summary>
public sealed class PlayerIconItem : ZRUIListViewItem
{
    public const string EmptySprite = "icon_chatroom_3", EmptyAtlas = "DialogChatRoom", EmptyPath = "ResourcesAB/Texture/UI/DialogChatRoom/";

    public ChatHeadInfo? head;
    public Button ItemBtn = null!;
    public Image headIcon = null!;
    public bool isEmpty;
    public bool self;

    private GameObject m_AddMark = null!;

    /// <summary>
    /// Looked up at each use, so the item holds no reference to the screen.
    /// </summary>
    private static DialogChatRoom Room => ZRUIHelper.Instance.GetInstance<DialogChatRoom>();

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        ItemBtn = Child<Button>("BG_ADD");
        headIcon = Child<Image>("BG_ADD/HeadIcon");
        m_AddMark = Child("BG_ADD/AddMark").GameObject;
        ItemBtn.OnClick.AddListener(OnIconBtnClick);
    }

    public void RefreshItemShow(ChatHeadInfo? headInfo, bool isEmpty)
    {
        head = headInfo;
        this.isEmpty = isEmpty;
        self = headInfo != null && headInfo.playerId == UserInfo.Instance.dwUserOnlyId;
        m_AddMark.SetActive(isEmpty);
        // The avatar is built under the icon, so a reused item would otherwise keep the previous
        // member's picture.
        headIcon.Transform.GameObject.DestroyAllChilds(true);
        if (isEmpty || headInfo == null)
        {
            ImageExtend.SetRes(headIcon, EmptyPath, EmptyAtlas, EmptySprite);
            return;
        }
        // Takes away the empty-slot sprite that an earlier refresh may have set.
        headIcon.Sprite = null;
        CommonVariable.SetAvatar(headIcon.Transform, headInfo.headImage, 0, false);
    }

    public void OnIconBtnClick()
    {
        if (isEmpty)
        {
            // Passes half a second to the button's shield; the invite window opens only from the
            // tween's callback.
            ShieldSelectableTools.ShieldSelectable(ItemBtn, 0.5f, ShieldSelectableType.ENABLE);
            PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419107);
            CommonVariable.StartClickScaleTween(ItemBtn, () =>
            {
                KechienScreens.ShowInvite(SureClickEvent,
                    static () => ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.CreateNewWriter()));
            });
            return;
        }
        // The player's own head opens nothing, nor does a member without a seat item.
        if (head == null || string.IsNullOrEmpty(head.playerId) || self || Room.GetPlayerItem(head.playerId) == null) return;
        ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(head.playerId));
        RoleScreens.ShowPersonInfo(OnClose, false);
    }

    /// <summary>The card closed: the member's seat gets its model again when it has none.</summary>
    public void OnClose()
    {
        if (head != null) Room.GetPlayerItem(head.playerId)?.CreateRoleSkin();
    }

    public void SureClickEvent()
    {
        var friend = KechienScreens.InvitedFriend;
        // The room is read when the choice is confirmed, so the invitation carries the current
        // room id. Without a chosen friend or a room, nothing is sent.
        var room = ZRDataSubjectManager.Instance.GetData<DialogChatData>().Room;
        if (friend == null || room == null) return;
        ClientContext.Send(CmdChatRoomInviteFriendRequest.Instance.Writer(friend.OnlyId ?? string.Empty, friend.NickName ?? string.Empty, room.RoomID));
    }
}
