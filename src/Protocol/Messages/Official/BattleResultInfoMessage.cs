using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The battle list of a post (31, 12).</summary>
public static partial class BattleResultInfoMessage
{
    public static readonly MessageId Id = new(31, 12);

    /// <summary>Client to server: u32 the post.</summary>
    [WireRecord]
    public sealed partial record Request(uint OfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BattleResultInfoMessage.Id;
    }

    /// <summary>One battle: the opponent and its result (0 won).</summary>
    public sealed record Row(string PlayerUserId, string PlayerUserName, int ChallengeResult);

    /// <summary>The list after result 0: a u32 the client ignores, the own standing, place and points, then the rows.</summary>
    public sealed record Summary(uint Leading, byte OwnResultType, uint RankCount, uint IntergalNumber, ValueList<Row> Rows);

    /// <summary>Server to client: i32 the result; only result 0 carries the summary and the rows.</summary>
    public sealed record Response(int Result, Summary? List) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BattleResultInfoMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int result = r.ReadInt32();
            if (result != 0) return new Response(result, null);
            uint leading = r.ReadUint32();
            byte type = r.ReadUint8();
            uint rank = r.ReadUint32(), points = r.ReadUint32();
            int count = r.ReadInt32();
            var rows = new List<Row>();
            for (int i = 0; i < count; i++) rows.Add(new Row(r.ReadString(), r.ReadString(), r.ReadInt32()));
            return new Response(result, new Summary(leading, type, rank, points, new ValueList<Row>(rows)));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Result);
            if (Result != 0 || List == null) return;
            w.WriteUint32(List.Leading);
            w.WriteUint8(List.OwnResultType);
            w.WriteUint32(List.RankCount);
            w.WriteUint32(List.IntergalNumber);
            w.WriteInt32(List.Rows.Count);
            foreach (var row in List.Rows)
            {
                w.WriteString(row.PlayerUserId);
                w.WriteString(row.PlayerUserName);
                w.WriteInt32(row.ChallengeResult);
            }
        }
    }
}
