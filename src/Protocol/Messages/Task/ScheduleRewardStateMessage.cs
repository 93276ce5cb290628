using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the schedule's reward state (20, 20).</summary>
public static class ScheduleRewardStateMessage
{
    public static readonly MessageId Id = new(20, 20);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ScheduleRewardStateMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
