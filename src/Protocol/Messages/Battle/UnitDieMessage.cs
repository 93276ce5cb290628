using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A unit's death (1, 127); both directions carry the same fields.</summary>
public static class UnitDieMessage
{
    public static readonly MessageId Id = new(1, 127);

    /// <summary>The fallen unit's temp id, role id, 64-bit id (sent as 0), camp (u8) and the engine's battle type (u8).</summary>
    public sealed record Request(uint DieId, uint DataId, long I64Id, byte Camp, byte BattleType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UnitDieMessage.Id;
        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadInt64(), r.ReadUint8(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => Write(w, DieId, DataId, I64Id, Camp, BattleType);

        /// <summary>The body written from its fields, without a record.</summary>
        public static void Write(AbstractBinaryMsgWriter w, uint dieId, uint dataId, long i64Id, byte camp, byte battleType)
        {
            w.WriteUint32(dieId);
            w.WriteUint32(dataId);
            w.WriteInt64(i64Id);
            w.WriteUint8(camp);
            w.WriteUint8(battleType);
        }
    }

    public sealed record Response(uint DieId, uint DataId, long I64Id, byte Camp, byte BattleType) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UnitDieMessage.Id;
        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadInt64(), r.ReadUint8(), r.ReadUint8());

        /// <summary>The body's fields, read without a record.</summary>
        public static void ReadFields(AbstractBinaryMsgReader r, out uint dieId, out uint dataId, out long i64Id, out byte camp, out byte battleType)
        {
            dieId = r.ReadUint32();
            dataId = r.ReadUint32();
            i64Id = r.ReadInt64();
            camp = r.ReadUint8();
            battleType = r.ReadUint8();
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(DieId);
            w.WriteUint32(DataId);
            w.WriteInt64(I64Id);
            w.WriteUint8(Camp);
            w.WriteUint8(BattleType);
        }
    }
}
