using Client;
using Wq.Engine.Net;

namespace Tests.Shared;

/// <summary>
/// A sender for tests: keeps a copy of every frame sent, in order, and hands each writer on to
/// <c>forward</c> when one is given (a loopback session, a decoder); otherwise sends nothing.
/// </summary>
public sealed class RecordingSender(Action<AbstractBinaryMsgWriter>? forward = null) : IMessageSender
{
    private readonly List<byte[]> _frames = new();

    /// <summary>The frames sent so far, header included.</summary>
    public IReadOnlyList<byte[]> Frames => _frames;

    /// <summary>Readers over the frames sent so far.</summary>
    public IEnumerable<BinaryMsgReader> Readers => _frames.Select(static f => BinaryMsgReader.FromFrame(f));

    public void Send(AbstractBinaryMsgWriter writer)
    {
        _frames.Add(writer.Data.ToArray());
        forward?.Invoke(writer);
    }

    public void Clear() => _frames.Clear();

    /// <summary>Makes a recorder the current context's sender (until the next engine host is made).</summary>
    public static RecordingSender Install(Action<AbstractBinaryMsgWriter>? forward = null)
    {
        var sender = new RecordingSender(forward);
        ClientContext.Current.Sender = sender;
        return sender;
    }
}
