using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// An accepted chat line as the server hands it on: s line id, s sender id, s sender name, u32 head
/// frame, u32 head picture, u32 rank icon, u32 VIP level, u32 bubble, u32 title, b voice, b emoji,
/// s text, u32 emoji id, s voice file id, u32 voice seconds, [i64 send date], u8 clamp.
/// </summary>
public sealed record ChatLine(
    string MsgOnlyId, string SendPlayerId, string SendPlayerName, uint HeadFrame, uint HeadImage, uint OfficialIconId,
    uint VipLevel, uint ChatFrame, uint Title, bool IsVoice, bool IsEmoji, string Content, uint EmojiId, string VoiceId,
    uint VoiceLength, long SendTime, byte Clamp)
{
    public static ChatLine Read(AbstractBinaryMsgReader reader, bool withSendTime) => new(
        reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32(),
        reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint8() != 0, reader.ReadUint8() != 0,
        reader.ReadString(), reader.ReadUint32(), reader.ReadString(), reader.ReadUint32(),
        withSendTime ? reader.ReadInt64() : 0, reader.ReadUint8());

    public void Write(AbstractBinaryMsgWriter writer, bool withSendTime)
    {
        writer.WriteString(MsgOnlyId);
        writer.WriteString(SendPlayerId);
        writer.WriteString(SendPlayerName);
        writer.WriteUint32(HeadFrame);
        writer.WriteUint32(HeadImage);
        writer.WriteUint32(OfficialIconId);
        writer.WriteUint32(VipLevel);
        writer.WriteUint32(ChatFrame);
        writer.WriteUint32(Title);
        writer.WriteUint8(IsVoice ? (byte)1 : (byte)0);
        writer.WriteUint8(IsEmoji ? (byte)1 : (byte)0);
        writer.WriteString(Content);
        writer.WriteUint32(EmojiId);
        writer.WriteString(VoiceId);
        writer.WriteUint32(VoiceLength);
        if (withSendTime) writer.WriteInt64(SendTime);
        writer.WriteUint8(Clamp);
    }

    /// <summary>The result state that carries a whole line.</summary>
    public const byte Succ = 1;

    /// <summary>u8 channel, u8 state, then the line only when the state is <see cref="Succ"/>.</summary>
    internal static (byte ChatType, byte State, ChatLine? Line) ReadReceive(AbstractBinaryMsgReader reader, bool withSendTime)
    {
        byte chatType = reader.ReadUint8();
        byte state = reader.ReadUint8();
        return (chatType, state, state == Succ ? Read(reader, withSendTime) : null);
    }

    internal static void WriteReceive(AbstractBinaryMsgWriter writer, byte chatType, byte state, ChatLine? line, bool withSendTime)
    {
        writer.WriteUint8(chatType);
        writer.WriteUint8(state);
        if (state == Succ) (line ?? throw new InvalidOperationException("a successful receive carries its line")).Write(writer, withSendTime);
    }
}

/// <summary>A world-channel line or the result of one's own (79, 21).</summary>
public static class WorldChatReceiveMessage
{
    public static readonly MessageId Id = new(79, 21);

    public sealed record Response(byte ChatType, byte State, ChatLine? Line = null) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WorldChatReceiveMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            var (t, s, l) = ChatLine.ReadReceive(reader, false);
            return new(t, s, l);
        }

        public void Write(AbstractBinaryMsgWriter writer) => ChatLine.WriteReceive(writer, ChatType, State, Line, false);
    }
}

/// <summary>A faction-channel line or result (79, 7).</summary>
public static class FactionChatReceiveMessage
{
    public static readonly MessageId Id = new(79, 7);

    public sealed record Response(byte ChatType, byte State, ChatLine? Line = null) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionChatReceiveMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            var (t, s, l) = ChatLine.ReadReceive(reader, false);
            return new(t, s, l);
        }

        public void Write(AbstractBinaryMsgWriter writer) => ChatLine.WriteReceive(writer, ChatType, State, Line, false);
    }
}

/// <summary>A faction-channel line with its send date (79, 106).</summary>
public static class FactionChatReceiveDatedMessage
{
    public static readonly MessageId Id = new(79, 106);

    public sealed record Response(byte ChatType, byte State, ChatLine? Line = null) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionChatReceiveDatedMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            var (t, s, l) = ChatLine.ReadReceive(reader, true);
            return new(t, s, l);
        }

        public void Write(AbstractBinaryMsgWriter writer) => ChatLine.WriteReceive(writer, ChatType, State, Line, true);
    }
}

/// <summary>The server empties the channels (79, 41): no fields.</summary>
public static partial class ChatCleanMessage
{
    public static readonly MessageId Id = new(79, 41);

    [WireRecord]
    public sealed partial record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChatCleanMessage.Id;
    }
}

/// <summary>The player may not chat (79, 999): u8 why (1 court-fight silence, 2 the system's).</summary>
public static partial class ChatProhibitMessage
{
    public static readonly MessageId Id = new(79, 999);

    [WireRecord]
    public sealed partial record Response(byte ShutupType) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChatProhibitMessage.Id;
    }
}
