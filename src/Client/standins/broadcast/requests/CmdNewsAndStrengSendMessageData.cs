using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: news and strengthening request (17, 1).</summary>
public sealed class CmdNewsAndStrengSendMessageData : RequestLogicCommand<CmdNewsAndStrengSendMessageData>
{
    public CmdNewsAndStrengSendMessageData() : base(17, 1)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
