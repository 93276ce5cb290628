using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the chat bubbles (23, 11): no fields; answered by the owned, buyable and activity lists.</summary>
public sealed class CmdAllBubbleSend : RequestLogicCommand<CmdAllBubbleSend>, IRequestFactory<CmdAllBubbleSend>
{
    public static CmdAllBubbleSend Create() => new();

    public CmdAllBubbleSend() : base(AllBubbleMessage.Id)
    {
    }
}
