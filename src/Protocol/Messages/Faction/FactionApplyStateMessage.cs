using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Whether the role has applied to each listed faction (26, 131).</summary>
public static class FactionApplyStateMessage
{
    public static readonly MessageId Id = new(26, 131);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionApplyStateMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One faction's state.</summary>
    public sealed record State(ulong FactionId, bool Applied);

    /// <summary>Server to client: an i32 count (none when not above 0), then u64 faction id and u8 applied.</summary>
    public sealed record Response(ValueList<State> States) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionApplyStateMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int count = r.ReadInt32();
            var list = new List<State>();
            for (int i = 0; i < count; i++) list.Add(new State(r.ReadUint64(), r.ReadUint8() != 0));
            return new Response(new ValueList<State>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(States.Count);
            foreach (var s in States)
            {
                w.WriteUint64(s.FactionId);
                w.WriteUint8(s.Applied ? (byte)1 : (byte)0);
            }
        }
    }
}
