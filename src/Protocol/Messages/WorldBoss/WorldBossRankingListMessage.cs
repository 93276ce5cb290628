namespace Protocol.Messages;

/// <summary>The world boss's damage rankings, by player and by faction (56, 20).</summary>
public static partial class WorldBossRankingListMessage
{
    public static readonly MessageId Id = new(56, 20);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WorldBossRankingListMessage.Id;
    }

    /// <summary>One name's damage: string name, u64 damage; a read given <c>names</c> takes the key of it that the bytes spell.</summary>
    [WireRecord(ReadContext = "Dictionary<string, ulong>? names")]
    public readonly partial record struct Damage([Known("names")] string Name, ulong Hurt)
    {
        public const int MinBytes = 4 + 8;
    }

    /// <summary>
    /// Server to client: i32 count and the players' damages, then i32 count and the factions'. Also read into the
    /// caller's lists, a name being the key of <c>playerNames</c> or <c>factionNames</c> that its bytes spell: an
    /// answer read again makes nothing.
    /// </summary>
    [WireRecord(IntoLists = true, ReadContext = "Dictionary<string, ulong>? playerNames, Dictionary<string, ulong>? factionNames")]
    public sealed partial record Response([ReadWith("playerNames")] ValueList<Damage> Players, [ReadWith("factionNames")] ValueList<Damage> Factions)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WorldBossRankingListMessage.Id;
    }
}
