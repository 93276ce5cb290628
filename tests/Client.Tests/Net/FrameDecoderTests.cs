/*
 * Feeds FrameDecoder byte streams cut at arbitrary places and checks that whole frames come out in
 * order, that bad headers are refused for good and that the buffer stays bounded. Stream builds
 * frames whose content follows from their index, and Drain reads them back and checks each one
 * against its SmallId. Bytes enter through Append, or through GetWriteMemory followed by Advance,
 * and leave through TryRead.
 */
using Wq.Engine.Net;

namespace Client.Tests.Net;

public class FrameDecoderTests
{
    private static byte[] Stream(int count)
    {
        var bytes = new List<byte>();
        // Frame i carries i * 7 letters, so the sizes all differ and the first text is empty.
        for (int i = 0; i < count; i++)
            bytes.AddRange(Frames.Of(3, (ushort)i, w => { w.WriteUint32((uint)i); w.WriteString(new string('x', i * 7)); }));
        return bytes.ToArray();
    }

    /// <summary>
    /// Stops at the first status that is not Frame, a header error included, so callers must
    /// compare what they got with what they sent.
    /// </summary>
    private static List<(ushort small, uint value)> Drain(FrameDecoder decoder)
    {
        var result = new List<(ushort, uint)>();
        while (decoder.TryRead(out var f) == FrameDecodeStatus.Frame)
        {
            var r = new BinaryMsgReader(f.BigId, f.SmallId, f.Type, f.Body.Array!, f.Body.Offset, f.Body.Count);
            uint v = r.ReadUint32();
            Assert.Equal(new string('x', f.SmallId * 7), r.ReadString());
            result.Add((f.SmallId, v));
        }
        return result;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(64)]
    [InlineData(100_000)]
    public void Frames_split_and_merged_in_any_chunks_come_out_whole_and_in_order(int chunk)
    {
        byte[] stream = Stream(40);
        // Smaller than even the first frame, which takes 17 bytes (4 length, 5 ids and type, 4
        // number, 4 string count), so the buffer has to grow.
        var decoder = new FrameDecoder(initialCapacity: 16);
        var got = new List<(ushort, uint)>();
        for (int at = 0; at < stream.Length; at += chunk)
        {
            decoder.Append(stream.AsSpan(at, Math.Min(chunk, stream.Length - at)));
            got.AddRange(Drain(decoder));
        }
        Assert.Equal(Enumerable.Range(0, 40).Select(i => ((ushort)i, (uint)i)), got);
        Assert.Equal(0, decoder.Buffered);
    }

    [Fact]
    public void Every_split_point_of_two_frames_decodes_the_same()
    {
        byte[] stream = Stream(2);
        // Both ends are included, so one of the two appends may be empty.
        for (int split = 0; split <= stream.Length; split++)
        {
            var decoder = new FrameDecoder(initialCapacity: 9);
            decoder.Append(stream.AsSpan(0, split));
            var got = Drain(decoder);
            decoder.Append(stream.AsSpan(split));
            got.AddRange(Drain(decoder));
            Assert.Equal(2, got.Count);
        }
    }

    /// <summary>
    /// The length counts the ids and the type, so 5 is the least it can be. Several rows hold just
    /// the four length bytes: the refusal must not wait for the rest of the header.
    /// </summary>
    public static TheoryData<string, byte[], MsgReadExceptionItem> BadHeaders => new()
    {
        { "length below the header", [4, 0, 0, 0, 1, 0, 1, 0], MsgReadExceptionItem.MsgTooLongOrTooShort },
        { "length zero", [0, 0, 0, 0], MsgReadExceptionItem.MsgTooLongOrTooShort },
        { "length over the limit", [0x06, 0x00, 0x10, 0x00], MsgReadExceptionItem.MsgTooLongOrTooShort },
        { "length near 4 GiB", [0xFF, 0xFF, 0xFF, 0xFF], MsgReadExceptionItem.MsgTooLongOrTooShort },
        { "unknown type byte", [5, 0, 0, 0, 1, 0, 1, 0, 9], MsgReadExceptionItem.MsgTypeError },
    };

    [Theory]
    [MemberData(nameof(BadHeaders))]
    public void A_bad_header_is_refused_as_soon_as_it_is_seen_and_stays_refused(string name, byte[] bytes, MsgReadExceptionItem error)
    {
        var decoder = new FrameDecoder();
        decoder.Append(bytes);
        Assert.Equal(FrameDecodeStatus.HeaderError, decoder.TryRead(out _));
        Assert.Equal(error, decoder.Error);
        // A valid frame appended after the error does not bring the decoder back.
        decoder.Append(Frames.Of(1, 1));
        Assert.Equal(FrameDecodeStatus.HeaderError, decoder.TryRead(out _));
        Assert.NotNull(name);
    }

    [Fact]
    public void A_frame_at_the_limit_is_taken_and_the_buffer_never_outgrows_one_frame()
    {
        const int limit = 4096;
        var decoder = new FrameDecoder(limit, initialCapacity: 16);
        // The limit leaves out the length field: the body is 4096 - 5 = 4091 bytes and the whole
        // frame 4100, which is also the most the capacity may reach.
        byte[] big = Frames.Of(1, 1, w => w.WriteBytes(new byte[limit - FrameFormat.IdsAndTypeSize]));
        for (int i = 0; i < 3; i++)
        {
            int at = 0;
            while (at < big.Length)
            {
                // The size asked for is a wish; the memory returned may be smaller, so the copy is
                // capped by its length.
                var mem = decoder.GetWriteMemory(100_000).Span;
                int n = Math.Min(mem.Length, Math.Min(1000, big.Length - at));
                big.AsSpan(at, n).CopyTo(mem);
                decoder.Advance(n);
                at += n;
                Assert.True(decoder.Capacity <= limit + FrameFormat.LengthFieldSize, $"capacity {decoder.Capacity}");
            }
            Assert.Equal(FrameDecodeStatus.Frame, decoder.TryRead(out var frame));
            Assert.Equal(limit - FrameFormat.IdsAndTypeSize, frame.Body.Count);
        }
        // Only the length field of a frame one byte too long is appended, so the length alone must
        // cause the refusal.
        decoder.Append(Frames.Of(1, 1, w => w.WriteBytes(new byte[limit - FrameFormat.IdsAndTypeSize + 1])).AsSpan(0, 4));
        Assert.Equal(FrameDecodeStatus.HeaderError, decoder.TryRead(out _));
    }
}
