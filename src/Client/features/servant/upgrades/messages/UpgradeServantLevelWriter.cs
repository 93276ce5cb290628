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

    /// <summary>All the levels the item allows (true) or one step (false).</summary>
    public bool All;
    public uint ServantId;

    /// <summary>The experience item to spend.</summary>
    public uint NeedItemId;

    /// <summary>The request from the fields set on the instance, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new UpgradeServantLevelMessage.Request(All, ServantId, NeedItemId).Write(writer);
        return writer;
    }
}
