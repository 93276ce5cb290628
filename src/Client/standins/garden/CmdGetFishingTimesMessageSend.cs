using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: fishing count request (64, 1).</summary>
public sealed class CmdGetFishingTimesMessageSend : RequestLogicCommand<CmdGetFishingTimesMessageSend>
{
    public CmdGetFishingTimesMessageSend() : base(FishingTimesMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
