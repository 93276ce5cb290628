using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Values narrowed to their wire type on write: one that does not fit is refused, not wrapped.</summary>
public static class WireValues
{
    public static byte U8(long value, string field) => value is >= byte.MinValue and <= byte.MaxValue ? (byte)value : throw TooWide(value, field, "u8");

    public static short I16(long value, string field) => value is >= short.MinValue and <= short.MaxValue ? (short)value : throw TooWide(value, field, "i16");

    public static ushort U16(long value, string field) => value is >= ushort.MinValue and <= ushort.MaxValue ? (ushort)value : throw TooWide(value, field, "u16");

    public static int I32(long value, string field) => value is >= int.MinValue and <= int.MaxValue ? (int)value : throw TooWide(value, field, "i32");

    public static uint U32(long value, string field) => value is >= uint.MinValue and <= uint.MaxValue ? (uint)value : throw TooWide(value, field, "u32");

    public static byte U8(ulong value, string field) => value <= byte.MaxValue ? (byte)value : throw TooWide(value, field, "u8");

    public static short I16(ulong value, string field) => value <= (ulong)short.MaxValue ? (short)value : throw TooWide(value, field, "i16");

    public static ushort U16(ulong value, string field) => value <= ushort.MaxValue ? (ushort)value : throw TooWide(value, field, "u16");

    public static int I32(ulong value, string field) => value <= int.MaxValue ? (int)value : throw TooWide(value, field, "i32");

    public static uint U32(ulong value, string field) => value <= uint.MaxValue ? (uint)value : throw TooWide(value, field, "u32");

    /// <summary>A text read against the one known (none: a plain read): when the bytes spell it, that string is returned.</summary>
    public static string Text(AbstractBinaryMsgReader reader, string? known) => reader.ReadString(known ?? string.Empty);

    /// <summary>A text read against the keys of <paramref name="known"/> (none: a plain read): when the bytes spell one, that key is returned.</summary>
    public static string Text<TValue>(AbstractBinaryMsgReader reader, Dictionary<string, TValue>? known) =>
        known == null ? reader.ReadString() : reader.ReadString(known);

    /// <summary>A u8 that is 0 or 1; any other byte is a read error.</summary>
    public static bool Flag(AbstractBinaryMsgReader reader, string field) => reader.ReadUint8() switch
    {
        0 => false,
        1 => true,
        var b => throw new MsgReadException($"{field} of {b} is neither 0 nor 1 ({reader.BigId},{reader.SmallId})"),
    };

    private static OverflowException TooWide<T>(T value, string field, string wire) => new($"{field} of {value} does not fit a {wire}");
}
