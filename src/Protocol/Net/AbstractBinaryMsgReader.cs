using System.Buffers.Binary;
using System.Text;

namespace Wq.Engine.Net;

/// <summary>
/// Reads one message's body in the order it was written. Reading past the end of the body, or a
/// string that is not UTF-8, throws <see cref="MsgReadException"/>.
/// </summary>
public abstract class AbstractBinaryMsgReader : AbstractBinaryMsg
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    private byte[] _buffer = [];
    private int _start;
    private int _end;
    private int _position;

    protected AbstractBinaryMsgReader()
    {
    }

    protected AbstractBinaryMsgReader(ushort bigId, ushort smallId, byte type, byte[] buffer, int offset, int count)
    {
        Reset(bigId, smallId, type, buffer, offset, count);
    }

    /// <summary>The body.</summary>
    public override ArraySegment<byte> Data => new(_buffer, _start, _end - _start);

    public override int BodyEndingPos => _end - _start;

    /// <summary>Bytes of the body not read yet.</summary>
    public int Remaining => _end - _position;

    public bool IsHeaderRead { get; private set; }

    /// <summary>Points the reader at another body; the buffer is not copied.</summary>
    public void Reset(ushort bigId, ushort smallId, byte type, byte[] buffer, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if ((uint)offset > (uint)buffer.Length || (uint)count > (uint)(buffer.Length - offset))
            throw new ArgumentOutOfRangeException(nameof(count));
        BigId = bigId;
        SmallId = smallId;
        MsgTypeMask = type;
        _buffer = buffer;
        _start = offset;
        _end = offset + count;
        _position = offset;
        IsHeaderRead = true;
    }

    public byte ReadUint8() => Take(1)[0];
    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));
    public ushort ReadUint16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));
    public uint ReadUint32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));
    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));
    public ulong ReadUint64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));
    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));
    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    public string ReadString()
    {
        uint count = ReadUint32();
        if (count == 0) return string.Empty;
        if (count > (uint)Remaining)
            throw new MsgReadException($"string of {count} bytes past the end of body ({BigId},{SmallId})");
        ReadOnlySpan<byte> bytes = Take((int)count);
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new MsgReadException($"string is not UTF-8 in ({BigId},{SmallId})", e);
        }
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (_end - _position < count)
            throw new MsgReadException($"read of {count} bytes past the end of body ({BigId},{SmallId})");
        var span = new ReadOnlySpan<byte>(_buffer, _position, count);
        _position += count;
        return span;
    }
}
