using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to clearing a faction post (26, 51): one result byte, handed on as received.</summary>
public sealed class EmptyPostMessageReader : ResponseToLs
{
    public Em_AppointResult em_EmptyPostResult;

    public EmptyPostMessageReader() : base(EmptyPostMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        em_EmptyPostResult = (Em_AppointResult)EmptyPostMessage.Response.Read(reader).Result;
        ClientContext.Current.Features.Service<EmptyPostAnswer>()?.Invoke(this);
    }
}
