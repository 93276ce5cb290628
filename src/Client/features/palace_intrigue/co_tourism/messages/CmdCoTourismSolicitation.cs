/*
 * Builds the message that calls for co-tourism partners; Writer returns it, and nothing goes out
 * until the caller sends it.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Calls for partners (28, 37).</summary>
public sealed class CmdCoTourismSolicitation : RequestLogicCommand<CmdCoTourismSolicitation>, IRequestFactory<CmdCoTourismSolicitation>
{
    public static CmdCoTourismSolicitation Create() => new();

    public CmdCoTourismSolicitation() : base(CoTourismSolicitationMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        // An empty request: the caller has no ids to supply.
        new CoTourismSolicitationMessage.Request().Write(writer);
        return writer;
    }
}
