using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks to grab the red envelope a chat line announced (28, 24): s sender id, s sender name, s the line's id.</summary>
public static class GrabRedEnvelopeMessage
{
    public static readonly MessageId Id = new(28, 24);

    public sealed record Request(string SendId, string SendName, string ContentId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GrabRedEnvelopeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString(), reader.ReadString(), reader.ReadString());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteString(SendId);
            writer.WriteString(SendName);
            writer.WriteString(ContentId);
        }
    }
}
