namespace Protocol.Messages;

/// <summary>
/// What a player sends to a chat channel: u8 channel, b voice, b emoji, s text, u32 emoji id,
/// s voice file id, u32 voice seconds; the world send adds u8 the clamp.
/// </summary>
[WireRecord]
public sealed partial record ChatSendFields(byte ChatType, bool IsVoice, bool IsEmoji, string Content, uint EmojiId, string VoiceId, uint VoiceLength)
{
}

/// <summary>A player sends a world-channel line (79, 1): the send fields, then u8 the clamp.</summary>
public static partial class WorldChatSendMessage
{
    public static readonly MessageId Id = new(79, 1);

    [WireRecord]
    public sealed partial record Request(ChatSendFields Fields, byte Clamp) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WorldChatSendMessage.Id;
    }
}

/// <summary>A player sends a faction-channel line (79, 5): the send fields and nothing more.</summary>
public static partial class FactionChatSendMessage
{
    public static readonly MessageId Id = new(79, 5);

    [WireRecord]
    public sealed partial record Request(ChatSendFields Fields) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionChatSendMessage.Id;
    }
}
