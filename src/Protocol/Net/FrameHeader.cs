using System.Buffers.Binary;

namespace Wq.Engine.Net;

/// <summary>The values of a frame header.</summary>
public readonly record struct FrameHeader(uint Length, ushort BigId, ushort SmallId, byte Type)
{
    public int BodyLength => (int)Length - FrameFormat.IdsAndTypeSize;

    /// <summary>Reads the header of a complete frame (no checks beyond its size).</summary>
    public static FrameHeader Parse(ReadOnlySpan<byte> frame)
    {
        if (frame.Length < FrameFormat.HeaderSize) throw new MsgReadException("frame shorter than its header");
        return new FrameHeader(
            BinaryPrimitives.ReadUInt32LittleEndian(frame),
            BinaryPrimitives.ReadUInt16LittleEndian(frame[4..]),
            BinaryPrimitives.ReadUInt16LittleEndian(frame[6..]),
            frame[8]);
    }

    /// <summary>Writes a header for a body of the given length.</summary>
    public static void Write(Span<byte> destination, ushort bigId, ushort smallId, byte type, int bodyLength)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(destination, (uint)(bodyLength + FrameFormat.IdsAndTypeSize));
        BinaryPrimitives.WriteUInt16LittleEndian(destination[4..], bigId);
        BinaryPrimitives.WriteUInt16LittleEndian(destination[6..], smallId);
        destination[8] = type;
    }
}
