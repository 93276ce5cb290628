using Protocol.Messages;
using Wq.Engine.Net;

namespace Wq.ClientLib;

/// <summary>
/// Base of a response whose body is one message contract: it registers under the contract's pair, reads
/// the contract and hands the record to <see cref="Handle"/>, so a reader holds only what it does with it.
/// A body too short for the contract throws <see cref="MsgReadException"/> before the handling runs; the
/// player service logs it with the reader's name and ends the session.
/// </summary>
public abstract class ResponseReader<TBody> : ResponseToLs where TBody : IMessageBody<TBody>
{
    protected ResponseReader() : base(TBody.Id)
    {
    }

    /// <summary>A reader of another pair whose body is this contract.</summary>
    protected ResponseReader(MessageId id) : base(id)
    {
    }

    public sealed override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Handle(TBody.Read(reader));

    /// <summary>What the response does with its read body; called once per message, on the game's thread.</summary>
    protected abstract void Handle(TBody body);
}
