using System.Buffers;
using System.Buffers.Binary;
using System.Text.Unicode;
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

    public string ReadString() => ReadString(string.Empty);

    /// <summary>A string, or <paramref name="known"/> itself when the bytes spell it: a text read again makes nothing.</summary>
    public string ReadString(string known)
    {
        ReadOnlySpan<byte> bytes = TakeString();
        if (bytes.IsEmpty) return string.Empty;
        return Spells(bytes, known) ? known : Decode(bytes);
    }

    /// <summary>A string, or the key of <paramref name="known"/> that the bytes spell: a name read again makes nothing.</summary>
    public string ReadString<TValue>(Dictionary<string, TValue> known)
    {
        ReadOnlySpan<byte> bytes = TakeString();
        if (bytes.IsEmpty) return string.Empty;
        if (bytes.Length <= KnownChars && known.Count > 0 && known.TryGetAlternateLookup<ReadOnlySpan<char>>(out var lookup))
        {
            // a UTF-8 byte gives at most one UTF-16 unit
            Span<char> chars = stackalloc char[KnownChars];
            if (Utf8.ToUtf16(bytes, chars, out int read, out int written, replaceInvalidSequences: false) == OperationStatus.Done
                && read == bytes.Length && lookup.TryGetValue(chars[..written], out string? key, out _))
                return key;
        }
        return Decode(bytes);
    }

    /// <summary>A string's bytes, after its byte count.</summary>
    private ReadOnlySpan<byte> TakeString()
    {
        uint count = ReadUint32();
        if (count > (uint)Remaining)
            throw new MsgReadException($"string of {count} bytes past the end of body ({BigId},{SmallId})");
        return Take((int)count);
    }

    private string Decode(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new MsgReadException($"string is not UTF-8 in ({BigId},{SmallId})", e);
        }
    }

    private static bool Spells(ReadOnlySpan<byte> bytes, string known)
    {
        // a UTF-16 unit takes one to three bytes (a pair four); a long text is decoded anew
        if (known.Length == 0 || known.Length > KnownChars || bytes.Length < known.Length || bytes.Length > known.Length * 3) return false;
        Span<char> chars = stackalloc char[KnownChars];
        return Utf8.ToUtf16(bytes, chars[..known.Length], out int read, out int written, replaceInvalidSequences: false) == OperationStatus.Done
            && read == bytes.Length && chars[..written].SequenceEqual(known);
    }

    private const int KnownChars = 256;

    private ReadOnlySpan<byte> Take(int count)
    {
        if (_end - _position < count)
            throw new MsgReadException($"read of {count} bytes past the end of body ({BigId},{SmallId})");
        var span = new ReadOnlySpan<byte>(_buffer, _position, count);
        _position += count;
        return span;
    }
}
