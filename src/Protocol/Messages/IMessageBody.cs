using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// The body of one direction of one game message, as a plain record: its pair, how it is read and
/// how it is written. Reading and writing the same value gives the same bytes on both sides.
/// </summary>
public interface IMessageBody<TSelf> where TSelf : IMessageBody<TSelf>
{
    /// <summary>The message's pair.</summary>
    static abstract MessageId Id { get; }

    /// <summary>Reads the fields in their order; a body too short throws <see cref="MsgReadException"/>.</summary>
    static abstract TSelf Read(AbstractBinaryMsgReader reader);

    /// <summary>Writes the fields in their order after whatever the writer already holds.</summary>
    void Write(AbstractBinaryMsgWriter writer);
}
