/*
 * Builds the request to buy appointments with gold; the finished writer is returned and the caller
 * sends it.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Buys more appointments with gold (45, 12): no fields.</summary>
[FeatureFace]
public sealed class CmdSendAddAppointTimesByGoldToLs : RequestLogicCommand<CmdSendAddAppointTimesByGoldToLs>, IRequestFactory<CmdSendAddAppointTimesByGoldToLs>
{
    public static CmdSendAddAppointTimesByGoldToLs Create() => new();

    public CmdSendAddAppointTimesByGoldToLs() : base(AddAppointTimesByGoldMessage.Id) { }

    public AbstractBinaryMsgWriter writer()
    {
        var writer = CreateNewWriter();
        // The request carries no arguments, so neither a price nor an amount is passed in here.
        new AddAppointTimesByGoldMessage.Request().Write(writer);
        return writer;
    }
}
