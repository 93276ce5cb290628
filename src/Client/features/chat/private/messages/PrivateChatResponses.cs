using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Reads the message block into a record: the peer (field 1) is the conversation; a message carries no region.</summary>
internal static class PrivateLines
{
    public static PrivateChatInfo Info(PrivateLineBlock b) => new()
    {
        playerId = b.PeerId, playerName = b.PlayerName, contentOnlyId = b.ContentOnlyId, isMySend = b.IsMySend, headImage = b.HeadImage,
        headFrame = b.HeadFrame, chatFrame = b.ChatFrame, vipLevel = b.VipLevel, level = b.Level, isVoice = b.IsVoice, isEmoji = b.IsEmoji,
        content = b.Content, voiceId = b.VoiceId, voiceLength = b.VoiceLength, emojiId = b.EmojiId, sendTime = b.SendTime, isRead = b.IsRead,
        clamp = (ChatClampType)b.Clamp,
    };

    public static PrivateHead Head(PrivateHeadBlock h) => new()
    {
        onlyId = h.OnlyId, playerName = h.PlayerName, headImage = h.HeadImage, headFrame = h.HeadFrame, vipLevel = h.VipLevel, level = h.Level,
        isOnLine = h.IsOnLine, region = h.Region, isRead = h.IsRead,
    };

    public static DialogPrivateChatData Data => ZRDataSubjectManager.Instance.GetData<DialogPrivateChatData>();
}

/// <summary>A message from another player (23, 22).</summary>
public sealed class ReceiveMsgFromOther : ResponseReader<PrivateChatFromOtherMessage.Push>
{
    protected override void Handle(PrivateChatFromOtherMessage.Push m) =>
        PrivateLines.Data.OnReceiveMsg(PrivateLines.Info(m.Line));
}

/// <summary>The server's echo of the player's own message (23, 23).</summary>
public sealed class ReceiveSelfMsgFromSelfLs : ResponseReader<PrivateChatEchoMessage.Push>
{
    protected override void Handle(PrivateChatEchoMessage.Push m) =>
        PrivateLines.Data.OnReceiveMsg(PrivateLines.Info(m.Line));
}

/// <summary>One contact (23, 26).</summary>
public sealed class ReceivePrivateChatOneHeadInfoResponse : ResponseReader<PrivateChatOneHeadMessage.Response>
{
    protected override void Handle(PrivateChatOneHeadMessage.Response m) =>
        PrivateLines.Data.RefreshHeadInfo(PrivateLines.Head(m.Head));
}

/// <summary>Every contact (23, 29); a state other than 1 and 3 carries none.</summary>
public sealed class ReceivePrivateChatAllHeadInfoResponse : ResponseReader<PrivateChatAllHeadsMessage.Response>
{
    protected override void Handle(PrivateChatAllHeadsMessage.Response m)
    {
        PrivateLines.Data.RefreshAllHead(m.Heads.Select(PrivateLines.Head).ToList(), (RefreshPrivateChatHeadState)m.State);
    }
}

/// <summary>The messages while the player was offline (23, 2); a set naming one peer twice is refused whole.</summary>
public sealed class CmdPrivateChatOffLineMessageData : ResponseReader<PrivateChatOfflineMessage.Push>
{
    protected override void Handle(PrivateChatOfflineMessage.Push m)
    {
        var peers = m.Peers;
        if (peers.Select(p => p.PlayerId).Distinct(StringComparer.Ordinal).Count() != peers.Count)
        {
            GameDebugLog.LogError("offline private messages name a peer twice: refused");
            return;
        }
        PrivateLines.Data.ReceiveOfflineMsg(ToChatContentDict(peers));
    }

    /// <summary>Each peer's messages with the peer's name, pictures, bubble and read flag; the message id, levels and region are not carried over.</summary>
    public static Dictionary<string, List<PrivateChatContent>> ToChatContentDict(IEnumerable<OfflinePeer> peers)
    {
        var dict = new Dictionary<string, List<PrivateChatContent>>(StringComparer.Ordinal);
        foreach (var p in peers)
        {
            dict[p.PlayerId] = p.Lines.Select(l => new PrivateChatContent
            {
                playerId = p.PlayerId, playerName = p.PlayerName, headImage = p.HeadImage, headFrame = p.HeadFrame, chatFrame = p.ChatFrame, isRead = p.IsRead,
                isMySend = l.IsMySend, isVoice = l.IsVoice, isEmoji = l.IsEmoji, content = l.Content, voiceId = l.VoiceId, emojiId = l.EmojiId,
                voiceLength = l.VoiceLength, sendTime = l.SendTime, clamp = (ChatClampType)l.Clamp,
            }).ToList();
        }
        return dict;
    }
}

/// <summary>The player's big emoji (23, 7): the message's own list, emptied and refilled on each arrival.</summary>
public sealed class CmdInitEmojiListMessageData : ResponseReader<EmojiListMessage.Push>
{
    public readonly List<uint> emojiList = new();
    public uint emojiId;

    protected override void Handle(EmojiListMessage.Push m)
    {
        var ids = m.Ids;
        emojiList.Clear();
        emojiList.AddRange(ids);
        if (ids.Count > 0) emojiId = ids[^1];
        PrivateLines.Data.InitBigEmoji(this);
    }
}
