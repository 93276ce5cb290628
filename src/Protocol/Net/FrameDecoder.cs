using System.Buffers.Binary;

namespace Wq.Engine.Net;

/// <summary>
/// Cuts a byte stream into frames. Bytes are received straight into its buffer
/// (<see cref="GetWriteMemory"/> then <see cref="Advance"/>). The buffer never grows beyond one
/// frame of the size limit, and a length outside the limit is refused as soon as it arrives.
/// </summary>
public sealed class FrameDecoder
{
    private readonly int _maxFrameLength;
    private byte[] _buffer;
    private int _start;
    private int _end;

    public FrameDecoder(int maxFrameLength = FrameFormat.DefaultMaxFrameLength, int initialCapacity = 8192)
    {
        if (maxFrameLength < FrameFormat.IdsAndTypeSize) throw new ArgumentOutOfRangeException(nameof(maxFrameLength));
        _maxFrameLength = maxFrameLength;
        _buffer = new byte[Math.Max(initialCapacity, FrameFormat.HeaderSize)];
    }

    public MsgReadExceptionItem Error { get; private set; }

    /// <summary>Bytes received that are not yet part of a taken frame.</summary>
    public int Buffered => _end - _start;

    /// <summary>True when the buffered bytes stop inside a header.</summary>
    public bool PartialInHeader => Buffered > 0 && Buffered < FrameFormat.HeaderSize;

    public int Capacity => _buffer.Length;

    /// <summary>Free space to receive into: at least what the current frame still lacks.</summary>
    public Memory<byte> GetWriteMemory(int sizeHint = 4096)
    {
        int need = NeededForCurrentFrame();
        int comfortable = Math.Max(need, Math.Min(Math.Max(1, sizeHint), 512));
        if (_buffer.Length - _end >= comfortable) return _buffer.AsMemory(_end);

        int buffered = _end - _start;
        if (_buffer.Length - buffered >= comfortable)
        {
            Buffer.BlockCopy(_buffer, _start, _buffer, 0, buffered);
        }
        else
        {
            int cap = Math.Max(FrameFormat.LengthFieldSize + _maxFrameLength, buffered + need);
            int size = Math.Min(cap, Math.Max(_buffer.Length * 2, buffered + Math.Max(need, sizeHint)));
            size = Math.Max(size, buffered + need);
            var next = new byte[size];
            Buffer.BlockCopy(_buffer, _start, next, 0, buffered);
            _buffer = next;
        }
        _start = 0;
        _end = buffered;
        return _buffer.AsMemory(_end);
    }

    public void Advance(int count)
    {
        if (count < 0 || count > _buffer.Length - _end) throw new ArgumentOutOfRangeException(nameof(count));
        _end += count;
    }

    /// <summary>Copies bytes in (for callers that do not receive into the buffer).</summary>
    public void Append(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            var memory = GetWriteMemory(bytes.Length).Span;
            int n = Math.Min(memory.Length, bytes.Length);
            bytes[..n].CopyTo(memory);
            Advance(n);
            bytes = bytes[n..];
        }
    }

    public FrameDecodeStatus TryRead(out DecodedFrame frame)
    {
        frame = default;
        if (Error != MsgReadExceptionItem.None) return FrameDecodeStatus.HeaderError;
        int buffered = _end - _start;
        if (buffered < FrameFormat.LengthFieldSize) return FrameDecodeStatus.NeedMore;

        uint length = BinaryPrimitives.ReadUInt32LittleEndian(_buffer.AsSpan(_start));
        if (length < FrameFormat.IdsAndTypeSize || length > (uint)_maxFrameLength)
        {
            Error = MsgReadExceptionItem.MsgTooLongOrTooShort;
            return FrameDecodeStatus.HeaderError;
        }
        if (buffered < FrameFormat.HeaderSize) return FrameDecodeStatus.NeedMore;

        byte type = _buffer[_start + 8];
        if (!MsgType.IsKnown(type))
        {
            Error = MsgReadExceptionItem.MsgTypeError;
            return FrameDecodeStatus.HeaderError;
        }
        int total = FrameFormat.LengthFieldSize + (int)length;
        if (buffered < total) return FrameDecodeStatus.NeedMore;

        ushort big = BinaryPrimitives.ReadUInt16LittleEndian(_buffer.AsSpan(_start + 4));
        ushort small = BinaryPrimitives.ReadUInt16LittleEndian(_buffer.AsSpan(_start + 6));
        frame = new DecodedFrame(big, small, type,
            new ArraySegment<byte>(_buffer, _start + FrameFormat.HeaderSize, total - FrameFormat.HeaderSize));
        _start += total;
        if (_start == _end) _start = _end = 0;
        return FrameDecodeStatus.Frame;
    }

    private int NeededForCurrentFrame()
    {
        int buffered = _end - _start;
        if (buffered < FrameFormat.LengthFieldSize) return FrameFormat.HeaderSize - buffered;
        uint length = BinaryPrimitives.ReadUInt32LittleEndian(_buffer.AsSpan(_start));
        if (length < FrameFormat.IdsAndTypeSize || length > (uint)_maxFrameLength) return 1;
        return Math.Max(1, FrameFormat.LengthFieldSize + (int)length - buffered);
    }
}
