using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to raise one building by a level (26, 54).</summary>
public sealed class FactionBuildUpGradeSend : RequestLogicCommand<FactionBuildUpGradeSend>, IRequestFactory<FactionBuildUpGradeSend>
{
    public static FactionBuildUpGradeSend Create() => new();

    public FactionBuildUpGradeSend() : base(BuildUpgradeMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(uint buildTypeId)
    {
        var writer = CreateNewWriter();
        new BuildUpgradeMessage.Request(buildTypeId).Write(writer);
        return writer;
    }
}
