using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The imperial list of a post (31, 8).</summary>
public static class KingOfListMessage
{
    public static readonly MessageId Id = new(31, 8);

    /// <summary>Client to server: u32 the post.</summary>
    public sealed record Request(uint OfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KingOfListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(OfficialId);
    }

    /// <summary>One row of the list.</summary>
    public sealed record Row(uint RankingNumber, uint IntegralCount, uint StrengthValue, string UserName, string UserId, byte ResultType, string PublishTime);

    /// <summary>Server to client: a u8 the client ignores, an i32 count, then the rows.</summary>
    public sealed record Response(byte Leading, ValueList<Row> Rows) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KingOfListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte leading = r.ReadUint8();
            int count = r.ReadInt32();
            var list = new List<Row>();
            for (int i = 0; i < count; i++)
                list.Add(new Row(r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadString(), r.ReadString(), r.ReadUint8(), r.ReadString()));
            return new Response(leading, new ValueList<Row>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Leading);
            w.WriteInt32(Rows.Count);
            foreach (var row in Rows)
            {
                w.WriteUint32(row.RankingNumber);
                w.WriteUint32(row.IntegralCount);
                w.WriteUint32(row.StrengthValue);
                w.WriteString(row.UserName);
                w.WriteString(row.UserId);
                w.WriteUint8(row.ResultType);
                w.WriteString(row.PublishTime);
            }
        }
    }
}
