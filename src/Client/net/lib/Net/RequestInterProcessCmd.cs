namespace Wq.Engine.Net;

/// <summary>Base of every request class: makes the writer of one message.</summary>
public abstract class RequestInterProcessCmd : InterProcessCommand
{
    protected RequestInterProcessCmd(ushort bigId, ushort smallId, byte type) : base(bigId, smallId, type)
    {
    }

    /// <summary>
    /// An empty writer for one message of this command, its pair and type already set. It is
    /// reused once the session has sent it: keep no hold of it after handing it to a send.
    /// </summary>
    public AbstractBinaryMsgWriter CreateNewWriter() => NewOneWriter();

    protected virtual AbstractBinaryMsgWriter NewOneWriter() => WriterPool.Rent(BigId, SmallId, Type);
}
