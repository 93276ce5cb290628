using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: online-reward list request (61, 1).</summary>
public sealed class OnlineRewardListWriter : RequestLogicCommand<OnlineRewardListWriter>
{
    public OnlineRewardListWriter() : base(61, 1)
    {
    }

    /// <summary>The body is the one byte 1.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        writer.WriteUint8(1);
        return writer;
    }
}
