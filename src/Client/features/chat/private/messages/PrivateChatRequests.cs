/*
 * Builds the private chat's requests: send a line, ask for one contact or for all, and delete a
 * contact. Every Writer only fills and returns a writer, which the caller passes on, as
 * PrivateChatInter does with ClientContext.Send. Results come back through the response readers
 * into DialogPrivateChatData, so building a request changes no local data.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Sends a private message (23, 21).</summary>
public sealed class CmdPrivateChatSendMsgRequest : RequestLogicCommand<CmdPrivateChatSendMsgRequest>, IRequestFactory<CmdPrivateChatSendMsgRequest>
{
    public static CmdPrivateChatSendMsgRequest Create() => new();

    public CmdPrivateChatSendMsgRequest() : base(PrivateChatSendMessage.Id)
    {
    }

    /// <summary>
    /// The sent line is not stored here; it enters the conversation through OnReceiveMsg when the
    /// server's echo arrives. The clamp goes out as a byte, so CoTourism is sent as 2.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(PrivateChatSendInfo send)
    {
        var w = CreateNewWriter();
        new PrivateChatSendMessage.Request(send.targetId, send.isVoice, send.isEmoji, send.content, send.voiceId, send.voiceLength, send.emojiId, (byte)send.clamp).Write(w);
        return w;
    }
}

/// <summary>Asks for one contact (23, 25); every caller marks it read.</summary>
public sealed class CmdPrivateChatOneHeadInfoRequest : RequestLogicCommand<CmdPrivateChatOneHeadInfoRequest>, IRequestFactory<CmdPrivateChatOneHeadInfoRequest>
{
    public static CmdPrivateChatOneHeadInfoRequest Create() => new();

    public CmdPrivateChatOneHeadInfoRequest() : base(PrivateChatOneHeadMessage.Id)
    {
    }

    /// <summary>
    /// A null id is sent as an empty text. The answer reaches RefreshHeadInfo, which updates the
    /// known contact with that id or adds a new one.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(string playerId, bool isRead)
    {
        var w = CreateNewWriter();
        new PrivateChatOneHeadMessage.Request(playerId ?? string.Empty, isRead).Write(w);
        return w;
    }
}

/// <summary>Asks for every contact (23, 28): no fields.</summary>
public sealed class CmdPrivateChatAllHeadInfoRequest : RequestLogicCommand<CmdPrivateChatAllHeadInfoRequest>, IRequestFactory<CmdPrivateChatAllHeadInfoRequest>
{
    public static CmdPrivateChatAllHeadInfoRequest Create() => new();

    public CmdPrivateChatAllHeadInfoRequest() : base(PrivateChatAllHeadsMessage.Id)
    {
    }

    /// <summary>
    /// The new writer is already the whole request. Its answer replaces headList instead of merging
    /// into it.
    /// </summary>
    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Deletes a contact (23, 30); no answer.</summary>
public sealed class CmdPrivateChatDeleteHeadRequest : RequestLogicCommand<CmdPrivateChatDeleteHeadRequest>, IRequestFactory<CmdPrivateChatDeleteHeadRequest>
{
    public static CmdPrivateChatDeleteHeadRequest Create() => new();

    public CmdPrivateChatDeleteHeadRequest() : base(PrivateChatDeleteHeadMessage.Id)
    {
    }

    /// <summary>
    /// Leaves headList as it is, so a caller that wants the contact gone from the local list must
    /// remove it there too.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(string playerId)
    {
        var w = CreateNewWriter();
        new PrivateChatDeleteHeadMessage.Request(playerId ?? string.Empty).Write(w);
        return w;
    }
}
