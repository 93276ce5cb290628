using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The player's loose treasures (10, 111).</summary>
public static class UpdateTreasureListMessage
{
    public static readonly MessageId Id = new(10, 111);

    /// <summary>A loose treasure: string unique id, u32 item id, u32 level, u32 experience, u8 slot (level before experience).</summary>
    public sealed record Treasure(string OnlyId, uint ItemId, uint Level, uint Exp, byte PositionType);

    /// <summary>Server to client: i32 n, n treasures.</summary>
    public sealed record Push(ValueList<Treasure> Treasures) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UpdateTreasureListMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) =>
            new(ServantRecord.ReadList(reader, reader.ReadInt32(), 15, static r => new Treasure(r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint8())));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Treasures.Count);
            foreach (var t in Treasures)
            {
                writer.WriteString(t.OnlyId);
                writer.WriteUint32(t.ItemId);
                writer.WriteUint32(t.Level);
                writer.WriteUint32(t.Exp);
                writer.WriteUint8(t.PositionType);
            }
        }
    }
}

/// <summary>Wearing, swapping or taking off a servant's treasure (10, 751).</summary>
public static class ChangeTreasureMessage
{
    public static readonly MessageId Id = new(10, 751);

    /// <summary>The target that takes the worn treasure off.</summary>
    public const string Unload = "Unload";

    /// <summary>Client to server: u32 servant, u8 slot, string the loose treasure's unique id (or "Unload").</summary>
    public sealed record Request(uint ServantId, byte PositionType, string TargetTreasureId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChangeTreasureMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8(), reader.ReadString());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ServantId);
            writer.WriteUint8(PositionType);
            writer.WriteString(TargetTreasureId);
        }
    }

    /// <summary>Server to client: u8 done (non-zero true).</summary>
    public sealed record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChangeTreasureMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Back);
    }
}
