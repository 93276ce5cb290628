using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the story statistics again (3, 1).</summary>
public static class StorylineSectionStatsMessage
{
    public static readonly MessageId Id = new(3, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StorylineSectionStatsMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
