using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The own faction's event log (26, 38).</summary>
public static class FactionEventListMessage
{
    public static readonly MessageId Id = new(26, 38);

    /// <summary>Kinds of event and of personnel event.</summary>
    public const byte EventTask = 1, EventDonation = 2, EventChangeOfPersonnel = 3;
    public const byte JoinFaction = 1, LeaveFaction = 2, KickOutFaction = 3, AppointMember = 4, AppointElder = 5, AppointViceHead = 6, AppointHead = 7, AccuseBecomeHead = 8;

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionEventListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One event: date and time as the server writes them, two names, a post, the kinds, an item and its count.</summary>
    public sealed record Event(string Years, string Timer, string PlayerOne, string PlayerTwo, uint PostType, byte Type, byte SmallType, uint ItemId, uint ItemCount);

    /// <summary>Server to client: an i32 count, then the events.</summary>
    public sealed record Response(ValueList<Event> Events) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionEventListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int count = r.ReadInt32();
            var list = new List<Event>();
            for (int i = 0; i < count; i++)
                list.Add(new Event(r.ReadString(), r.ReadString(), r.ReadString(), r.ReadString(), r.ReadUint32(), r.ReadUint8(), r.ReadUint8(), r.ReadUint32(), r.ReadUint32()));
            return new Response(new ValueList<Event>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Events.Count);
            foreach (var e in Events)
            {
                w.WriteString(e.Years);
                w.WriteString(e.Timer);
                w.WriteString(e.PlayerOne);
                w.WriteString(e.PlayerTwo);
                w.WriteUint32(e.PostType);
                w.WriteUint8(e.Type);
                w.WriteUint8(e.SmallType);
                w.WriteUint32(e.ItemId);
                w.WriteUint32(e.ItemCount);
            }
        }
    }
}
