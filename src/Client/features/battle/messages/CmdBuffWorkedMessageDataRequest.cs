/*
 * Produces a filled writer for one buff on one unit; no amount is passed, only the two ids.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports that a unit's buff took effect (1, 130).</summary>
public sealed class CmdBuffWorkedMessageDataRequest : RequestLogicCommand<CmdBuffWorkedMessageDataRequest>, IRequestFactory<CmdBuffWorkedMessageDataRequest>
{
    public static CmdBuffWorkedMessageDataRequest Create() => new();

    public CmdBuffWorkedMessageDataRequest() : base(BuffWorkedMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(uint buffID, uint ownerId)
    {
        var writer = CreateNewWriter();
        // Owner precedes buff here, the opposite of the parameter order, and the shared uint type
        // hides a swap.
        BuffRequest.Write(writer, ownerId, buffID);
        return writer;
    }
}
