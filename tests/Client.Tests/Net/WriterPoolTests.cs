/*
 * Checks that WriterPool can hand a used writer out again without traces of its earlier content,
 * and that it takes back only writers it lent, once each. Rent sets the new header, and Return
 * makes the writer available to a later Rent.
 */
using Wq.Engine.Net;

namespace Client.Tests.Net;

/// <summary>Request writers are reused once sent; what a reused one writes is what a fresh one writes.</summary>
public class WriterPoolTests
{
    /// <summary>
    /// Writes the same content for the same field count, so two writers can be compared byte by
    /// byte. The string mixes multi-byte and ASCII characters.
    /// </summary>
    private static void Fill(AbstractBinaryMsgWriter w, int fields)
    {
        for (int i = 0; i < fields; i++) w.WriteUint32((uint)(i * 7));
        w.WriteString("宛如 servant");
    }

    /// <summary>
    /// Covers a first use with no number fields, a long use before a short one, where old bytes
    /// could remain behind the new end, and a short use before a long one, where the buffer may
    /// have to grow.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(500, 2)]
    [InlineData(3, 500)]
    public void A_reused_writer_gives_the_bytes_of_a_fresh_one(int fieldsBefore, int fields)
    {
        var first = WriterPool.Rent(10, 56, MsgType.Logic);
        Fill(first, fieldsBefore);
        WriterPool.Return(first);

        // The header differs from the first rent in each part, so a header left over from that use
        // would show in the comparison.
        var reused = WriterPool.Rent(0, SystemCommands.RequestHb, MsgType.System);
        Fill(reused, fields);
        var fresh = new BinaryMsgWriter(0, SystemCommands.RequestHb, MsgType.System);
        Fill(fresh, fields);
        Assert.Equal(fresh.Data.ToArray(), reused.Data.ToArray());
        Assert.Null(reused.ErrorText);
    }

    [Fact]
    public void A_writer_given_back_twice_is_handed_out_once()
    {
        // If the second Return stored the writer again, the two following rents would both get it,
        // and two requests would write into one buffer.
        var w = WriterPool.Rent(1, 2, MsgType.Logic);
        WriterPool.Return(w);
        WriterPool.Return(w);
        var a = WriterPool.Rent(1, 2, MsgType.Logic);
        var b = WriterPool.Rent(1, 2, MsgType.Logic);
        Assert.NotSame(a, b);
        // a writer made elsewhere is never taken in
        var own = new BinaryMsgWriter(1, 2, MsgType.Logic);
        WriterPool.Return(own);
        Assert.NotSame(own, WriterPool.Rent(1, 2, MsgType.Logic));
    }
}
