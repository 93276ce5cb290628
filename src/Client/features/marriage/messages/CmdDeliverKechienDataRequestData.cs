/*
 * Builds and sends the query for one player, named by uid: Send hands the uid to Writer, and the
 * protocol request puts it into a new writer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a player's bond data (65, 9).</summary>
public sealed class CmdDeliverKechienDataRequestData : RequestLogicCommand<CmdDeliverKechienDataRequestData>, IRequestFactory<CmdDeliverKechienDataRequestData>
{
    public static CmdDeliverKechienDataRequestData Create() => new();

    public CmdDeliverKechienDataRequestData() : base(DeliverKechienDataMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string uid)
    {
        var writer = CreateNewWriter();
        // No null check is made on this path; the uid goes on as given.
        new DeliverKechienDataMessage.Request(uid).Write(writer);
        return writer;
    }

    public void Send(string uid) => ClientContext.Send(Writer(uid));
}
