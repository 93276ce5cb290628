using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>
/// Checks a message body against bytes written out by hand from its field list: the frame's pair,
/// the body's exact bytes, the read back to the same record, and a read error for every shorter body.
/// </summary>
internal static class Golden
{
    public static void Check<T>(T body, string hexBody) where T : IMessageBody<T>
    {
        byte[] expected = Convert.FromHexString(hexBody.Replace(" ", "", StringComparison.Ordinal));
        var frame = MessageBody.Frame(body).Data.ToArray();
        var reader = BinaryMsgReader.FromFrame(frame);
        Assert.Equal((T.Id.Module, T.Id.Command), (reader.BigId, reader.SmallId));
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(frame.AsSpan(FrameFormat.HeaderSize)));

        Assert.Equal(body, T.Read(reader));
        Assert.Equal(0, reader.Remaining);

        for (int cut = 0; cut < expected.Length; cut++)
        {
            var shortReader = new BinaryMsgReader(T.Id.Module, T.Id.Command, MsgType.Logic, expected, 0, cut);
            Assert.Throws<MsgReadException>(() => T.Read(shortReader));
        }
    }

    /// <summary>A reader over a body written out by hand, for the reads that must fail or recover.</summary>
    public static AbstractBinaryMsgReader Body(MessageId id, string hex)
    {
        byte[] bytes = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        return new BinaryMsgReader(id.Module, id.Command, MsgType.Logic, bytes, 0, bytes.Length);
    }
}
