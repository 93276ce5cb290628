using System.Globalization;

namespace Client;

/// <summary>
/// The private chat: the contacts, each conversation's messages in memory (its newest 100, loaded
/// from the history file before the first new message is added), the offline messages, the emoji
/// ids and the bubble sets. Every stored message is appended to its conversation's history file when
/// both ids may name a file. Codes: 1 a message stored (its id), 10 one contact answered, 11 all contacts (the state).
/// </summary>
[FeatureFace]
public sealed class DialogPrivateChatData : ZRBaseData
{
    public enum PrivateChatType
    {
        /// <summary>A message stored; the message id.</summary>
        PrivateChat = 1,
        PrivateChatHead = 2,
        PrivateChatRespond = 3,
        BigEmoji = 4,
        alreadyHadBubble = 5,
        canBuyBubble = 6,
        activityBubble = 7,
        PrivateChatHeadInit = 8,
        /// <summary>One contact answered; no payload.</summary>
        HeadRefresh = 10,
        /// <summary>All contacts answered; the <see cref="RefreshPrivateChatHeadState"/>.</summary>
        AllHeadRefresh = 11,
    }

    public delegate void BubbleChangedDelegate();

    public delegate void BuyBubbleDelegate(BuyBubbleState state);

    public const int RECORD_MAX_COUNT = 20;

    /// <summary>The messages a conversation keeps in memory, and the message ids remembered against repeats: bounded, so a
    /// long session's chat cannot grow the memory without end.</summary>
    public const int MaxInMemory = 100, MaxCheckedIds = 1000;

    public override ZRDataType dataType => ZRDataType.PRIVATECHAT;

    public List<uint> initEmojiList = new();
    public Dictionary<uint, BubbleInfo> alreadyHadBubbleDataDic = new();
    public Dictionary<uint, BubbleInfo> canBuyBubbleDataDic = new();
    public Dictionary<uint, BubbleInfo> activityBubbleDataDic = new();
    public event BubbleChangedDelegate? OnBubbleChangedEvent;
    public event BuyBubbleDelegate? OnBuyBubbleEvent;
    public readonly Dictionary<string, PrivateChatInfo> chatCheckDict = new(StringComparer.Ordinal);
    private readonly Queue<string> _checkOrder = new();
    public Dictionary<string, List<PrivateChatContent>> privateContentDict = new(StringComparer.Ordinal);
    public Dictionary<string, List<PrivateChatContent>> offlineChatMsgDict = new(StringComparer.Ordinal);
    public PrivateChatInfo? lastChatInfo;
    public List<PrivateHead> headList = new();
    public List<uint> emojiIdList = new();
    public PrivateHead? lastHead;

    private static string OwnId => UserInfo.Instance.dwUserOnlyId ?? string.Empty;

    // ---- messages ----

    /// <summary>Stores one received message (another player's or the own echo); a repeated message id is dropped.</summary>
    public void OnReceiveMsg(PrivateChatInfo chat)
    {
        if (chat == null || chatCheckDict.ContainsKey(chat.contentOnlyId)) return;
        lastChatInfo = chat;
        Remember(chat);
        // the conversation's history comes in first: the screen reads the file only for a conversation not yet in memory,
        // so a list started by this message alone would hide the history for the rest of the run
        if (!privateContentDict.ContainsKey(chat.playerId)) ReadChatRecord(chat.playerId);
        Append(chat.playerId, FromInfo(chat));
        WriteRecord(chat.playerId, RecordOf(chat.playerId, chat.headImage, chat.headFrame, chat.chatFrame, chat.isMySend, chat.isVoice, chat.isEmoji,
            chat.content, chat.voiceId, chat.voiceLength, chat.emojiId, chat.sendTime, chat.clamp));
        if (!chat.isMySend) CheckHeadList(chat);
        Notify(PrivateChatType.PrivateChat, chat.contentOnlyId);
    }

    private void Remember(PrivateChatInfo chat)
    {
        chatCheckDict[chat.contentOnlyId] = chat;
        _checkOrder.Enqueue(chat.contentOnlyId);
        while (_checkOrder.Count > MaxCheckedIds) chatCheckDict.Remove(_checkOrder.Dequeue());
    }

    private void Append(string peer, PrivateChatContent content)
    {
        if (!privateContentDict.TryGetValue(peer, out var list)) privateContentDict[peer] = list = new List<PrivateChatContent>();
        list.Add(content);
        if (list.Count > MaxInMemory) list.RemoveRange(0, list.Count - MaxInMemory);
    }

    private static PrivateChatContent FromInfo(PrivateChatInfo c) => new()
    {
        playerId = c.playerId, playerName = c.playerName, headImage = c.headImage, headFrame = c.headFrame, chatFrame = c.chatFrame,
        isMySend = c.isMySend, isRead = c.isRead, contentOnlyId = c.contentOnlyId, isVoice = c.isVoice, isEmoji = c.isEmoji, content = c.content,
        voiceId = c.voiceId, voiceLength = c.voiceLength, emojiId = c.emojiId, sendTime = c.sendTime, clamp = c.clamp,
    };

    private void CheckHeadList(PrivateChatInfo chat)
    {
        var head = headList.FirstOrDefault(h => h.onlyId == chat.playerId);
        if (head != null)
        {
            head.isOnLine = true;
            head.isRead = false;
            return;
        }
        headList.Add(new PrivateHead
        {
            onlyId = chat.playerId, playerName = chat.playerName, headImage = chat.headImage, headFrame = chat.headFrame,
            vipLevel = chat.vipLevel, level = chat.level, region = chat.region, isOnLine = true, isRead = false,
        });
    }

    /// <summary>The offline messages: each peer's list is merged after what memory (or its file) holds; every message is appended to its file.</summary>
    public void ReceiveOfflineMsg(Dictionary<string, List<PrivateChatContent>> dict)
    {
        if (dict == null) return;
        offlineChatMsgDict = dict;
        foreach (var (peer, list) in dict)
        {
            if (!privateContentDict.ContainsKey(peer)) ReadChatRecord(peer);
            if (!privateContentDict.ContainsKey(peer)) privateContentDict[peer] = new List<PrivateChatContent>();
            foreach (var c in list)
            {
                Append(peer, c);
                WriteRecord(peer, RecordOf(peer, c.headImage, c.headFrame, c.chatFrame, c.isMySend, c.isVoice, c.isEmoji, c.content, c.voiceId,
                    c.voiceLength, c.emojiId, c.sendTime, c.clamp));
            }
        }
        if (dict.Count > 0) ZRUIHelper.Instance.GetInstance<DialogChatChannel>().ShowPrivateChatDot(true);
    }

    // ---- contacts ----

    public void RefreshHeadInfo(PrivateHead head)
    {
        if (head == null) return;
        lastHead = head;
        RefreshOrAddHead(head);
        Notify(PrivateChatType.HeadRefresh, null);
    }

    public void RefreshOrAddHead(PrivateHead head)
    {
        var known = headList.FirstOrDefault(h => h.onlyId == head.onlyId);
        if (known == null)
        {
            headList.Add(head);
            return;
        }
        known.playerName = head.playerName;
        known.headFrame = head.headFrame;
        known.headImage = head.headImage;
        known.vipLevel = head.vipLevel;
        known.level = head.level;
        known.region = head.region;
        known.isOnLine = head.isOnLine;
        known.isRead = head.isRead;
    }

    public void RefreshAllHead(List<PrivateHead> list, RefreshPrivateChatHeadState state)
    {
        headList = list ?? new List<PrivateHead>();
        Notify(PrivateChatType.AllHeadRefresh, state);
    }

    /// <summary>Opens the private chat with a player (the card's and the role screen's button): asks for that contact, read, and selects it.</summary>
    public void PrivateChatInter(string id)
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogPrivateChat>();
        dialog.ShowDlg(true);
        ClientContext.Send(CmdPrivateChatOneHeadInfoRequest.Instance.Writer(id, true));
        dialog.selectId = id ?? string.Empty;
    }

    // ---- history ----

    /// <summary>Loads a conversation from its file (a file over 20 lines is trimmed to its newest 20; memory keeps the newest 100 read).</summary>
    public void ReadChatRecord(string playerId)
    {
        string? file = JsonFileHelper.HistoryFileName(playerId, OwnId);
        var list = new List<PrivateChatContent>();
        if (file != null)
        {
            var records = JsonFileHelper.ReadChatJsonRecord(file);
            if (records.Count > RECORD_MAX_COUNT) JsonFileHelper.DeleteMoreChatRecord(file, RECORD_MAX_COUNT);
            foreach (var r in records)
                if (TryContent(r, out var content)) list.Add(content);
                else GameDebugLog.LogError("This line can't be conver to json,the line content is:" + JsonFileHelper.Line(r));
        }
        if (list.Count > MaxInMemory) list.RemoveRange(0, list.Count - MaxInMemory);
        privateContentDict[playerId] = list;
    }

    /// <summary>A history record as a message; false when a number, flag or clamp does not read.</summary>
    public static bool TryContent(ChatRecordInfo r, out PrivateChatContent content)
    {
        content = null!;
        const NumberStyles plain = NumberStyles.None;
        var inv = CultureInfo.InvariantCulture;
        if (!uint.TryParse(r.HeadImage, plain, inv, out uint head) || !uint.TryParse(r.HeadFrame, plain, inv, out uint frame)
            || !uint.TryParse(r.ChatFrame, plain, inv, out uint bubble) || !uint.TryParse(r.VoiceLength, plain, inv, out uint seconds)
            || !uint.TryParse(r.EmojiId, plain, inv, out uint emoji) || !long.TryParse(r.SendTime, NumberStyles.AllowLeadingSign, inv, out long time)
            || !bool.TryParse(r.IsMySend, out bool own) || !bool.TryParse(r.IsVoice, out bool voice) || !bool.TryParse(r.IsEmoji, out bool isEmoji)
            || !TryClamp(r.Clamp, out var clamp)) return false;
        content = new PrivateChatContent
        {
            playerId = r.PlayerId, headImage = head, headFrame = frame, chatFrame = bubble, isMySend = own, isVoice = voice, isEmoji = isEmoji,
            content = r.Content, voiceId = r.VoiceId, voiceLength = seconds, emojiId = emoji, sendTime = time, clamp = clamp,
        };
        return true;
    }

    private static bool TryClamp(string text, out ChatClampType clamp)
    {
        clamp = ChatClampType.None;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) { clamp = (ChatClampType)n; return true; }
        return Enum.TryParse(text, false, out clamp) && Enum.IsDefined(clamp);
    }

    /// <summary>The thirteen texts of a history line: numbers in decimal, flags "True"/"False", the clamp by name (its number without one).</summary>
    public static ChatRecordInfo RecordOf(string peer, uint headImage, uint headFrame, uint chatFrame, bool isMySend, bool isVoice, bool isEmoji, string content,
        string voiceId, uint voiceLength, uint emojiId, long sendTime, ChatClampType clamp)
    {
        static string N(long v) => v.ToString(CultureInfo.InvariantCulture);
        static string B(bool v) => v ? "True" : "False";
        return new ChatRecordInfo(peer, N(headImage), N(headFrame), N(chatFrame), B(isMySend), B(isVoice), B(isEmoji), content ?? string.Empty,
            voiceId ?? string.Empty, N(voiceLength), N(emojiId), N(sendTime), Enum.IsDefined(clamp) ? clamp.ToString() : N((int)clamp));
    }

    /// <summary>Appends to the conversation's file only when both ids may name one; otherwise the message stays in memory.</summary>
    private static void WriteRecord(string peer, ChatRecordInfo record)
    {
        string? file = JsonFileHelper.HistoryFileName(peer, OwnId);
        if (file == null) return;
        JsonFileHelper.CheckOrCreate(file);
        JsonFileHelper.WriteChatJsonRecord(file, record);
    }

    // ---- emoji and bubbles ----

    public void InitBigEmoji(CmdInitEmojiListMessageData data) => initEmojiList = data.emojiList;

    public void InitAlreadyHadBubble(CmdAlreadyHadBubble data)
    {
        alreadyHadBubbleDataDic = data.bubbleDict;
        OnBubbleChangedEvent?.Invoke();
    }

    public void InitCanBuyBubble(CmdCanBuyBubble data)
    {
        canBuyBubbleDataDic = data.bubbleDict;
        OnBubbleChangedEvent?.Invoke();
    }

    public void InitActivityBubble(CmdActivityBubble data) => activityBubbleDataDic = data.bubbleDict;

    public void OnBuyBubble(BuyBubbleState state, Dictionary<uint, BubbleInfo> canBuyBubbleDict)
    {
        canBuyBubbleDataDic = canBuyBubbleDict;
        if (state == BuyBubbleState.Succ) OnBubbleChangedEvent?.Invoke();
        OnBuyBubbleEvent?.Invoke(state);
    }

    /// <summary>Drops every subscriber of both bubble events (a panel made later subscribes again).</summary>
    public void RemoveEvent()
    {
        OnBubbleChangedEvent = null;
        OnBuyBubbleEvent = null;
    }

    private void Notify(PrivateChatType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);
}
