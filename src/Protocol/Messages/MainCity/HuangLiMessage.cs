using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The almanac buffs in force (71, 1).</summary>
public static class HuangLiMessage
{
    public static readonly MessageId Id = new(71, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => HuangLiMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One buff: its almanac row and the seconds it has left.</summary>
    public readonly record struct Buff(uint BuffId, long BuffTime);

    /// <summary>Server to client: a u32 count, then (u32 buff id, i64 seconds left) per buff.</summary>
    public sealed record Response(ValueList<Buff> Buffs) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => HuangLiMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            uint count = reader.ReadUint32();
            var buffs = new List<Buff>();
            for (uint i = 0; i < count; i++) buffs.Add(new Buff(reader.ReadUint32(), reader.ReadInt64()));
            return new Response(new ValueList<Buff>(buffs));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32((uint)Buffs.Count);
            foreach (var buff in Buffs)
            {
                writer.WriteUint32(buff.BuffId);
                writer.WriteInt64(buff.BuffTime);
            }
        }
    }
}
