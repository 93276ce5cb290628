namespace Protocol.Messages;

/// <summary>The factions of the district (26, 31).</summary>
public static partial class FactionListMessage
{
    public static readonly MessageId Id = new(26, 31);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionListMessage.Id;
    }

    /// <summary>One listed faction.</summary>
    [WireRecord]
    public sealed partial record Faction(ulong FactionOnlyId, string Name, uint Grade, uint CurNum, uint SumNum, string LeaderName, string Purpose, uint Contribution);

    /// <summary>Server to client: an i32 count (none when not above 0), then the factions.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Faction> Factions) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionListMessage.Id;
    }
}
