using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A world-channel line or one's own result (79, 21), for the chat data.</summary>
public sealed class CmdReceiveWorldChatInfoResponse : ResponseToLs
{
    public CmdReceiveWorldChatInfoResponse() : base(WorldChatReceiveMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = WorldChatReceiveMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogChatData>().AddWorldChat(ChatLines.Info(m.ChatType, m.Line), m.State);
    }
}

/// <summary>A faction-channel line or result (79, 7).</summary>
public sealed class CmdReceiveWorldChatInfoResponseFromLs : ResponseToLs
{
    public CmdReceiveWorldChatInfoResponseFromLs() : base(FactionChatReceiveMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = FactionChatReceiveMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogChatData>().AddFactionChat(ChatLines.Info(m.ChatType, m.Line), m.State);
    }
}

/// <summary>A faction-channel line with its send date (79, 106).</summary>
public sealed class CmdReceiveWorldChatInfoResponseFromPs : ResponseToLs
{
    public CmdReceiveWorldChatInfoResponseFromPs() : base(FactionChatReceiveDatedMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = FactionChatReceiveDatedMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogChatData>().AddFactionChat(ChatLines.Info(m.ChatType, m.Line), m.State);
    }
}

/// <summary>The server empties the channels (79, 41).</summary>
public sealed class CmdReceiveWorldChatCleanResponse : ResponseToLs
{
    public CmdReceiveWorldChatCleanResponse() : base(ChatCleanMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ChatCleanMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogChatData>().ClearWorldChat();
    }
}

/// <summary>The player may not chat (79, 999).</summary>
public sealed class CmdChatProhibitResponse : ResponseToLs
{
    public CmdChatProhibitResponse() : base(ChatProhibitMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = ChatProhibitMessage.Response.Read(reader);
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
