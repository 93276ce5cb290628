using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A private chat contact: s id, s name, u32 head, u32 frame, u32 VIP, u32 level, u8 online, u32 region, u8 read.</summary>
[WireRecord]
public sealed partial record PrivateHeadBlock(string OnlyId, string PlayerName, uint HeadImage, uint HeadFrame, uint VipLevel, uint Level, bool IsOnLine, uint Region, bool IsRead)
{
    public const int MinBytes = 4 + 4 + 4 * 4 + 1 + 4 + 1;
}

/// <summary>
/// A private message: s peer id, s second id (unused), s sender name, s message id, u8 own, u32 head,
/// u32 frame, u32 bubble, u32 VIP, u32 level, u8 voice, u8 emoji, s text, s voice id, u32 seconds,
/// u32 emoji id, i64 send time, u8 read, u8 clamp.
/// </summary>
[WireRecord]
public sealed partial record PrivateLineBlock(string PeerId, string SecondId, string PlayerName, string ContentOnlyId, bool IsMySend, uint HeadImage, uint HeadFrame,
    uint ChatFrame, uint VipLevel, uint Level, bool IsVoice, bool IsEmoji, string Content, string VoiceId, uint VoiceLength, uint EmojiId, long SendTime, bool IsRead, byte Clamp)
{
}

/// <summary>A private message sent (23, 21): s target, u8 voice, u8 emoji, s text, s voice id, u32 seconds, u32 emoji id, u8 clamp.</summary>
public static partial class PrivateChatSendMessage
{
    public static readonly MessageId Id = new(23, 21);

    [WireRecord]
    public sealed partial record Request(string TargetId, bool IsVoice, bool IsEmoji, string Content, string VoiceId, uint VoiceLength, uint EmojiId, byte Clamp) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PrivateChatSendMessage.Id;
    }
}

/// <summary>A message from another player (23, 22, pushed): the message block.</summary>
public static partial class PrivateChatFromOtherMessage
{
    public static readonly MessageId Id = new(23, 22);

    [WireRecord]
    public sealed partial record Push(PrivateLineBlock Line) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => PrivateChatFromOtherMessage.Id;
    }
}

/// <summary>The echo of the player's own message (23, 23, pushed): the message block.</summary>
public static partial class PrivateChatEchoMessage
{
    public static readonly MessageId Id = new(23, 23);

    [WireRecord]
    public sealed partial record Push(PrivateLineBlock Line) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => PrivateChatEchoMessage.Id;
    }
}

/// <summary>One contact asked for (23, 25: s id, u8 read) and answered (23, 26: the contact block).</summary>
public static partial class PrivateChatOneHeadMessage
{
    public static readonly MessageId Id = new(23, 25);
    public static readonly MessageId AnswerId = new(23, 26);

    [WireRecord]
    public sealed partial record Request(string PlayerId, bool IsRead) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PrivateChatOneHeadMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(PrivateHeadBlock Head) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AnswerId;
    }
}

/// <summary>All contacts asked for (23, 28: nothing) and answered (23, 29: u8 state; for 1 and 3 an i32 count and the contacts).</summary>
public static partial class PrivateChatAllHeadsMessage
{
    public static readonly MessageId Id = new(23, 28);
    public static readonly MessageId AnswerId = new(23, 29);

    public const byte Successed = 1, ListEmpty = 2, TimeOut = 3;

    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PrivateChatAllHeadsMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte State, [When("Listed(State)")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<PrivateHeadBlock> Heads) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AnswerId;

        private static bool Listed(byte state) => state is Successed or TimeOut;
    }
}

/// <summary>A contact deleted (23, 30): s id; no answer.</summary>
public static partial class PrivateChatDeleteHeadMessage
{
    public static readonly MessageId Id = new(23, 30);

    [WireRecord]
    public sealed partial record Request(string PlayerId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PrivateChatDeleteHeadMessage.Id;
    }
}

/// <summary>One offline message: s id, u8 own, u8 voice, u8 emoji, s text, s voice id, u32 seconds, u32 emoji id, i64 time, u8 clamp.</summary>
[WireRecord]
public sealed partial record OfflineLine(string ContentOnlyId, bool IsMySend, bool IsVoice, bool IsEmoji, string Content, string VoiceId, uint VoiceLength, uint EmojiId, long SendTime, byte Clamp)
{
    public const int MinBytes = 4 + 3 + 4 + 4 + 4 + 4 + 8 + 1;
}

/// <summary>One peer of the offline messages: s id, s name, u32 head, frame, bubble, VIP, level, region, u8 read, i32 count and the messages.</summary>
[WireRecord]
public sealed partial record OfflinePeer(string PlayerId, string PlayerName, uint HeadImage, uint HeadFrame, uint ChatFrame, uint VipLevel, uint Level, uint Region, bool IsRead,
    [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<OfflineLine> Lines)
{
    public const int MinBytes = 4 + 4 + 6 * 4 + 1 + 4;
}

/// <summary>The messages that came while the player was offline (23, 2, pushed): an i32 count of peers.</summary>
public static partial class PrivateChatOfflineMessage
{
    public static readonly MessageId Id = new(23, 2);

    [WireRecord]
    public sealed partial record Push([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<OfflinePeer> Peers) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => PrivateChatOfflineMessage.Id;
    }
}

/// <summary>The big emoji of the player (23, 7, pushed): an i32 count and the u32 ids.</summary>
public static partial class EmojiListMessage
{
    public static readonly MessageId Id = new(23, 7);

    [WireRecord]
    public sealed partial record Push([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<uint> Ids) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => EmojiListMessage.Id;
    }
}
