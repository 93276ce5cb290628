using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: online-reward list request (61, 1).</summary>
[FeatureFace]
public sealed class OnlineRewardListWriter : RequestLogicCommand<OnlineRewardListWriter>
{
    public OnlineRewardListWriter() : base(OnlineRewardListMessage.Id)
    {
    }

    /// <summary>The body is the one byte 1.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new OnlineRewardListMessage.Request(1).Write(writer);
        return writer;
    }
}
