using Wq.Engine.Net;

namespace Wq.ClientLib;

/// <summary>
/// Base of every game response and push; one instance serves every message of its pair. A response whose
/// body is one contract derives from <see cref="ResponseReader{TBody}"/>; this base is for those that read
/// only on a condition, read fields without a record, read nothing or hand the reader on.
/// </summary>
public abstract class ResponseToLs : ResponseInterProcessCmd
{
    protected ResponseToLs(ushort bigId, ushort smallId) : base(bigId, smallId, MsgType.Logic)
    {
    }

    /// <summary>A response of the pair a message contract names.</summary>
    protected ResponseToLs(Protocol.Messages.MessageId id) : this(id.Module, id.Command)
    {
    }

    public override void Do(object ctx, AbstractBinaryMsgReader reader) => DoLogic((IPlayerService)ctx, reader);

    /// <summary>Reads the body in field order; the reader is valid only during this call.</summary>
    public abstract void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader);
}
