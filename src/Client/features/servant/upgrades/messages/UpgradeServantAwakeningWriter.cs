using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>A servant's next awakening level (10, 4).</summary>
public sealed class UpgradeServantAwakeningWriter : RequestLogicCommand<UpgradeServantAwakeningWriter>
{
    public UpgradeServantAwakeningWriter() : base(UpgradeServantAwakeningMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint servantId)
    {
        var writer = CreateNewWriter();
        new UpgradeServantAwakeningMessage.Request(servantId).Write(writer);
        return writer;
    }
}
