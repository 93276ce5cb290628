using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A whole garden (24, 1): asked for by type, answered with its nine pots.</summary>
public static partial class InitGardenMessage
{
    public static readonly MessageId Id = new(24, 1);

    /// <summary>The pots of a garden.</summary>
    public const int PotCount = 9;

    /// <summary>Client to server: u8 garden type, u8 answer wanted (1) or only a ripeness notice (0).</summary>
    [WireRecord]
    public sealed partial record Request(byte Type, byte IsReturnClient) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => InitGardenMessage.Id;
    }

    /// <summary>Server to client: u8 garden type, then exactly nine pots with no count before them.</summary>
    public sealed record Response(byte Type, ValueList<GardenPot> Pots) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InitGardenMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte type = reader.ReadUint8();
            return new Response(type, MessageLists.Read(reader, MessageLists.Check(reader, PotCount, GardenPot.Size), GardenPot.Read));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            if (Pots.Count != PotCount) throw new InvalidOperationException($"a garden carries {PotCount} pots, not {Pots.Count}");
            writer.WriteUint8(Type);
            foreach (var p in Pots) p.Write(writer);
        }
    }
}
