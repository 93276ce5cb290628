using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Creating a chat room (68, 1): the answer is u8 result and, for 1, the room in its created form.</summary>
public static partial class ChatRoomCreatingMessage
{
    public static readonly MessageId Id = new(68, 1);

    public const byte Succeeded = 1;

    /// <summary>Client to server: s name, s password ("0" none), u32 level limit, u32 seats, u8 to world, u8 to faction.</summary>
    [WireRecord]
    public sealed partial record Request(string RoomName, string Password, uint LevelLimit, uint CountLimit, bool ToWorld, bool ToFaction) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChatRoomCreatingMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result, [When("Result == Succeeded"), With("ChatRoomForm.Created")] ChatRoomRecord? Room) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChatRoomCreatingMessage.Id;
    }
}

/// <summary>A creation refused (68, 51): u8 state (2 gold short, 3 name taken, 4 bad name, 5 bad password, 10 other).</summary>
public static partial class ChatRoomCreatingFailedMessage
{
    public static readonly MessageId Id = new(68, 51);

    public const byte GoldShort = 2, NameRepeated = 3, NameIllegal = 4, PasswordIllegal = 5, Other = 10;

    [WireRecord]
    public sealed partial record Push(byte State) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ChatRoomCreatingFailedMessage.Id;
    }
}

/// <summary>The lobby's rooms (68, 3): asked with the role's name; the answer is an i32 count of rooms in the list form.</summary>
public static partial class ChatRoomRefreshMessage
{
    public static readonly MessageId Id = new(68, 3);

    [WireRecord]
    public sealed partial record Request(string RoleName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChatRoomRefreshMessage.Id;
    }

    /// <summary>Server to client: an i32 count (0 or less: none) of rooms in the list form.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true), With("ChatRoomForm.ListEntry")] ValueList<ChatRoomRecord> Rooms)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChatRoomRefreshMessage.Id;
    }
}

/// <summary>Entering a room (68, 4) and its answer (68, 5): u8 result, the room in its full form for 1 (entered) and 6 (already in).</summary>
public static partial class ChatRoomEntranceMessage
{
    public static readonly MessageId Id = new(68, 4);
    public static readonly MessageId AnswerId = new(68, 5);

    public const byte Succeeded = 1, RoomFull = 2, LevelLow = 3, RoomNotExist = 4, PasswordError = 5, AlreadyIn = 6, RoomClosed = 7, RoomClosedSoon = 8;

    /// <summary>Client to server: s the player's id, u32 room, s password.</summary>
    [WireRecord]
    public sealed partial record Request(string PlayerId, uint RoomId, string Password) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChatRoomEntranceMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result, [When("CarriesRoom(Result)"), With("ChatRoomForm.Full")] ChatRoomRecord? Room) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AnswerId;

        public static bool CarriesRoom(byte result) => result is Succeeded or AlreadyIn;
    }
}

/// <summary>Searching rooms (68, 10): u8 state (1 one, 2 more; 0 and 10 stop), then unless stopped an i32 count of rooms in the list form.</summary>
public static partial class ChatRoomSearchMessage
{
    public static readonly MessageId Id = new(68, 10);

    public const byte None = 0, One = 1, More = 2, Other = 10;

    /// <summary>Client to server: s the player's id, s the role name, s the search text.</summary>
    [WireRecord]
    public sealed partial record Request(string PlayerId, string RoleName, string Text) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChatRoomSearchMessage.Id;
    }

    /// <summary>Server to client: u8 state, then unless it stops an i32 count (0 or less: none) of rooms in the list form.</summary>
    [WireRecord]
    public sealed partial record Response(byte State,
        [When("!Stops(State)"), Count(WireType.I32, NegativeIsEmpty = true), With("ChatRoomForm.ListEntry")] ValueList<ChatRoomRecord> Rooms)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChatRoomSearchMessage.Id;

        public static bool Stops(byte state) => state is None or Other;
    }
}

/// <summary>Inviting a friend into one's room (68, 16): s friend's id, s friend's name, u32 room.</summary>
public static partial class ChatRoomInviteFriendMessage
{
    public static readonly MessageId Id = new(68, 16);

    [WireRecord]
    public sealed partial record Request(string FriendId, string FriendName, uint RoomId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChatRoomInviteFriendMessage.Id;
    }
}

/// <summary>An invitation (68, 17): pushed to the invited player with the inviter's name and room; answered with u8 accept, the name and the room.</summary>
public static partial class ChatRoomInviteMessage
{
    public static readonly MessageId Id = new(68, 17);

    [WireRecord]
    public sealed partial record Push(string InviterName, uint RoomId) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ChatRoomInviteMessage.Id;
    }

    [WireRecord]
    public sealed partial record Answer(bool Accept, string InviterName, uint RoomId) : IMessageBody<Answer>
    {
        static MessageId IMessageBody<Answer>.Id => ChatRoomInviteMessage.Id;
    }
}

/// <summary>The invited player's answer told to the inviter (68, 18): u8 accepted and two strings not used.</summary>
public static partial class ChatRoomInviteAnswerMessage
{
    public static readonly MessageId Id = new(68, 18);

    [WireRecord]
    public sealed partial record Push(bool Accepted, string First, string Second) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ChatRoomInviteAnswerMessage.Id;
    }
}

/// <summary>
/// The invited client's state (68, 27: s own name, s inviter's name, u32 room, u8 state) and its relay to the
/// inviter (68, 28: s unused, s name, u8 state). States: 1 free, 2 battle, 3 in a room, 4 guiding, 5 not a friend, 6 not on the main screen.
/// </summary>
public static partial class ChatRoomInviteBusyMessage
{
    public static readonly MessageId Id = new(68, 27);
    public static readonly MessageId RelayId = new(68, 28);

    public const byte Free = 1, Battle = 2, ChatRoomVisible = 3, Guiding = 4, NotFriend = 5, NotDialogMain = 6;

    [WireRecord]
    public sealed partial record Request(string OwnName, string InviterName, uint RoomId, byte State) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChatRoomInviteBusyMessage.Id;
    }

    [WireRecord]
    public sealed partial record Relay(string Unused, string Name, byte State) : IMessageBody<Relay>
    {
        static MessageId IMessageBody<Relay>.Id => RelayId;
    }
}
