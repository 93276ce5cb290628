namespace Protocol.Messages;

/// <summary>The own faction's event log (26, 38).</summary>
public static partial class FactionEventListMessage
{
    public static readonly MessageId Id = new(26, 38);

    /// <summary>Kinds of event and of personnel event.</summary>
    public const byte EventTask = 1, EventDonation = 2, EventChangeOfPersonnel = 3;
    public const byte JoinFaction = 1, LeaveFaction = 2, KickOutFaction = 3, AppointMember = 4, AppointElder = 5, AppointViceHead = 6, AppointHead = 7, AccuseBecomeHead = 8;

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionEventListMessage.Id;
    }

    /// <summary>One event: date and time as the server writes them, two names, a post, the kinds, an item and its count.</summary>
    [WireRecord]
    public sealed partial record Event(string Years, string Timer, string PlayerOne, string PlayerTwo, uint PostType, byte Type, byte SmallType, uint ItemId, uint ItemCount);

    /// <summary>Server to client: an i32 count, then the events.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Event> Events) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionEventListMessage.Id;
    }
}
