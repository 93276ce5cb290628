namespace Client;

/// <summary>
/// The public chat's data: the world and faction lines, the system and interaction push texts and
/// the newest three entries of the main screen's chat strip. Observers of <see cref="ZRDataType.CHAT"/>
/// hear the codes of <see cref="ChatType"/>.
/// </summary>
public sealed partial class DialogChatData : ZRBaseData
{
    /// <summary>The notification codes.</summary>
    public enum ChatType
    {
        WorldChat = 0,
        FactionsChat = 1,
        SystemChat = 2,
        PersonAddFriend = 3,
        SystemPush = 4,
        InteractPush = 5,
        WorldChatRecord = 6,
        ChatChannel = 7,
        CreatingRoom = 20,
        RefreshRoomList = 21,
        EntranceRoom = 22,
        OtherEntranceRoom = 23,
        ExitRoom = 24,
        OtherExitRoom = 25,
        CloseRoom = 26,
        SearchChatRoom = 27,
        SettingRoom = 28,
        KickPlayer = 29,
        InviteFriend = 30,
        CreatingRoomFailed = 31,
        ChattingContent = 40,
        ChattingEmoji = 41,
        ChattingVoice = 42,
    }

    public const uint QuietTextId = 11783, ProhibitTextId = 12052;

    /// <summary>Two equal world texts closer than this are one.</summary>
    public static readonly TimeSpan DuplicateWindow = TimeSpan.FromSeconds(0.15);

    public string systemPushContent = string.Empty;
    public string interactPushContent = string.Empty;
    public readonly List<string> systemContentList = new();
    public readonly List<string> interactContentList = new();
    public readonly List<WorldChatInfo> WorldChatList = new();
    public readonly List<WorldChatInfo> FactionChatList = new();
    public DateTime lastChatTime;
    public string lastChatContent = string.Empty;
    public readonly List<ChatChannelInfo> chatChannelList = new();

    public DialogChatData() => lastChatTime = Now;

    public override ZRDataType dataType => ZRDataType.CHAT;

    private static DateTime Now => ClientContext.Current.Clock.Now();

    /// <summary>A world line or the result of one's own: kept when it succeeded, told to the chat screen either way.</summary>
    public void AddWorldChat(WorldChatInfo worldChat, byte state)
    {
        if (worldChat == null) return;
        var now = Now;
        if (!worldChat.isVoice && !worldChat.isEmoji && worldChat.clamp != ChatClampType.RedEnvelope)
        {
            string content = worldChat.content ?? string.Empty;
            if (lastChatTime + DuplicateWindow > now && string.Equals(lastChatContent, content, StringComparison.Ordinal)) return;
            lastChatContent = content;
        }
        lastChatTime = now;
        if (worldChat.isVoice) ResetVoice(worldChat);
        if (state == (byte)WorldChatErrState.Succ)
        {
            bool full = WorldChatList.Count >= 50;
            WorldChatList.Add(worldChat);
            if (full) WorldChatList.RemoveRange(0, 15);
            AddChannelInfo(worldChat);
        }
        if (worldChat.chatType == ChatListType.WorldChat) Notify((int)ChatType.WorldChat, state);
    }

    /// <summary>A faction line or result; no duplicate filter.</summary>
    public void AddFactionChat(WorldChatInfo factionChat, byte state)
    {
        if (factionChat == null) return;
        if (factionChat.isVoice) ResetVoice(factionChat);
        if (state == (byte)FactionChatErrState.Succ)
        {
            bool full = FactionChatList.Count >= 50;
            FactionChatList.Add(factionChat);
            if (full) FactionChatList.RemoveAt(0);
            AddChannelInfo(factionChat);
        }
        if (factionChat.chatType == ChatListType.FactionsChat) Notify((int)ChatType.FactionsChat, state);
    }

    /// <summary>Empties the world, faction and strip lists and the private conversations in memory; tells no one.</summary>
    public void ClearWorldChat()
    {
        WorldChatList.Clear();
        FactionChatList.Clear();
        chatChannelList.Clear();
        ZRDataSubjectManager.Instance.GetData<DialogPrivateChatData>().privateContentDict.Clear();
    }

    public void ClearFactionChat() => FactionChatList.Clear();

    /// <summary>One push text for the system or the interaction channel; other channels are ignored.</summary>
    public void AllPush(ChatListType chatPush, string content)
    {
        if (chatPush is not (ChatListType.SystemPush or ChatListType.InteractPush)) return;
        content ??= string.Empty;
        AddChannelInfo(new ChatChannelInfo { type = chatPush, content = content, pushContent = content });
        if (chatPush == ChatListType.SystemPush)
        {
            systemPushContent = content;
            if (systemContentList.Count > 70) systemContentList.RemoveRange(0, 20);
            systemContentList.Add(content);
            Notify((int)ChatType.SystemPush, ChatListType.SystemPush);
        }
        else
        {
            interactPushContent = content;
            if (interactContentList.Count > 40) interactContentList.RemoveRange(0, 5);
            interactContentList.Add(content);
            Notify((int)ChatType.InteractPush, ChatListType.InteractPush);
        }
    }

    public void AddChannelInfo(WorldChatInfo chat) => AddChannelInfo(new ChatChannelInfo
    {
        type = chat.chatType, playerName = chat.sendPlayerName, isvoice = chat.isVoice, isEmoji = chat.isEmoji,
        content = chat.content, pushContent = chat.pushContent,
    });

    /// <summary>One strip entry; the strip keeps the newest three.</summary>
    public void AddChannelInfo(ChatChannelInfo chat)
    {
        bool full = chatChannelList.Count >= 3;
        chatChannelList.Add(chat);
        if (full) chatChannelList.RemoveAt(0);
        Notify((int)ChatType.ChatChannel, null);
    }

    /// <summary>Tells the player that chatting is forbidden, and why.</summary>
    public void BeQuiet(byte type)
    {
        uint id = type switch
        {
            (byte)ShutupType.HaremFithtShutup => QuietTextId,
            (byte)ShutupType.SystemProhibit => ProhibitTextId,
            _ => 0,
        };
        TipManager.Instance.ShowTip(id == 0 ? string.Empty : LanguageTableManager.Instance.GetContent(id));
    }

    private static void ResetVoice(WorldChatInfo chat)
    {
        chat.voiceText = string.Empty;
        chat.isShowedText = false;
        chat.isTranslated = false;
    }

    private void Notify(int code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, code, payload);
}
