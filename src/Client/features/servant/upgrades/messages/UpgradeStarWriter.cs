/*
 * Builds the star-up request from the servant id and returns the filled writer, which the caller
 * still has to send.
 */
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

    /// <summary>
    /// No star level is passed, so the request names only the servant.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint servantId)
    {
        var writer = CreateNewWriter();
        new UpgradeStarMessage.Request(servantId).Write(writer);
        return writer;
    }
}
