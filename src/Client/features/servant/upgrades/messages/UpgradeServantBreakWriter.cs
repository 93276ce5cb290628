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

    public uint ServantId;

    /// <summary>The request for <see cref="ServantId"/>, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new UpgradeServantBreakMessage.Request(ServantId).Write(writer);
        return writer;
    }
}
