namespace Client;

/// <summary>
/// The chat-room half of the chat data: the lobby's and the search's rooms, the room the player is in with
/// its messages, and the notices the lobby and the room dialog hear.
/// </summary>
public sealed partial class DialogChatData
{
    public const byte CreateActionType = 5;
    // the accept button reads the common OK: 11373 is the bonds' level text
    public const uint InviteTitle = 11350, InviteText = 11305, InviteOk = 10071, InviteRefuse = 11374;

    /// <summary>The newest messages of the room kept; older ones are dropped.</summary>
    public const int RoomRecordCap = 100;

    /// <summary>What a room message carries.</summary>
    public enum ChatMethod
    {
        Content = 1,
        Emoji = 2,
        Voice = 3,
    }

    public List<ChatRoomData> ChatRoomList = new();
    public List<ChatRoomData> SearchedRoomList = new();
    public readonly List<ChatRoomSendInfo> chatInfoRecord = new();
    public ChatRoomSendInfo? recentlySendInfo;

    public ChatRoomData? Room { get; set; }
    public bool HasAuthority { get; set; }

    private void Notify(ChatType code, object? payload) => Notify((int)code, payload);

    public void SetChatRoom(ChatRoomData room)
    {
        Room = room;
        HasAuthority = room.HasAuthority;
    }

    public void CreateChatRoom(ChatRoomData room)
    {
        NetworkEngine.Instance.RecordPlayerAction(CreateActionType, "0+" + ((int)ResearchType.CreateChatRoom).ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetChatRoom(room);
        chatInfoRecord.Clear();
        Notify(ChatType.CreatingRoom, room);
    }

    public void ClearChatRoomRecord() => chatInfoRecord.Clear();

    public void CreateChatRoomFailed(CreatingState state) => Notify(ChatType.CreatingRoomFailed, state);

    public void SetChatRoomList(List<ChatRoomData> list) => ChatRoomList = list;

    public void AddChatRoom(ChatRoomData room) => ChatRoomList.Add(room);

    public List<ChatRoomData> GetRoomList() => ChatRoomList;

    public void ClearChatRoomList() => ChatRoomList.Clear();

    public void ClearSearchedRoomList() => SearchedRoomList.Clear();

    public void RefreshChatRoomList(List<ChatRoomData> list)
    {
        ChatRoomList = list;
        Notify(ChatType.RefreshRoomList, list);
    }

    public void RefreshSearchChatRoomList(List<ChatRoomData> list)
    {
        SearchedRoomList = list;
        Notify(ChatType.SearchChatRoom, list);
    }

    /// <summary>In a room: its record kept, the messages emptied, the room dialog shown, then the notice.</summary>
    public void EntranceChatRoom(ChatRoomData room)
    {
        Room = room;
        chatInfoRecord.Clear();
        ZRUIHelper.Instance.GetInstance<DialogChatRoom>().ShowDlg(true);
        Notify(ChatType.EntranceRoom, room);
    }

    public void OtherEntranceChatRoom(ChatRoomData room, ChatHeadInfo otherHead)
    {
        Room = room;
        Notify(ChatType.OtherEntranceRoom, otherHead);
    }

    public void OtherExitChatRoom(ChatRoomData room, PlayerNameAndUid player)
    {
        Room = room;
        Notify(ChatType.OtherExitRoom, player);
    }

    public void ExitChartRoom(ChatRoomData? room, string roomName)
    {
        Room = null;
        chatInfoRecord.Clear();
        Notify(ChatType.ExitRoom, roomName);
    }

    public void CloseChatRoom()
    {
        Room = null;
        Notify(ChatType.CloseRoom, null);
    }

    public void UpdateSettingShow(ChatRoomData room) => Notify(ChatType.SettingRoom, room);

    public void CleanChatRoomData() => Room = null;

    /// <summary>At logout: no room, no rooms listed, no messages.</summary>
    public void ResetRooms()
    {
        Room = null;
        HasAuthority = false;
        ChatRoomList = new();
        SearchedRoomList = new();
        chatInfoRecord.Clear();
        recentlySendInfo = null;
    }

    public void UpdateChattingMsg(ChatRoomSendInfo sendInfo) => AddRoomMessage(sendInfo, ChatType.ChattingContent);

    public void UpdateChattingEmoji(ChatRoomSendInfo sendInfo) => AddRoomMessage(sendInfo, ChatType.ChattingEmoji);

    public void UpdateChattingVoice(ChatRoomSendInfo sendInfo) => AddRoomMessage(sendInfo, ChatType.ChattingVoice);

    private void AddRoomMessage(ChatRoomSendInfo sendInfo, ChatType code)
    {
        recentlySendInfo = sendInfo;
        chatInfoRecord.Add(sendInfo);
        if (chatInfoRecord.Count > RoomRecordCap) chatInfoRecord.RemoveRange(0, chatInfoRecord.Count - RoomRecordCap);
        Notify(code, sendInfo);
    }

    /// <summary>The invitation question: the other player's card hidden, then accept or refuse, each told to the server.</summary>
    public void ShowComfirmPanel(string activeName, uint roomId)
    {
        RoleScreens.ClosePersonInfo();
        var lang = LanguageTableManager.Instance;
        MsgDlg.Show(lang.GetContent(InviteTitle), ChatInputFilter.PutName(lang.GetContent(InviteText), activeName),
            () => Answer(true), () => Answer(false), null, lang.GetContent(InviteOk), lang.GetContent(InviteRefuse));

        void Answer(bool accept)
        {
            MsgDlg.Hide();
            ClientContext.Send(CmdChatRoomInviteResultToLs.Instance.Writer(accept, activeName, roomId));
        }
    }
}
