using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The world boss's countdown deadline (56, 7).</summary>
public static class WorldBossCountdownDeadlineMessage
{
    public static readonly MessageId Id = new(56, 7);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WorldBossCountdownDeadlineMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: the opening time (i64 ticks, 0 for none), then whether the boss is over for now (u8).</summary>
    public sealed record Response(long Deadline, bool IsWorldBossTimerEnd) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WorldBossCountdownDeadlineMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadInt64(), r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt64(Deadline);
            w.WriteUint8(IsWorldBossTimerEnd ? (byte)1 : (byte)0);
        }
    }
}
