using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// What a player sends to a chat channel: u8 channel, b voice, b emoji, s text, u32 emoji id,
/// s voice file id, u32 voice seconds; the world send adds u8 the clamp.
/// </summary>
public sealed record ChatSendFields(byte ChatType, bool IsVoice, bool IsEmoji, string Content, uint EmojiId, string VoiceId, uint VoiceLength)
{
    public static ChatSendFields Read(AbstractBinaryMsgReader reader) => new(
        reader.ReadUint8(), reader.ReadUint8() != 0, reader.ReadUint8() != 0, reader.ReadString(),
        reader.ReadUint32(), reader.ReadString(), reader.ReadUint32());

    public void Write(AbstractBinaryMsgWriter writer)
    {
        writer.WriteUint8(ChatType);
        writer.WriteUint8(IsVoice ? (byte)1 : (byte)0);
        writer.WriteUint8(IsEmoji ? (byte)1 : (byte)0);
        writer.WriteString(Content);
        writer.WriteUint32(EmojiId);
        writer.WriteString(VoiceId);
        writer.WriteUint32(VoiceLength);
    }
}

/// <summary>A player sends a world-channel line (79, 1): the send fields, then u8 the clamp.</summary>
public static class WorldChatSendMessage
{
    public static readonly MessageId Id = new(79, 1);

    public sealed record Request(ChatSendFields Fields, byte Clamp) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WorldChatSendMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(ChatSendFields.Read(reader), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            Fields.Write(writer);
            writer.WriteUint8(Clamp);
        }
    }
}

/// <summary>A player sends a faction-channel line (79, 5): the send fields and nothing more.</summary>
public static class FactionChatSendMessage
{
    public static readonly MessageId Id = new(79, 5);

    public sealed record Request(ChatSendFields Fields) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionChatSendMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(ChatSendFields.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Fields.Write(writer);
    }
}
