using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Reports a couple task's new state (65, 33); there is no reply.</summary>
public static class RefreshKechienTaskStateMessage
{
    public static readonly MessageId Id = new(65, 33);

    /// <summary>Client to server: the refresh type; for types 0 and 1 the id and the state.</summary>
    public sealed record Request(byte RefreshType, uint TaskId = 0, byte State = 0) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RefreshKechienTaskStateMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8();
            return type <= 1 ? new Request(type, r.ReadUint32(), r.ReadUint8()) : new Request(type);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(RefreshType);
            if (RefreshType > 1) return;
            w.WriteUint32(TaskId);
            w.WriteUint8(State);
        }
    }
}
