/*
 * Builds the request to reset one companion's stroll: Writer returns a new message holding only
 * the companion's id, and the caller passes it to ClientContext.Send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Resets the stroll plan of a companion (33, 4).</summary>
public sealed class ResetRambleTaskSend : RequestLogicCommand<ResetRambleTaskSend>, IRequestFactory<ResetRambleTaskSend>
{
    public static ResetRambleTaskSend Create() => new();

    public ResetRambleTaskSend() : base(ResetRambleTaskMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint pitchOnNpcId)
    {
        var w = CreateNewWriter();
        new ResetRambleTaskMessage.Request(pitchOnNpcId).Write(w);
        return w;
    }
}
