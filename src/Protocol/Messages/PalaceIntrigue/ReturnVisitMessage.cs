using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Returns visits (28, 96).</summary>
public static class ReturnVisitMessage
{
    public static readonly MessageId Id = new(28, 96);

    /// <summary>One visit to return: the record's id, the visitor's id and name.</summary>
    public sealed record Visit(string RecordId, ulong PlayerId, string PlayerName);

    /// <summary>Client to server: an i32 count and that many (record id, u64 visitor id, visitor name).</summary>
    public sealed record Request(ValueList<Visit> Visits) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ReturnVisitMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) =>
            new(MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), 16), static x => new Visit(x.ReadString(), x.ReadUint64(), x.ReadString())));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Visits.Count);
            foreach (var v in Visits)
            {
                w.WriteString(v.RecordId);
                w.WriteUint64(v.PlayerId);
                w.WriteString(v.PlayerName);
            }
        }
    }

    /// <summary>Server to client: i32 return visits left, i32 players visited.</summary>
    public sealed record Response(int Remaining, int Visited) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ReturnVisitMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadInt32(), r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Remaining);
            w.WriteInt32(Visited);
        }
    }
}
