namespace Wq.Engine.Net;

/// <summary>The reader used for every received message.</summary>
public sealed class BinaryMsgReader : AbstractBinaryMsgReader
{
    public BinaryMsgReader()
    {
    }

    public BinaryMsgReader(ushort bigId, ushort smallId, byte type, byte[] buffer, int offset, int count)
        : base(bigId, smallId, type, buffer, offset, count)
    {
    }

    /// <summary>A reader over a whole frame as a writer produced it.</summary>
    public static BinaryMsgReader FromFrame(ArraySegment<byte> frame)
    {
        var header = FrameHeader.Parse(frame);
        return new BinaryMsgReader(header.BigId, header.SmallId, header.Type, frame.Array!,
            frame.Offset + FrameFormat.HeaderSize, frame.Count - FrameFormat.HeaderSize);
    }
}
