using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The waiting edict has been shown (31, 14).</summary>
public static class HonorHaveShowMessage
{
    public static readonly MessageId Id = new(31, 14);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => HonorHaveShowMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
