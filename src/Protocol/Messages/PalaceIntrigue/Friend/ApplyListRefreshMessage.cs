using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The pending friend applications (78, 8).</summary>
public static class ApplyListRefreshMessage
{
    public static readonly MessageId Id = new(78, 8);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ApplyListRefreshMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: u8 state, a flag byte (always), then with 1 an i32 count and that many records.</summary>
    public sealed record Response(byte State, byte Flag, ValueList<FriendRecord> Applicants) : IMessageBody<Response>
    {
        public const byte Successed = 1;

        static MessageId IMessageBody<Response>.Id => ApplyListRefreshMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte state = r.ReadUint8();
            byte flag = r.ReadUint8();
            return new(state, flag, state == Successed ? FriendRecord.ReadList(r) : ValueList<FriendRecord>.Empty);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(State);
            w.WriteUint8(Flag);
            if (State == Successed) FriendRecord.WriteList(w, Applicants);
        }
    }
}
