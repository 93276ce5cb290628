namespace Wq.Engine.Net;

/// <summary>Base of every request class: makes the writer of one message.</summary>
public abstract class RequestInterProcessCmd : InterProcessCommand
{
    protected RequestInterProcessCmd(ushort bigId, ushort smallId, byte type) : base(bigId, smallId, type)
    {
    }

    /// <summary>A fresh writer for one message of this command, its pair and type already set.</summary>
    public AbstractBinaryMsgWriter CreateNewWriter() => NewOneWriter();

    protected virtual AbstractBinaryMsgWriter NewOneWriter() => new BinaryMsgWriter(BigId, SmallId, Type);
}
