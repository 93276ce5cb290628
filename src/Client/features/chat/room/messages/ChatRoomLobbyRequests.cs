/*
 * Builds the outgoing messages for chat room creation, listing, entry, search and invitations.
 * Each command hands its message's id to the base class, and its Writer method takes a new writer,
 * lets the matching protocol message write its fields into it and returns it. Nothing is sent
 * here: the caller passes the writer to ClientContext.Send, as the lobby dialogs do through
 * Instance. The player's own name and id come from UserInfo, with null replaced by an empty
 * string.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Creates a chat room (68, 1) from the creation form's values.</summary>
public sealed class CmdChatRoomCreatingRequest : RequestLogicCommand<CmdChatRoomCreatingRequest>, IRequestFactory<CmdChatRoomCreatingRequest>
{
    public static CmdChatRoomCreatingRequest Create() => new();

    public CmdChatRoomCreatingRequest() : base(ChatRoomCreatingMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(CreatingRoomData data)
    {
        var w = CreateNewWriter();
        // The arguments go by position, and neighbours share a type: two strings, two numbers, two
        // switches. A swapped pair would still compile and send the wrong setting. The values are
        // written as given, since DialogChatRoomCreating has already checked them.
        new ChatRoomCreatingMessage.Request(data.roomName, data.password, data.levelLimit, data.countLimit, data.toWorld, data.toFaction).Write(w);
        return w;
    }
}

/// <summary>Asks for the lobby's rooms (68, 3) with the role's name.</summary>
public sealed class CmdChatRoomRefreshRequestToLs : RequestLogicCommand<CmdChatRoomRefreshRequestToLs>, IRequestFactory<CmdChatRoomRefreshRequestToLs>
{
    public static CmdChatRoomRefreshRequestToLs Create() => new();

    public CmdChatRoomRefreshRequestToLs() : base(ChatRoomRefreshMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var w = CreateNewWriter();
        // Identifies the player by name, unlike the entrance request, which uses dwUserOnlyId.
        new ChatRoomRefreshMessage.Request(UserInfo.Instance.strName ?? string.Empty).Write(w);
        return w;
    }
}

/// <summary>Enters a room (68, 4) with its password.</summary>
public sealed class CmdChatRoomEntranceRequestToLs : RequestLogicCommand<CmdChatRoomEntranceRequestToLs>, IRequestFactory<CmdChatRoomEntranceRequestToLs>
{
    public static CmdChatRoomEntranceRequestToLs Create() => new();

    public CmdChatRoomEntranceRequestToLs() : base(ChatRoomEntranceMessage.Id)
    {
    }

    /// <summary>
    /// The caller supplies the password as typed; whether one is needed is decided in
    /// DialogChatRoomEntrance, not here.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint roomId, string password)
    {
        var w = CreateNewWriter();
        new ChatRoomEntranceMessage.Request(UserInfo.Instance.dwUserOnlyId ?? string.Empty, roomId, password).Write(w);
        return w;
    }
}

/// <summary>Searches rooms (68, 10) by a text.</summary>
public sealed class CmdSearchChatRoomRequestToLs : RequestLogicCommand<CmdSearchChatRoomRequestToLs>, IRequestFactory<CmdSearchChatRoomRequestToLs>
{
    public static CmdSearchChatRoomRequestToLs Create() => new();

    public CmdSearchChatRoomRequestToLs() : base(ChatRoomSearchMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string text)
    {
        var w = CreateNewWriter();
        // Carries both the player's id and name ahead of the search text. All three are strings,
        // so their order is not checked by the compiler.
        new ChatRoomSearchMessage.Request(UserInfo.Instance.dwUserOnlyId ?? string.Empty, UserInfo.Instance.strName ?? string.Empty, text).Write(w);
        return w;
    }
}

/// <summary>Invites a friend into the room the player is in (68, 16).</summary>
public sealed class CmdChatRoomInviteFriendRequest : RequestLogicCommand<CmdChatRoomInviteFriendRequest>, IRequestFactory<CmdChatRoomInviteFriendRequest>
{
    public static CmdChatRoomInviteFriendRequest Create() => new();

    public CmdChatRoomInviteFriendRequest() : base(ChatRoomInviteFriendMessage.Id)
    {
    }

    /// <summary>
    /// The id and name are the invited friend's; nothing about the sender is added here.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(string friendId, string friendName, uint roomId)
    {
        var w = CreateNewWriter();
        new ChatRoomInviteFriendMessage.Request(friendId, friendName, roomId).Write(w);
        return w;
    }
}

/// <summary>Accepts or refuses an invitation (68, 17).</summary>
public sealed class CmdChatRoomInviteResultToLs : RequestLogicCommand<CmdChatRoomInviteResultToLs>, IRequestFactory<CmdChatRoomInviteResultToLs>
{
    public static CmdChatRoomInviteResultToLs Create() => new();

    public CmdChatRoomInviteResultToLs() : base(ChatRoomInviteMessage.Id)
    {
    }

    /// <summary>
    /// One message serves both replies: accept is true to join and false to refuse. The inviter's
    /// name and the room id are passed along to say which invitation is answered.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(bool accept, string inviterName, uint roomId)
    {
        var w = CreateNewWriter();
        // Uses the message's Answer type, where the other commands use Request.
        new ChatRoomInviteMessage.Answer(accept, inviterName, roomId).Write(w);
        return w;
    }
}

/// <summary>Tells the inviter what this client is doing (68, 27).</summary>
public sealed class CmdChatRoomInviteBusyToLs : RequestLogicCommand<CmdChatRoomInviteBusyToLs>, IRequestFactory<CmdChatRoomInviteBusyToLs>
{
    public static CmdChatRoomInviteBusyToLs Create() => new();

    public CmdChatRoomInviteBusyToLs() : base(ChatRoomInviteBusyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string inviterName, uint roomId, InvitedBusyState state)
    {
        var w = CreateNewWriter();
        // The player's own name comes first and the inviter's second; both are strings, so a swap
        // would go unnoticed. The state is narrowed to one byte, so the values of InvitedBusyState
        // have to stay within 0 to 255.
        new ChatRoomInviteBusyMessage.Request(UserInfo.Instance.strName ?? string.Empty, inviterName, roomId, (byte)state).Write(w);
        return w;
    }
}
