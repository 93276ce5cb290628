/*
 * Builds the break-through request from a servant id alone and returns the filled writer, which
 * the caller still has to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>A servant's break-through (10, 3).</summary>
public sealed class UpgradeServantBreakWriter : RequestLogicCommand<UpgradeServantBreakWriter>, IRequestFactory<UpgradeServantBreakWriter>
{
    public static UpgradeServantBreakWriter Create() => new();

    public UpgradeServantBreakWriter() : base(UpgradeServantBreakMessage.Id)
    {
    }

    /// <summary>
    /// The request has no field for a level or cost, only the servant.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint servantId)
    {
        var writer = CreateNewWriter();
        new UpgradeServantBreakMessage.Request(servantId).Write(writer);
        return writer;
    }
}
