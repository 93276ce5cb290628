namespace Wq.Engine.Net;

/// <summary>The writer used for every message.</summary>
public sealed class BinaryMsgWriter : AbstractBinaryMsgWriter
{
    public BinaryMsgWriter(ushort bigId, ushort smallId, byte type, int initialBodyCapacity = 64)
        : base(bigId, smallId, type, initialBodyCapacity)
    {
    }
}
