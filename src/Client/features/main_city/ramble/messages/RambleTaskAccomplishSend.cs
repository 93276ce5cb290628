/*
 * Builds the report of a stroll answer: Writer puts the companion's id and the chosen option into
 * a new message and returns it unsent. The stroll dialog numbers its two options 1 and 2.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports the answer of the current stroll task (33, 3).</summary>
public sealed class RambleTaskAccomplishSend : RequestLogicCommand<RambleTaskAccomplishSend>, IRequestFactory<RambleTaskAccomplishSend>
{
    public static RambleTaskAccomplishSend Create() => new();

    public RambleTaskAccomplishSend() : base(RambleTaskAccomplishMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint pitchOnNpcId, uint optionId)
    {
        var w = CreateNewWriter();
        new RambleTaskAccomplishMessage.Request(pitchOnNpcId, optionId).Write(w);
        return w;
    }
}
