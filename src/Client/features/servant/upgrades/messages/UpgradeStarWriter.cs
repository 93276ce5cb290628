using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>A servant's next star (10, 155).</summary>
public sealed class UpgradeStarWriter : RequestLogicCommand<UpgradeStarWriter>, IRequestFactory<UpgradeStarWriter>
{
    public static UpgradeStarWriter Create() => new();

    public UpgradeStarWriter() : base(UpgradeStarMessage.Id)
    {
    }

    public uint ServantId;

    /// <summary>The request for <see cref="ServantId"/>, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new UpgradeStarMessage.Request(ServantId).Write(writer);
        return writer;
    }
}
