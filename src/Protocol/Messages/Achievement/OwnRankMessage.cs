using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The role's own places on the boards (22, 3).</summary>
public static class OwnRankMessage
{
    public static readonly MessageId Id = new(22, 3);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OwnRankMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One place: u32 board id, i32 ranking.</summary>
    public sealed record Rank(uint RankId, int Ranking);

    /// <summary>Server to client: i32 n (0 or less: none), n places.</summary>
    public sealed record Response(ValueList<Rank> Ranks) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OwnRankMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            int n = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 8);
            return new Response(MessageLists.Read(reader, n, static r => new Rank(r.ReadUint32(), r.ReadInt32())));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Ranks.Count);
            foreach (var r in Ranks)
            {
                writer.WriteUint32(r.RankId);
                writer.WriteInt32(r.Ranking);
            }
        }
    }
}
