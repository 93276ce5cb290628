using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The formation (10, 54): the placements the line-up screen holds; the new stations come back with the next servant list.</summary>
public static partial class UpdateServantEmbattleMessage
{
    public static readonly MessageId Id = new(10, 54);

    /// <summary>One placement: u8 station (0 to 5), u32 servant id.</summary>
    public sealed record Placement(byte Station, uint ServantId);

    /// <summary>Client to server: u32 n, n placements, then n again (a body whose second count differs is not read).</summary>
    public sealed record Request(ValueList<Placement> Placements) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateServantEmbattleMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader)
        {
            uint n = reader.ReadUint32();
            var placements = ServantRecord.ReadList(reader, n, 5, static r => new Placement(r.ReadUint8(), r.ReadUint32()));
            uint again = reader.ReadUint32();
            if (again != n) throw new MsgReadException($"formation counts {n} and {again} differ");
            return new Request(placements);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32((uint)Placements.Count);
            foreach (var p in Placements)
            {
                writer.WriteUint8(p.Station);
                writer.WriteUint32(p.ServantId);
            }
            writer.WriteUint32((uint)Placements.Count);
        }
    }

    /// <summary>Server to client: u8 success (non-zero true).</summary>
    [WireRecord]
    public sealed partial record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateServantEmbattleMessage.Id;
    }
}
