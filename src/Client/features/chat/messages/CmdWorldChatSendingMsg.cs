/*
 * Turns one WorldChatSendInfo into the packet of a world or a faction line. Each command's Writer
 * takes a new writer for the message id passed to its base constructor, writes the request into it
 * and hands it back, so sending is left to the caller. Both take their shared fields from
 * ChatSend.Fields, so a change there alters both packets.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Sends a world-channel line (79, 1).</summary>
public sealed class CmdWorldChatSendingMsg : RequestLogicCommand<CmdWorldChatSendingMsg>, IRequestFactory<CmdWorldChatSendingMsg>
{
    public static CmdWorldChatSendingMsg Create() => new();

    public CmdWorldChatSendingMsg() : base(WorldChatSendMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(WorldChatSendInfo sendInfo)
    {
        var writer = CreateNewWriter();
        new WorldChatSendMessage.Request(ChatSend.Fields(sendInfo), (byte)sendInfo.clamp).Write(writer);
        return writer;
    }
}

/// <summary>Sends a faction-channel line (79, 5); it carries no clamp.</summary>
public sealed class CmdFactionChatSendingMsg : RequestLogicCommand<CmdFactionChatSendingMsg>, IRequestFactory<CmdFactionChatSendingMsg>
{
    public static CmdFactionChatSendingMsg Create() => new();

    public CmdFactionChatSendingMsg() : base(FactionChatSendMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(WorldChatSendInfo sendInfo)
    {
        var writer = CreateNewWriter();
        new FactionChatSendMessage.Request(ChatSend.Fields(sendInfo)).Write(writer);
        return writer;
    }
}

internal static class ChatSend
{
    /// <summary>
    /// Null content and voiceId become empty texts, but s itself must not be null. The channel is
    /// narrowed to a byte: FactionsChat goes out as 3.
    /// </summary>
    public static ChatSendFields Fields(WorldChatSendInfo s) =>
        new((byte)s.chatType, s.isVoice, s.isEmoji, s.content ?? string.Empty, s.emojiId, s.voiceId ?? string.Empty, s.voiceLength);
}
