using System.Buffers.Binary;
using System.Text;

namespace Wq.Engine.Net;

/// <summary>Appends one message's fields, in order, little-endian.</summary>
public abstract class AbstractBinaryMsgWriter : AbstractBinaryMsg
{
    private static readonly UTF8Encoding Utf8 = new(false, false);

    private byte[] _buffer;
    private int _position;

    protected AbstractBinaryMsgWriter(ushort bigId, ushort smallId, byte type, int initialBodyCapacity = 64)
    {
        BigId = bigId;
        SmallId = smallId;
        MsgTypeMask = type;
        _buffer = new byte[FrameFormat.HeaderSize + Math.Max(16, initialBodyCapacity)];
        _position = FrameFormat.HeaderSize;
    }

    /// <summary>The whole frame so far, header written.</summary>
    public override ArraySegment<byte> Data
    {
        get
        {
            WriteHeader();
            return new ArraySegment<byte>(_buffer, 0, _position);
        }
    }

    public override int BodyEndingPos => _position - FrameFormat.HeaderSize;

    public bool IsHeadersWritten { get; private set; }

    /// <summary>Set when a value could not be written (the message is still well formed).</summary>
    public string? ErrorText { get; private set; }

    /// <summary>Room in the buffer, header included.</summary>
    public int Capacity => _buffer.Length;

    /// <summary>Clears the body and takes another pair and type: the writer builds a frame of another message.</summary>
    public void Restart(ushort bigId, ushort smallId, byte type)
    {
        BigId = bigId;
        SmallId = smallId;
        MsgTypeMask = type;
        ResetBody();
    }

    /// <summary>Clears the body so that the writer can build another frame with the same pair.</summary>
    public void ResetBody()
    {
        _position = FrameFormat.HeaderSize;
        IsHeadersWritten = false;
        ErrorText = null;
    }

    public void WriteUint8(byte value)
    {
        Ensure(1)[0] = value;
        _position += 1;
    }

    public void WriteInt16(short value)
    {
        BinaryPrimitives.WriteInt16LittleEndian(Ensure(2), value);
        _position += 2;
    }

    public void WriteUint16(ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(Ensure(2), value);
        _position += 2;
    }

    public void WriteInt32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Ensure(4), value);
        _position += 4;
    }

    public void WriteUint32(uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(Ensure(4), value);
        _position += 4;
    }

    public void WriteInt64(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Ensure(8), value);
        _position += 8;
    }

    public void WriteUint64(ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(Ensure(8), value);
        _position += 8;
    }

    public void WriteSingle(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Ensure(4), value);
        _position += 4;
    }

    public void WriteDouble(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(Ensure(8), value);
        _position += 8;
    }

    /// <summary>u32 byte count, then UTF-8 bytes. A null text is written as the empty text.</summary>
    public void WriteString(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            WriteUint32(0);
            return;
        }
        int max = Utf8.GetMaxByteCount(value.Length);
        Span<byte> span = Ensure(4 + max);
        int count = Utf8.GetBytes(value, span[4..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span, (uint)count);
        _position += 4 + count;
    }

    /// <summary>Appends raw bytes to the body.</summary>
    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Ensure(bytes.Length));
        _position += bytes.Length;
    }

    protected void SetError(string text) => ErrorText = text;

    private void WriteHeader()
    {
        BinaryPrimitives.WriteUInt32LittleEndian(_buffer, (uint)(_position - FrameFormat.LengthFieldSize));
        BinaryPrimitives.WriteUInt16LittleEndian(_buffer.AsSpan(4), BigId);
        BinaryPrimitives.WriteUInt16LittleEndian(_buffer.AsSpan(6), SmallId);
        _buffer[8] = MsgTypeMask;
        IsHeadersWritten = true;
    }

    private Span<byte> Ensure(int count)
    {
        if (_buffer.Length - _position < count)
        {
            int wanted = _position + count;
            int size = Math.Max(wanted, Math.Max(_buffer.Length * 2, _position + MinSizeToExpand));
            Array.Resize(ref _buffer, size);
        }
        return _buffer.AsSpan(_position, count);
    }
}
