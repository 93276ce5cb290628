using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A world-channel line or one's own result (79, 21), for the chat data.</summary>
public sealed class CmdReceiveWorldChatInfoResponse : ResponseReader<WorldChatReceiveMessage.Response>
{
    protected override void Handle(WorldChatReceiveMessage.Response m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogChatData>().AddWorldChat(ChatLines.Info(m.ChatType, m.Line), m.State);
    }
}

/// <summary>A faction-channel line or result (79, 7).</summary>
public sealed class CmdReceiveWorldChatInfoResponseFromLs : ResponseReader<FactionChatReceiveMessage.Response>
{
    protected override void Handle(FactionChatReceiveMessage.Response m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogChatData>().AddFactionChat(ChatLines.Info(m.ChatType, m.Line), m.State);
    }
}

/// <summary>A faction-channel line with its send date (79, 106).</summary>
public sealed class CmdReceiveWorldChatInfoResponseFromPs : ResponseReader<FactionChatReceiveDatedMessage.Response>
{
    protected override void Handle(FactionChatReceiveDatedMessage.Response m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogChatData>().AddFactionChat(ChatLines.Info(m.ChatType, m.Line), m.State);
    }
}

/// <summary>The server empties the channels (79, 41).</summary>
public sealed class CmdReceiveWorldChatCleanResponse : ResponseReader<ChatCleanMessage.Response>
{
    protected override void Handle(ChatCleanMessage.Response body)
    {
        ZRDataSubjectManager.Instance.GetData<DialogChatData>().ClearWorldChat();
    }
}

/// <summary>The player may not chat (79, 999).</summary>
public sealed class CmdChatProhibitResponse : ResponseReader<ChatProhibitMessage.Response>
{
    protected override void Handle(ChatProhibitMessage.Response m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogChatData>().BeQuiet(m.ShutupType);
    }
}

/// <summary>A received line as the chat keeps it; a result without a line carries only its channel.</summary>
public static class ChatLines
{
    public static WorldChatInfo Info(byte chatType, ChatLine? line)
    {
        var info = new WorldChatInfo { chatType = (ChatListType)chatType };
        if (line == null) return info;
        info.msgOnlyId = line.MsgOnlyId;
        info.sendPlayerId = line.SendPlayerId;
        info.sendPlayerName = line.SendPlayerName;
        info.headFrame = line.HeadFrame;
        info.headImage = line.HeadImage;
        info.officialIconId = line.OfficialIconId;
        info.vipLevel = line.VipLevel;
        info.chatFrame = line.ChatFrame;
        info.title = line.Title;
        info.isVoice = line.IsVoice;
        info.isEmoji = line.IsEmoji;
        info.content = line.Content;
        info.emojiId = line.EmojiId;
        info.voiceId = line.VoiceId;
        info.voiceLength = line.VoiceLength;
        info.sendTime = line.SendTime;
        info.clamp = (ChatClampType)line.Clamp;
        return info;
    }
}
