namespace Protocol.Messages;

/// <summary>
/// An accepted chat line as the server hands it on: s line id, s sender id, s sender name, u32 head
/// frame, u32 head picture, u32 rank icon, u32 VIP level, u32 bubble, u32 title, b voice, b emoji,
/// s text, u32 emoji id, s voice file id, u32 voice seconds, [i64 send date], u8 clamp.
/// </summary>
[WireRecord(Context = "bool withSendTime")]
public sealed partial record ChatLine(
    string MsgOnlyId, string SendPlayerId, string SendPlayerName, uint HeadFrame, uint HeadImage, uint OfficialIconId,
    uint VipLevel, uint ChatFrame, uint Title, bool IsVoice, bool IsEmoji, string Content, uint EmojiId, string VoiceId,
    uint VoiceLength, [When("withSendTime")] long SendTime, byte Clamp)
{
    /// <summary>The result state that carries a whole line.</summary>
    public const byte Succ = 1;
}

/// <summary>A world-channel line or the result of one's own (79, 21).</summary>
public static partial class WorldChatReceiveMessage
{
    public static readonly MessageId Id = new(79, 21);

    /// <summary>u8 channel, u8 state, then the line (without a send date) only when the state is <see cref="ChatLine.Succ"/>.</summary>
    [WireRecord]
    public sealed partial record Response(byte ChatType, byte State, [When("State == ChatLine.Succ"), With("false")] ChatLine? Line = null) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WorldChatReceiveMessage.Id;
    }
}

/// <summary>A faction-channel line or result (79, 7).</summary>
public static partial class FactionChatReceiveMessage
{
    public static readonly MessageId Id = new(79, 7);

    /// <summary>u8 channel, u8 state, then the line (without a send date) only when the state is <see cref="ChatLine.Succ"/>.</summary>
    [WireRecord]
    public sealed partial record Response(byte ChatType, byte State, [When("State == ChatLine.Succ"), With("false")] ChatLine? Line = null) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionChatReceiveMessage.Id;
    }
}

/// <summary>A faction-channel line with its send date (79, 106).</summary>
public static partial class FactionChatReceiveDatedMessage
{
    public static readonly MessageId Id = new(79, 106);

    /// <summary>u8 channel, u8 state, then the line (with its send date) only when the state is <see cref="ChatLine.Succ"/>.</summary>
    [WireRecord]
    public sealed partial record Response(byte ChatType, byte State, [When("State == ChatLine.Succ"), With("true")] ChatLine? Line = null) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionChatReceiveDatedMessage.Id;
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
