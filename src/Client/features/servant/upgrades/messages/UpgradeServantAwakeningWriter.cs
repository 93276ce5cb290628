/*
 * Builds the awakening request, which names the servant but no target level, and returns the
 * writer for the caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>A servant's next awakening level (10, 4).</summary>
public sealed class UpgradeServantAwakeningWriter : RequestLogicCommand<UpgradeServantAwakeningWriter>, IRequestFactory<UpgradeServantAwakeningWriter>
{
    public static UpgradeServantAwakeningWriter Create() => new();

    public UpgradeServantAwakeningWriter() : base(UpgradeServantAwakeningMessage.Id)
    {
    }

    /// <summary>
    /// The id is an argument, not a field, so calls for different servants share no state here.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint servantId)
    {
        var writer = CreateNewWriter();
        new UpgradeServantAwakeningMessage.Request(servantId).Write(writer);
        return writer;
    }
}
