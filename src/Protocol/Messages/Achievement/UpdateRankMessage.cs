namespace Protocol.Messages;

/// <summary>
/// One board's list (22, 2). A role entry and a faction entry have their own layouts; an entry of
/// any other board type has no bytes at all.
/// </summary>
public static partial class UpdateRankMessage
{
    public static readonly MessageId Id = new(22, 2);

    public const byte Valid = 1, TableNameInvalid = 2, SortNameInvalid = 3;
    public const byte RoleBoard = 1, FactionBoard = 2;

    /// <summary>The most entries of a board type without bytes that one list may announce.</summary>
    public const int MaxEmptyEntries = 1000;

    /// <summary>Client to server: u8 board type, u32 board id.</summary>
    [WireRecord]
    public sealed partial record Request(byte RankType, uint RankId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateRankMessage.Id;
    }

    /// <summary>A player on a role board, in wire order (combat before experience and level; recharge and consumption last).</summary>
    [WireRecord]
    public sealed partial record RoleEntry(int Ranking, string RoleUid, uint RoleLeadingRoleId, string RoleName, byte RoleOccupation)
    {
        public uint RoleCombatValue { get; init; }
        public uint RoleExp { get; init; }
        public uint RoleLv { get; init; }
        public uint RoleSilver { get; init; }
        public uint RolePresentFlowerNum { get; init; }
        public uint RoleReceiveFlowerNum { get; init; }
        public uint RoleTotalAchievementPoint { get; init; }
        /// <summary>Achievement points by large type (u8 key).</summary>
        public ValueList<(byte Type, uint Points)> RoleDicAchievementPoint { get; init; } = ValueList<(byte, uint)>.Empty;
        public uint RoleTotalIntimacy { get; init; }
        public uint RoleTodayIntimacy { get; init; }
        public ValueList<(uint Companion, uint Intimacy)> RoleDicMaleIntimacy { get; init; } = ValueList<(uint, uint)>.Empty;
        public ValueList<(uint Companion, uint Intimacy)> RoleDicFemaleIntimacy { get; init; } = ValueList<(uint, uint)>.Empty;
        public byte RoleGender { get; init; }
        public uint RoleGlamour { get; init; }
        public uint RoleOfficalGrade { get; init; }
        public uint RoleLoveValue { get; init; }
        public ulong RolePopularity { get; init; }
        public uint RoleKechienTrainOrder { get; init; }
        public uint RoleKechienTrainLv { get; init; }
        public uint RolePalacePowerLv { get; init; }
        public uint RoleRecharge { get; init; }
        public uint RoleConsumption { get; init; }
    }

    /// <summary>A faction on a faction board: i32 ranking, u64 id, string name, u32 level, u32 combat, u32 clearances, i32 members.</summary>
    [WireRecord]
    public sealed partial record FactionEntry(int Ranking, ulong FactionId, string FactionName, uint FactionLevel, uint FactionTotalCombatValue, uint FactionClearanceNum, int FactionMemberNum)
    {
    }

    /// <summary>
    /// One entry as it travels: a role or a faction entry behind its presence byte (null when the
    /// byte is 0), or nothing at all on a board of another type (<see cref="Empty"/>).
    /// </summary>
    public sealed record Entry(RoleEntry? Role = null, FactionEntry? Faction = null, bool Empty = false);

    /// <summary>
    /// Server to client: u8 code; only for <see cref="Valid"/>: u8 board type, u32 board id, i32
    /// version, i32 n, then n entries in the board type's form: a role or a faction entry behind its
    /// presence byte, or no bytes at all on a board of another type (at most <see cref="MaxEmptyEntries"/>).
    /// </summary>
    [WireRecord]
    public sealed partial record Response(byte ReturnCode,
        [When("ReturnCode == Valid")] byte RankType,
        [When("ReturnCode == Valid")] uint RankId,
        [When("ReturnCode == Valid")] int Version,
        [When("ReturnCode == Valid && RankType == RoleBoard"), Present] ValueList<RoleEntry?> Roles,
        [When("ReturnCode == Valid && RankType == FactionBoard"), Present] ValueList<FactionEntry?> Factions,
        [When("ReturnCode == Valid && RankType is not (RoleBoard or FactionBoard)"), Range(0, MaxEmptyEntries)] int Blanks) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateRankMessage.Id;

        /// <summary>A board list from its entries (none for a refused one), each kept in the list its board type sends.</summary>
        public Response(byte returnCode, byte rankType = 0, uint rankId = 0, int version = 0, ValueList<Entry?>? entries = null)
            : this(returnCode, rankType, rankId, version,
                rankType == RoleBoard ? Select(entries, static e => e?.Role) : ValueList<RoleEntry?>.Empty,
                rankType == FactionBoard ? Select(entries, static e => e?.Faction) : ValueList<FactionEntry?>.Empty,
                rankType is RoleBoard or FactionBoard ? 0 : entries?.Count ?? 0)
        {
        }

        /// <summary>The entries in the board type's form: null where a presence byte was 0.</summary>
        public ValueList<Entry?> Entries => RankType switch
        {
            RoleBoard => Select(Roles, static r => r == null ? null : new Entry(Role: r)),
            FactionBoard => Select(Factions, static f => f == null ? null : new Entry(Faction: f)),
            _ => new ValueList<Entry?>(Enumerable.Repeat<Entry?>(new Entry(Empty: true), Blanks).ToArray()),
        };

        private static ValueList<TOut> Select<TIn, TOut>(IReadOnlyList<TIn>? items, Func<TIn, TOut> map) =>
            items == null ? ValueList<TOut>.Empty : new ValueList<TOut>(items.Select(map).ToArray());
    }
}
