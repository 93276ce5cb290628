using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the chat bubbles (23, 11); the answers are read when the bubbles land.</summary>
public sealed class CmdAllBubbleSend : RequestLogicCommand<CmdAllBubbleSend>
{
    public CmdAllBubbleSend() : base(AllBubbleMessage.Id)
    {
    }
}
