using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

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
public sealed class ReceiveMsgFromOther : ResponseToLs
{
    public ReceiveMsgFromOther() : base(PrivateChatFromOtherMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        PrivateLines.Data.OnReceiveMsg(PrivateLines.Info(PrivateChatFromOtherMessage.Push.Read(reader).Line));
}

/// <summary>The server's echo of the player's own message (23, 23).</summary>
public sealed class ReceiveSelfMsgFromSelfLs : ResponseToLs
{
    public ReceiveSelfMsgFromSelfLs() : base(PrivateChatEchoMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        PrivateLines.Data.OnReceiveMsg(PrivateLines.Info(PrivateChatEchoMessage.Push.Read(reader).Line));
}

/// <summary>One contact (23, 26).</summary>
public sealed class ReceivePrivateChatOneHeadInfoResponse : ResponseToLs
{
    public ReceivePrivateChatOneHeadInfoResponse() : base(PrivateChatOneHeadMessage.AnswerId)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        PrivateLines.Data.RefreshHeadInfo(PrivateLines.Head(PrivateChatOneHeadMessage.Response.Read(reader).Head));
}

/// <summary>Every contact (23, 29); a state other than 1 and 3 carries none.</summary>
public sealed class ReceivePrivateChatAllHeadInfoResponse : ResponseToLs
{
    public ReceivePrivateChatAllHeadInfoResponse() : base(PrivateChatAllHeadsMessage.AnswerId)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = PrivateChatAllHeadsMessage.Response.Read(reader);
        PrivateLines.Data.RefreshAllHead(m.Heads.Select(PrivateLines.Head).ToList(), (RefreshPrivateChatHeadState)m.State);
    }
}

/// <summary>The messages while the player was offline (23, 2); a set naming one peer twice is refused whole.</summary>
public sealed class CmdPrivateChatOffLineMessageData : ResponseToLs
{
    public CmdPrivateChatOffLineMessageData() : base(PrivateChatOfflineMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var peers = PrivateChatOfflineMessage.Push.Read(reader).Peers;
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
public sealed class CmdInitEmojiListMessageData : ResponseToLs
{
    public readonly List<uint> emojiList = new();
    public uint emojiId;

    public CmdInitEmojiListMessageData() : base(EmojiListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var ids = EmojiListMessage.Push.Read(reader).Ids;
        emojiList.Clear();
        emojiList.AddRange(ids);
        if (ids.Count > 0) emojiId = ids[^1];
        PrivateLines.Data.InitBigEmoji(this);
    }
}
