/*
 * Builds and sends a query without arguments: Send obtains the message from Writer and gives it to
 * ClientContext, so calling Writer alone creates the message but sends nothing.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the addressee of the own pending proposal (65, 10).</summary>
public sealed class CmdReceiveInviteeDataRequest : RequestLogicCommand<CmdReceiveInviteeDataRequest>, IRequestFactory<CmdReceiveInviteeDataRequest>
{
    public static CmdReceiveInviteeDataRequest Create() => new();

    public CmdReceiveInviteeDataRequest() : base(ReceiveInviteeDataMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new ReceiveInviteeDataMessage.Request().Write(writer);
        return writer;
    }

    public void Send() => ClientContext.Send(Writer());
}
