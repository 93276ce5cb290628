using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// One message in a chat room: s sender id, s sender name, u32 room, u8 voice, u8 emoji, s text, s voice file id,
/// u32 voice seconds, u32 emoji, [u32 bubble] (only the 128, 24 push carries the bubble).
/// </summary>
[WireRecord(Context = "bool withBubble")]
public sealed partial record ChatRoomLine(string SendPlayerId, string SendPlayerName, uint RoomId, bool IsVoice, bool IsEmoji, string Content, string VoiceId,
    uint VoiceLength, uint EmojiId, [When("withBubble")] uint BubbleId);

/// <summary>Leaving a room (68, 7): u32 room; the answer is the room left in its full form.</summary>
public static partial class ChatRoomExitMessage
{
    public static readonly MessageId Id = new(68, 7);

    [WireRecord]
    public sealed partial record Request(uint RoomId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChatRoomExitMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response([With("ChatRoomForm.Full")] ChatRoomRecord Room) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChatRoomExitMessage.Id;
    }
}

/// <summary>Kicking a member (68, 15): s kicked id, s kicked name, s own id, s own name, u32 room; the answer is u8 result, s unused, and for 1 the room.</summary>
public static partial class ChatRoomKickMessage
{
    public static readonly MessageId Id = new(68, 15);

    public const byte Kicked = 1;

    [WireRecord]
    public sealed partial record Request(string PassiveId, string PassiveName, string KickId, string KickName, uint RoomId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChatRoomKickMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result, string Unused, [When("Result == Kicked"), With("ChatRoomForm.Full")] ChatRoomRecord? Room)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChatRoomKickMessage.Id;
    }
}

/// <summary>Sending a message into the room (68, 23): the line without its bubble.</summary>
public static partial class ChatRoomSendingMessage
{
    public static readonly MessageId Id = new(68, 23);

    [WireRecord]
    public sealed partial record Request([With("false")] ChatRoomLine Line) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChatRoomSendingMessage.Id;
    }
}

/// <summary>A room's line (128, 24 with the sender's bubble; 128, 25 without): u8 result, for 1 the line (2, 3 refused; 4 too long, 5 forbidden words).</summary>
public static partial class ChatRoomLineMessage
{
    public static readonly MessageId WithBubbleId = new(128, 24);
    public static readonly MessageId PlainId = new(128, 25);

    public const byte Sent = 1, TooLong = 4, Forbidden = 5;

    [WireRecord]
    public sealed partial record Push(byte Result, [When("Result == Sent"), With("true")] ChatRoomLine? Line) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => WithBubbleId;
    }

    [WireRecord]
    public sealed partial record PlainPush(byte Result, [When("Result == Sent"), With("false")] ChatRoomLine? Line) : IMessageBody<PlainPush>
    {
        static MessageId IMessageBody<PlainPush>.Id => PlainId;
    }
}

/// <summary>
/// Changing a room's settings (68, 11): s own name, u32 room, s host id, s name, s password, u32 level limit, u32 seats; the
/// answer is u8 result and for 1 the room; the other members get 128, 11: u8 unused and the room with a u8 authority count.
/// </summary>
public static partial class ChatRoomSettingMessage
{
    public static readonly MessageId Id = new(68, 11);
    public static readonly MessageId PushId = new(128, 11);

    public const byte Changed = 1, NoAuthority = 2, NameIllegal = 3, PasswordIllegal = 4, LimitIllegal = 5, Other = 10;

    [WireRecord]
    public sealed partial record Request(string RequestName, uint RoomId, string HostId, string RoomName, string Password, uint LevelLimit, uint CountLimit) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChatRoomSettingMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result, [When("Result == Changed"), With("ChatRoomForm.Full")] ChatRoomRecord? Room) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChatRoomSettingMessage.Id;
    }

    [WireRecord]
    public sealed partial record Push(byte Unused, [With("ChatRoomForm.FullShortCount")] ChatRoomRecord Room) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => PushId;
    }
}

/// <summary>Another player entered (68, 6 or 128, 6): the room and the newcomer's head (with its online flag).</summary>
public static partial class ChatRoomOtherEntranceMessage
{
    public static readonly MessageId Id = new(68, 6);
    public static readonly MessageId PsId = new(128, 6);

    [WireRecord]
    public sealed partial record Push([With("ChatRoomForm.Full")] ChatRoomRecord Room, [With("ChatRoomForm.Full")] ChatRoomHead Head) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ChatRoomOtherEntranceMessage.Id;
    }
}

/// <summary>Another player left (68, 8 or 128, 8): the room, s the leaver's id, s the leaver's name.</summary>
public static partial class ChatRoomOtherExitMessage
{
    public static readonly MessageId Id = new(68, 8);
    public static readonly MessageId PsId = new(128, 8);

    [WireRecord]
    public sealed partial record Push([With("ChatRoomForm.Full")] ChatRoomRecord Room, string PlayerId, string PlayerName) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ChatRoomOtherExitMessage.Id;
    }
}

/// <summary>The room closed (68, 29: s unused; 128, 29: u64, s, u32 unused).</summary>
public static partial class ChatRoomCloseMessage
{
    public static readonly MessageId Id = new(68, 29);
    public static readonly MessageId PsId = new(128, 29);

    [WireRecord]
    public sealed partial record Push(string Unused) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ChatRoomCloseMessage.Id;
    }

    [WireRecord]
    public sealed partial record PsPush(ulong First, string Second, uint Third) : IMessageBody<PsPush>
    {
        static MessageId IMessageBody<PsPush>.Id => PsId;
    }
}

/// <summary>The client forgets its room (68, 34): no fields.</summary>
public static partial class ChatRoomCleanDataMessage
{
    public static readonly MessageId Id = new(68, 34);

    [WireRecord]
    public sealed partial record Push : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ChatRoomCleanDataMessage.Id;
    }
}
