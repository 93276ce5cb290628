/*
 * Builds the request for one companion's stroll state: Writer opens a new message writer, writes
 * the body with the companion's id into it and returns it, leaving the sending to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a companion's stroll state (33, 2).</summary>
[FeatureFace]
public sealed class GetNpcRambleDataSend : RequestLogicCommand<GetNpcRambleDataSend>, IRequestFactory<GetNpcRambleDataSend>
{
    public static GetNpcRambleDataSend Create() => new();

    public GetNpcRambleDataSend() : base(GetNpcRambleDataMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint npcId)
    {
        var w = CreateNewWriter();
        new GetNpcRambleDataMessage.Request(npcId).Write(w);
        return w;
    }
}
