/*
 * Shows one chat room as a row of the lobby list and turns a tap on it into a pick. Init binds the
 * child controls and writes the fixed labels, so it has to run before RefreshShow, which stores
 * the room and fills in the texts that change. A tap hands the stored room to
 * DialogChatRoomEntrance, which holds the selection; the row keeps no selected state of its own.
 */
using System.Globalization;

namespace Client;

/// <summary>One room of the lobby: the host's head and level, number, name, level limit, seats and lock.</summary>
public sealed class ChatRoomItem : ZRUIListViewItem
{
    public const uint LimitText = 11159, SizeText = 11160, IdText = 11667, NameText = 11666, NoLimitText = 11668;

    public DialogChatRoomEntrance lobby = null!;
    public ChatRoomData? Room;
    public ChatHeadInfo? hostHead;

    private RectTransform headIcon = null!;
    private Text hostLevel = null!, roomId = null!, roomName = null!, levelLimit = null!, roomSize = null!;
    private Image lockIcon = null!;

    public string IdLine => roomId.Content;
    public string NameLine => roomName.Content;
    public string SizeLine => roomSize.Content;
    public string LimitLine => levelLimit.Content;
    public bool LockShown => lockIcon.GameObject.ActiveSelf;

    public override void Init()
    {
        GameObject.SetActive(true);
        lobby = ZRUIHelper.Instance.GetInstance<DialogChatRoomEntrance>();
        headIcon = Child("HostHeadInfo/HeadIcon");
        hostLevel = Child<Text>("HostHeadInfo/Image/HostLevel");
        roomId = Child<Text>("RoomInfo/RoomID");
        roomName = Child<Text>("RoomInfo/RoomName");
        levelLimit = Child<Text>("RoomInfo/LevelLimitText");
        roomSize = Child<Text>("RoomInfo/RoomSizeText");
        lockIcon = Child<Image>("RoomInfo/LockIcon");
        var lang = LanguageTableManager.Instance;
        Child<Text>("RoomInfo/text_limit").Content = lang.GetContent(LimitText);
        Child<Text>("RoomInfo/text_size").Content = lang.GetContent(SizeText);
        Child<Text>("RoomInfo/room_id_text").Content = lang.GetContent(IdText);
        Child<Text>("RoomInfo/room_name_text").Content = lang.GetContent(NameText);
        Child<Button>("Bg").OnClick.AddListener(OnTap);
    }

    private static string N(uint n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The seats line: players now, "/", the seats (5 when the room names none).</summary>
    public static string SeatsOf(ChatRoomData room) => N(room.CurrentCount) + "/" + N(room.CountLimit == 0 ? 5 : room.CountLimit);

    public void RefreshShow(ChatRoomData room)
    {
        // Kept for OnTap, which passes this same object to the lobby.
        Room = room;
        hostHead = room.PlayersHeadList.LastOrDefault(h => h.playerId == room.HostId);
        hostLevel.Content = room.PlayersHeadList.Count > 0 ? N(room.PlayersHeadList[0].level) : "";
        // With no head entry for the host's id, hostHead is null and the icon stays as it was.
        if (hostHead != null) CommonVariable.SetAvatar(headIcon, hostHead.headImage, hostHead.headFrame, true);
        roomId.Content = N(room.RoomID);
        // Escaped before display, so NameLine returns the escaped form and may differ from
        // room.RoomName.
        roomName.Content = ZRHyperLinkText.Escape(room.RoomName);
        // A limit of 0 means no limit and is shown as words; 30 is shown as "30".
        levelLimit.Content = room.LevelLimit == 0 ? LanguageTableManager.Instance.GetContent(NoLimitText) : N(room.LevelLimit);
        lockIcon.GameObject.SetActive(room.Locked);
        // With 3 players, a CountLimit of 4 gives "3/4" and a CountLimit of 0 gives "3/5".
        roomSize.Content = SeatsOf(room);
    }

    private void OnTap()
    {
        PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419009);
        // Room is null until the first RefreshShow; a tap before that plays the sound and picks
        // nothing.
        if (Room != null) lobby.SetSelectedRoom(Room);
    }
}
