using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Raises a servant's level (10, 2): one step, or all the levels the chosen experience item allows.</summary>
public sealed class UpgradeServantLevelWriter : RequestLogicCommand<UpgradeServantLevelWriter>, IRequestFactory<UpgradeServantLevelWriter>
{
    public static UpgradeServantLevelWriter Create() => new();

    public UpgradeServantLevelWriter() : base(UpgradeServantLevelMessage.Id)
    {
    }

    /// <summary>The request, not yet sent; its values are arguments, as the shared instance keeps nothing between sends.</summary>
    public AbstractBinaryMsgWriter Writer(bool all, uint servantId, uint needItemId)
    {
        var writer = CreateNewWriter();
        new UpgradeServantLevelMessage.Request(all, servantId, needItemId).Write(writer);
        return writer;
    }
}
