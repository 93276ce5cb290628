using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Projectiles reaching their targets (1, 125).</summary>
public static partial class AmmoHitMessage
{
    public static readonly MessageId Id = new(1, 125);

    /// <summary>Client to server: the target temp ids, then the ammo ids.</summary>
    [WireRecord(FieldMethods = true)]
    public sealed partial record Request(ValueList<uint> Targets, ValueList<uint> AmmoIds) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AmmoHitMessage.Id;
    }

    /// <summary>Server to client: four parallel lists (targets, damages, criticals, ammo ids); entry i of each belongs together.</summary>
    [WireRecord]
    public sealed partial record Response(ValueList<uint> Targets, ValueList<double> Damages, [Wire(WireType.BoolOne)] ValueList<bool> IsCri, ValueList<uint> AmmoIds)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AmmoHitMessage.Id;

        /// <summary>Reads the four lists into the caller's (emptied first), so that a message read again makes nothing.</summary>
        public static void ReadInto(AbstractBinaryMsgReader r, List<uint> targets, List<double> damages, List<bool> isCri, List<uint> ammoIds)
        {
            MessageLists.ReadInto(r, MessageLists.Check(r, r.ReadInt32(), 4), targets, static r => r.ReadUint32());
            MessageLists.ReadInto(r, MessageLists.Check(r, r.ReadInt32(), 8), damages, static r => r.ReadDouble());
            MessageLists.ReadInto(r, MessageLists.Check(r, r.ReadInt32(), 1), isCri, static r => r.ReadUint8() == 1);
            MessageLists.ReadInto(r, MessageLists.Check(r, r.ReadInt32(), 4), ammoIds, static r => r.ReadUint32());
        }
    }
}
