/*
 * Checks that what BinaryMsgWriter writes comes back unchanged through BinaryMsgReader, and pins
 * the byte layout and the way bad input fails. Theory rows carry a kind string, which the helpers
 * Write and Read both switch on, so each round trip uses a matching pair of calls. Short or
 * malformed bodies go straight into a reader and must raise MsgReadException. The known-string
 * tests look at text, at reference identity and at bytes allocated, since a matching read is
 * expected to hand back the caller's own instance.
 */
using Wq.Engine.Net;

namespace Client.Tests.Net;

public class BinaryMsgTests
{
    /// <summary>
    /// Each value is boxed in its exact type, and Write unboxes with an exact cast: a plain -1 in
    /// an i16 row would be a boxed int and throw InvalidCastException. NaN can be compared here
    /// because Equals, unlike ==, treats NaN as equal to itself.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "u8", byte.MinValue }, { "u8", byte.MaxValue },
        { "i16", short.MinValue }, { "i16", short.MaxValue }, { "i16", (short)-1 },
        { "u16", ushort.MinValue }, { "u16", ushort.MaxValue },
        { "i32", int.MinValue }, { "i32", int.MaxValue }, { "i32", -1 },
        { "u32", uint.MinValue }, { "u32", uint.MaxValue },
        { "i64", long.MinValue }, { "i64", long.MaxValue },
        { "u64", ulong.MinValue }, { "u64", ulong.MaxValue },
        { "f32", float.MinValue }, { "f32", float.MaxValue }, { "f32", float.Epsilon }, { "f32", float.NaN }, { "f32", float.NegativeInfinity },
        { "f64", double.MinValue }, { "f64", double.MaxValue }, { "f64", double.Epsilon }, { "f64", -0.0 }, { "f64", double.PositiveInfinity },
        { "str", "" }, { "str", "abc" }, { "str", "栾枫1区" }, { "str", "😀 emoji and ✓" }, { "str", new string('字', 20_000) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_value_kind_round_trips_at_its_limits(string kind, object value)
    {
        var w = new BinaryMsgWriter(7, 9, MsgType.Logic);
        // Marker bytes stand on both sides of the value. A read that consumes too few or too many
        // bytes then shows up in the second marker or in Remaining, even where the value itself
        // came out right.
        w.WriteUint8(0xA5);
        Write(w, kind, value);
        w.WriteUint8(0x5A);

        var r = BinaryMsgReader.FromFrame(w.Data);
        Assert.Equal((ushort)7, r.BigId);
        Assert.Equal((ushort)9, r.SmallId);
        Assert.Equal(0xA5, r.ReadUint8());
        Assert.Equal(value, Read(r, kind));
        Assert.Equal(0x5A, r.ReadUint8());
        Assert.Equal(0, r.Remaining);
    }

    [Fact]
    public void Values_are_little_endian_and_strings_carry_a_byte_count()
    {
        // The two bytes of each id differ, so a swapped order would be seen: 0x0102 has to appear
        // as 02 01.
        var w = new BinaryMsgWriter(0x0102, 0x0304, MsgType.System);
        w.WriteUint32(0x11223344);
        // One char but two UTF-8 bytes, so the expected count of 2 shows that bytes are counted
        // and not chars.
        w.WriteString("é");
        byte[] frame = w.Data.AsSpan().ToArray();
        Assert.Equal(new byte[]
        {
            15, 0, 0, 0,             // length after the length field: 5 + 4 + 4 + 2
            0x02, 0x01, 0x04, 0x03,  // BigId, SmallId
            MsgType.System,
            0x44, 0x33, 0x22, 0x11,  // u32
            2, 0, 0, 0, 0xC3, 0xA9,  // UTF-8 byte count, then bytes
        }, frame);
    }

    [Fact]
    public void A_null_string_is_written_as_the_empty_one()
    {
        var w = new BinaryMsgWriter(1, 1, MsgType.Logic);
        w.WriteString(null);
        Assert.Equal("", BinaryMsgReader.FromFrame(w.Data).ReadString());
    }

    /// <summary>
    /// Every number row is at least one byte short, for example 7 bytes for the 8 of an i64. The
    /// huge count is -1 if taken as signed and over four billion if not, and must fail either way.
    /// In the last row C3 opens a two-byte sequence that 28 cannot continue.
    /// </summary>
    public static TheoryData<string, byte[]> ShortBodies => new()
    {
        { "u8", [] }, { "i16", [1] }, { "u16", [1] }, { "i32", [1, 2, 3] }, { "u32", [1, 2, 3] },
        { "i64", [1, 2, 3, 4, 5, 6, 7] }, { "u64", [1] }, { "f32", [1, 2] }, { "f64", [1, 2, 3, 4] },
        { "str", [1, 0, 0] },                      // count cut short
        { "str", [5, 0, 0, 0, (byte)'a', (byte)'b'] }, // count past the end
        { "str", [0xFF, 0xFF, 0xFF, 0xFF, 1] },     // huge count
        { "str", [2, 0, 0, 0, 0xC3, 0x28] },        // not UTF-8
    };

    [Theory]
    [MemberData(nameof(ShortBodies))]
    public void Reading_past_the_body_or_a_bad_string_throws_the_read_error(string kind, byte[] body)
    {
        // Built outside the lambda, so only the read itself can satisfy the assertion. The body is
        // passed without a frame header.
        var r = new BinaryMsgReader(1, 1, MsgType.Logic, body, 0, body.Length);
        Assert.Throws<MsgReadException>(() => Read(r, kind));
    }

    /// <summary>
    /// The last column tells whether the read returns the known instance itself. The rows include a
    /// different text of equal byte length and prefixes in both directions. Equal text is not
    /// enough by itself: 300 of these characters are 900 UTF-8 bytes, and that read gives a new
    /// string.
    /// </summary>
    public static TheoryData<string, string, bool> KnownStrings => new()
    {
        { "团团", "团团", true }, { "😀 ok", "😀 ok", true }, { "a", "a", true },
        { "团圆", "团团", false }, { "abc", "ab", false }, { "ab", "abc", false }, { "", "abc", false }, { "ab", "", false },
        { new string('字', 300), new string('字', 300), false },
    };

    [Theory]
    [MemberData(nameof(KnownStrings))]
    public void A_string_that_spells_the_known_one_is_that_very_string(string written, string known, bool same)
    {
        var w = new BinaryMsgWriter(1, 1, MsgType.Logic);
        w.WriteString(written);
        string read = BinaryMsgReader.FromFrame(w.Data).ReadString(known);
        Assert.Equal(written, read);
        Assert.Equal(same, ReferenceEquals(known, read));
        // the same with the known string among the keys of a table of names
        var names = new Dictionary<string, int>(StringComparer.Ordinal) { ["其他"] = 1, [known] = 2 };
        // Needs a fresh reader on the same frame, because the first one has already moved past the
        // string.
        read = BinaryMsgReader.FromFrame(w.Data).ReadString(names);
        Assert.Equal(written, read);
        Assert.Equal(same, ReferenceEquals(known, read));
    }

    [Fact]
    public void A_known_string_read_again_makes_nothing_and_a_bad_one_still_throws() =>
        LeastBytes.Equal([0, 0], this, static t => t.KnownStringBytes());

    /// <summary>
    /// Returns the bytes allocated by one read against a known string and by one read against a
    /// table of names. The readers are made ahead, and an unmeasured read of each sort runs first,
    /// so neither construction nor first-call costs fall inside the measured windows.
    /// </summary>
    private long[] KnownStringBytes()
    {
        var w = new BinaryMsgWriter(1, 1, MsgType.Logic);
        w.WriteString("栾枫1区");
        var readers = Enumerable.Range(0, 3).Select(_ => BinaryMsgReader.FromFrame(w.Data)).ToArray();
        string known = readers[0].ReadString();
        readers[1].ReadString(known);
        long before = GC.GetAllocatedBytesForCurrentThread();
        readers[2].ReadString(known);
        long byKnown = GC.GetAllocatedBytesForCurrentThread() - before;

        var names = new Dictionary<string, ulong>(StringComparer.Ordinal) { [known] = 1 };
        readers = Enumerable.Range(0, 2).Select(_ => BinaryMsgReader.FromFrame(w.Data)).ToArray();
        readers[0].ReadString(names);
        before = GC.GetAllocatedBytesForCurrentThread();
        readers[1].ReadString(names);
        long byNames = GC.GetAllocatedBytesForCurrentThread() - before;

        // The count equals the UTF-8 length of "é" and the first byte agrees with it too (C3 A9
        // against C3 28), so the mismatch only appears at the second byte. The failed match must
        // still end in the read error.
        byte[] bad = [2, 0, 0, 0, 0xC3, 0x28];
        Assert.Throws<MsgReadException>(() => new BinaryMsgReader(1, 1, MsgType.Logic, bad, 0, bad.Length).ReadString("é"));
        Assert.Throws<MsgReadException>(() => new BinaryMsgReader(1, 1, MsgType.Logic, bad, 0, bad.Length).ReadString(new Dictionary<string, int> { ["é"] = 0 }));
        return [byKnown, byNames];
    }

    [Fact]
    public void A_reader_reads_only_its_own_segment()
    {
        // The segment covers indexes 2 to 5. The 9 at index 6 exists in the array but lies outside
        // the segment, so the second read has to throw instead of returning it.
        byte[] buffer = [9, 9, 1, 0, 0, 0, 9, 9];
        var r = new BinaryMsgReader(1, 1, MsgType.Logic, buffer, 2, 4);
        Assert.Equal(1u, r.ReadUint32());
        Assert.Throws<MsgReadException>(() => r.ReadUint8());
    }

    /// <summary>
    /// An unknown kind throws, so a mistyped row fails instead of writing nothing.
    /// </summary>
    internal static void Write(BinaryMsgWriter w, string kind, object v)
    {
        switch (kind)
        {
            case "u8": w.WriteUint8((byte)v); break;
            case "i16": w.WriteInt16((short)v); break;
            case "u16": w.WriteUint16((ushort)v); break;
            case "i32": w.WriteInt32((int)v); break;
            case "u32": w.WriteUint32((uint)v); break;
            case "i64": w.WriteInt64((long)v); break;
            case "u64": w.WriteUint64((ulong)v); break;
            case "f32": w.WriteSingle((float)v); break;
            case "f64": w.WriteDouble((double)v); break;
            case "str": w.WriteString((string)v); break;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// With numbers and a string among the arms there is no common type, so each arm is converted
    /// to object by itself and keeps its exact type. Numeric arms alone would all be widened to
    /// double before boxing.
    /// </summary>
    internal static object Read(AbstractBinaryMsgReader r, string kind) => kind switch
    {
        "u8" => r.ReadUint8(),
        "i16" => r.ReadInt16(),
        "u16" => r.ReadUint16(),
        "i32" => r.ReadInt32(),
        "u32" => r.ReadUint32(),
        "i64" => r.ReadInt64(),
        "u64" => r.ReadUint64(),
        "f32" => r.ReadSingle(),
        "f64" => r.ReadDouble(),
        "str" => r.ReadString(),
        _ => throw new ArgumentException(kind),
    };
}
