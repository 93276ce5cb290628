using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Spending fragments on a servant's talent (10, 13).</summary>
public static class UseDebrisMessage
{
    public static readonly MessageId Id = new(10, 13);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte Done = 0, HighestLevel = 2, TooFew = 5;

    /// <summary>One kind of fragment spent: its item id and how many.</summary>
    public sealed record Spend(uint ItemId, uint Count);

    /// <summary>The n item ids as one run, then the n counts as another, in the same order.</summary>
    internal static ValueList<Spend> ReadRuns(AbstractBinaryMsgReader r)
    {
        int n = MessageLists.Check(r, r.ReadUint32(), 8);
        var ids = new uint[n];
        for (int i = 0; i < n; i++) ids[i] = r.ReadUint32();
        var spends = new Spend[n];
        for (int i = 0; i < n; i++) spends[i] = new Spend(ids[i], r.ReadUint32());
        return new ValueList<Spend>(spends);
    }

    internal static void WriteRuns(AbstractBinaryMsgWriter w, IReadOnlyList<Spend> spends)
    {
        w.WriteUint32((uint)spends.Count);
        foreach (var s in spends) w.WriteUint32(s.ItemId);
        foreach (var s in spends) w.WriteUint32(s.Count);
    }

    /// <summary>Client to server: u32 servant, u32 talent, u32 n, n × u32 item ids, n × u32 counts.</summary>
    public sealed record Request(uint ServantId, uint AccomplishmentId, ValueList<Spend> Items) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseDebrisMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32(), ReadRuns(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ServantId);
            writer.WriteUint32(AccomplishmentId);
            WriteRuns(writer, Items);
        }
    }

    /// <summary>
    /// Server to client: u32 servant, u32 talent, u32 new level, u32 old level, u32 experience
    /// after the spend, u32 n, n × u32 item ids, n × u32 counts, u8 result.
    /// </summary>
    public sealed record Response(uint ServantId, uint AccomplishmentId, uint NewLevel, uint OldLevel, uint Exp, ValueList<Spend> Items, byte Back)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseDebrisMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32(), ReadRuns(reader), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ServantId);
            writer.WriteUint32(AccomplishmentId);
            writer.WriteUint32(NewLevel);
            writer.WriteUint32(OldLevel);
            writer.WriteUint32(Exp);
            WriteRuns(writer, Items);
            writer.WriteUint8(Back);
        }
    }
}
