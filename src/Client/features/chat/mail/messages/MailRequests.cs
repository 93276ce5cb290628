using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the whole mail box (8, 1): the bare writer.</summary>
public sealed class CmdUpdateMailRequestData : RequestLogicCommand<CmdUpdateMailRequestData>, IRequestFactory<CmdUpdateMailRequestData>
{
    public static CmdUpdateMailRequestData Create() => new();

    public CmdUpdateMailRequestData() : base(MailListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Deletes, reads, takes or decides on mails (8, 2).</summary>
public sealed class CmdHandleMailRequest : RequestLogicCommand<CmdHandleMailRequest>, IRequestFactory<CmdHandleMailRequest>
{
    public static CmdHandleMailRequest Create() => new();

    public CmdHandleMailRequest() : base(MailHandleMessage.Id)
    {
    }

    /// <summary>The id is written only for the kinds that name one mail, and for a decision with its style.</summary>
    public AbstractBinaryMsgWriter Writer(HandleMailType handleMailType, byte type, string? mailId, byte handleStyle)
    {
        var w = CreateNewWriter();
        new MailHandleMessage.Request((byte)handleMailType, type, mailId ?? string.Empty, handleStyle).Write(w);
        return w;
    }
}
