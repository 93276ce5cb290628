namespace Protocol.Messages;

/// <summary>The arena opponents near a ranking (22, 5).</summary>
public static partial class ArenaRoleMessage
{
    public static readonly MessageId Id = new(22, 5);

    /// <summary>Client to server: i32 own ranking, i32 how many opponents.</summary>
    [WireRecord]
    public sealed partial record Request(int Rank, int Count) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ArenaRoleMessage.Id;
    }

    /// <summary>One opponent: i32 ranking, string uid, u32 leading role, string name, u32 combat value, u32 level, u8 job.</summary>
    [WireRecord]
    public sealed partial record Role(int Ranking, string RoleUid, uint RoleLeadingRoleId, string RoleName, uint RoleCombatValue, uint RoleLv, byte RoleOccupation)
    {
    }

    /// <summary>
    /// Server to client: i32 n (0 or less: none), then n entries, each a u8 presence (non-zero
    /// true) followed by the opponent only when present. An absent entry is null.
    /// </summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true), Present] ValueList<Role?> Entries) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ArenaRoleMessage.Id;
    }
}
