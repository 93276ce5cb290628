using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The promotion that a skipped edict guide grants (31, 15).</summary>
public static class PromoteOfficialForSkipGuideMessage
{
    public static readonly MessageId Id = new(31, 15);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PromoteOfficialForSkipGuideMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
