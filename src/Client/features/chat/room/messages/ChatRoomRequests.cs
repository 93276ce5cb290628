/*
 * Builds the binary messages by which the player leaves a chat room, kicks a member, sends a line
 * or changes the settings. Each command gives its message id to the base constructor, and its
 * writer method takes a new writer, lets the matching protocol request write itself into it and
 * returns it. Nothing is sent here: the caller passes the returned writer on. Where a message
 * names the acting player, that identity is read from UserInfo as the writer is built, not taken
 * from the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Leaves the room (68, 7).</summary>
public sealed class CmdChatRoomExitRequestToLs : RequestLogicCommand<CmdChatRoomExitRequestToLs>, IRequestFactory<CmdChatRoomExitRequestToLs>
{
    public static CmdChatRoomExitRequestToLs Create() => new();

    public CmdChatRoomExitRequestToLs() : base(ChatRoomExitMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint roomId)
    {
        var w = CreateNewWriter();
        new ChatRoomExitMessage.Request(roomId).Write(w);
        return w;
    }
}

/// <summary>Kicks a member out of the room (68, 15), as the player.</summary>
public sealed class CmdChatRoomKickPlayerRequest : RequestLogicCommand<CmdChatRoomKickPlayerRequest>, IRequestFactory<CmdChatRoomKickPlayerRequest>
{
    public static CmdChatRoomKickPlayerRequest Create() => new();

    public CmdChatRoomKickPlayerRequest() : base(ChatRoomKickMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string passiveId, string passiveName, uint roomId)
    {
        var w = CreateNewWriter();
        // The kicked member comes first and the acting player second, both as id then name, so
        // swapping the pairs would still compile. A null id or name of the player goes out as an
        // empty string.
        new ChatRoomKickMessage.Request(passiveId, passiveName, UserInfo.Instance.dwUserOnlyId ?? string.Empty, UserInfo.Instance.strName ?? string.Empty, roomId).Write(w);
        return w;
    }
}

/// <summary>Sends a text, an emoji or a voice into the room (68, 23), as the player.</summary>
public sealed class CmdChatRoomSendingMsg : RequestLogicCommand<CmdChatRoomSendingMsg>, IRequestFactory<CmdChatRoomSendingMsg>
{
    public static CmdChatRoomSendingMsg Create() => new();

    public const string NoVoice = "0";

    public CmdChatRoomSendingMsg() : base(ChatRoomSendingMessage.Id)
    {
    }

    /// <summary>
    /// The three senders below share this one record and fill the fields their kind lacks with
    /// neutral values. The closing 0 is fixed, so no caller can set it.
    /// </summary>
    private AbstractBinaryMsgWriter Line(uint roomId, bool voice, bool emoji, string content, string voiceId, uint voiceLength, uint emojiId)
    {
        var w = CreateNewWriter();
        new ChatRoomSendingMessage.Request(new ChatRoomLine(UserInfo.Instance.dwUserOnlyId ?? string.Empty, UserInfo.Instance.strName ?? string.Empty, roomId,
            voice, emoji, content, voiceId, voiceLength, emojiId, 0)).Write(w);
        return w;
    }

    /// <summary>
    /// Text(7, "hi") writes both flags false, content "hi", voice id "0", voice length 0 and emoji
    /// id 0.
    /// </summary>
    public AbstractBinaryMsgWriter Text(uint roomId, string text) => Line(roomId, false, false, text, NoVoice, 0, 0);

    public AbstractBinaryMsgWriter Emoji(uint roomId, uint emojiId) => Line(roomId, false, true, string.Empty, NoVoice, 0, emojiId);

    public AbstractBinaryMsgWriter Voice(uint roomId, string voiceId, uint seconds) => Line(roomId, true, false, string.Empty, voiceId, seconds, 0);
}

/// <summary>Changes the room's settings (68, 11), as the player.</summary>
public sealed class CmdChatRoomSettingRequest : RequestLogicCommand<CmdChatRoomSettingRequest>, IRequestFactory<CmdChatRoomSettingRequest>
{
    public static CmdChatRoomSettingRequest Create() => new();

    public CmdChatRoomSettingRequest() : base(ChatRoomSettingMessage.Id)
    {
    }

    /// <summary>
    /// The room id comes from the parameter; the roomId, toWorld and toFaction of data are not
    /// written.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint roomId, string hostId, CreatingRoomData data)
    {
        var w = CreateNewWriter();
        new ChatRoomSettingMessage.Request(UserInfo.Instance.strName ?? string.Empty, roomId, hostId, data.roomName, data.password, data.levelLimit, data.countLimit).Write(w);
        return w;
    }
}
