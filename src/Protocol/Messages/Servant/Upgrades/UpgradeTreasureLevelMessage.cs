using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Raising the treasure worn in one of a servant's slots by consuming other treasures (10, 567).</summary>
public static class UpgradeTreasureLevelMessage
{
    public static readonly MessageId Id = new(10, 567);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte Done = 1, AtMaximum = 2;

    /// <summary>Client to server: u32 servant id, u8 slot (1 to 6), i32 n, n strings (the unique ids of the treasures consumed).</summary>
    public sealed record Request(uint ServantId, byte PositionType, ValueList<string> TargetOnlyIds) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradeTreasureLevelMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader)
        {
            uint servant = reader.ReadUint32();
            byte slot = reader.ReadUint8();
            int n = MessageLists.Check(reader, reader.ReadInt32(), 4);
            var ids = new string[n];
            for (int i = 0; i < n; i++) ids[i] = reader.ReadString();
            return new Request(servant, slot, new ValueList<string>(ids));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ServantId);
            writer.WriteUint8(PositionType);
            writer.WriteInt32(TargetOnlyIds.Count);
            foreach (var id in TargetOnlyIds) writer.WriteString(id);
        }
    }

    /// <summary>Server to client: u8 result.</summary>
    public sealed record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradeTreasureLevelMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Back);
    }
}
