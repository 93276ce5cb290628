using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Whether an imperial edict waits to be shown (31, 13).</summary>
public static class ShowHonorMessage
{
    public static readonly MessageId Id = new(31, 13);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ShowHonorMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
