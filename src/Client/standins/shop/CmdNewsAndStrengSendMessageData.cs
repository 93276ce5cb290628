using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: news and strengthening request (17, 1).</summary>
public sealed class CmdNewsAndStrengSendMessageData : RequestLogicCommand<CmdNewsAndStrengSendMessageData>
{
    public CmdNewsAndStrengSendMessageData() : base(NewsAndStrengMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
