using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One gift record: s the other player's id, u8 present type, u32 flower, u32 count, s date as display text.</summary>
public sealed record FlowerPresentRecord(string PlayerId, byte PresentType, uint FlowerId, uint Count, string Date)
{
    public static FlowerPresentRecord Read(AbstractBinaryMsgReader r) =>
        new(r.ReadString(), r.ReadUint8(), r.ReadUint32(), r.ReadUint32(), r.ReadString());

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteString(PlayerId);
        w.WriteUint8(PresentType);
        w.WriteUint32(FlowerId);
        w.WriteUint32(Count);
        w.WriteString(Date);
    }
}

/// <summary>
/// The gift records (24, 50): asked with a u8 kind (1 given, 2 received); answered with that kind,
/// a u32 count and the records.
/// </summary>
public static class FlowerPresentRecordsMessage
{
    public static readonly MessageId Id = new(24, 50);

    public const byte Given = 1, Received = 2;

    public sealed record Request(byte Kind) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FlowerPresentRecordsMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Kind);
    }

    public sealed record Response(byte Kind, ValueList<FlowerPresentRecord> Records) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FlowerPresentRecordsMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte kind = r.ReadUint8();
            uint n = r.ReadUint32();
            var list = new List<FlowerPresentRecord>();
            for (uint i = 0; i < n; i++) list.Add(FlowerPresentRecord.Read(r));
            return new(kind, new ValueList<FlowerPresentRecord>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Kind);
            w.WriteUint32((uint)Records.Count);
            foreach (var rec in Records) rec.Write(w);
        }
    }
}

/// <summary>
/// A gift (24, 51): s recipient id, u8 present type, u32 flower, s flower name, u32 count, s words.
/// The answer: u8 ok, u8 present type, u32 flower, s recipient id, u32 charm added.
/// </summary>
public static class FlowerGiveMessage
{
    public static readonly MessageId Id = new(24, 51);

    public const byte None = 0, ToStranger = 1, ToFriend = 2, ToFaction = 3;

    public sealed record Request(string PlayerId, byte PresentType, uint FlowerId, string FlowerName, uint Count, string Words) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FlowerGiveMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) =>
            new(r.ReadString(), r.ReadUint8(), r.ReadUint32(), r.ReadString(), r.ReadUint32(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(PlayerId);
            w.WriteUint8(PresentType);
            w.WriteUint32(FlowerId);
            w.WriteString(FlowerName);
            w.WriteUint32(Count);
            w.WriteString(Words);
        }
    }

    public sealed record Response(bool Ok, byte PresentType, uint FlowerId, string PlayerId, uint CharmAdded) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FlowerGiveMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0, r.ReadUint8(), r.ReadUint32(), r.ReadString(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Ok ? (byte)1 : (byte)0);
            w.WriteUint8(PresentType);
            w.WriteUint32(FlowerId);
            w.WriteString(PlayerId);
            w.WriteUint32(CharmAdded);
        }
    }
}

/// <summary>A gift arrived for this player (24, 52, pushed): u8 ok, u32 flower.</summary>
public static class FlowerReceivedMessage
{
    public static readonly MessageId Id = new(24, 52);

    public sealed record Push(bool Ok, uint FlowerId) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => FlowerReceivedMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0, r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Ok ? (byte)1 : (byte)0);
            w.WriteUint32(FlowerId);
        }
    }
}
