using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to clearing a faction post (26, 51): one result byte, handed on as received.</summary>
public sealed class EmptyPostMessageReader : ResponseReader<EmptyPostMessage.Response>
{
    public Em_AppointResult em_EmptyPostResult;

    protected override void Handle(EmptyPostMessage.Response m)
    {
        em_EmptyPostResult = (Em_AppointResult)m.Result;
        ClientContext.Current.Features.Service<EmptyPostAnswer>()?.Invoke(this);
    }
}
