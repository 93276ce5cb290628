namespace Sandbox;

/// <summary>
/// The tables the leaderboards and the collection manual decide by: each board's entry type, and
/// the manual's cards (card-type roles) with the piece and count that compose each.
/// </summary>
public sealed class SandboxAchievementTables
{
    public const byte CardType = 3;

    public static readonly SandboxAchievementTables Empty = new();

    public sealed record Card(uint Id, byte Job, uint Quality, uint PieceId, uint PiecesNeeded);

    /// <summary>An achievement row: the points it gives and its reward item (0: none) with its count.</summary>
    public sealed record Achievement(uint Id, uint Point, uint RewardId = 0, uint RewardCount = 0);

    public sealed record Title(uint Id, uint Point, uint TitleId, byte Sex1, IReadOnlyList<(uint Item, uint Count)> Rewards1, byte Sex2, IReadOnlyList<(uint Item, uint Count)> Rewards2);

    /// <summary>The achievements by id, in table order, with the points each gives.</summary>
    public Dictionary<uint, Achievement> Achievements { get; } = new();

    /// <summary>The point rewards by row id, in table order.</summary>
    public Dictionary<uint, Title> Titles { get; } = new();

    /// <summary>Board id → entry type (1 players, 2 factions).</summary>
    public Dictionary<uint, byte> Boards { get; } = new();

    /// <summary>The manual's cards by id, in table order; a card without a merge row needs no pieces and names none.</summary>
    public Dictionary<uint, Card> Cards { get; } = new();

    public static SandboxAchievementTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxAchievementTables();
        foreach (var r in SandboxCsv.FileRows(folder, "rank_list_data.csv", log))
            t.Boards[SandboxCsv.Uint(r, "编号")] = (byte)SandboxCsv.Uint(r, "数据类型");
        foreach (var r in SandboxCsv.FileRows(folder, "achievement_data.csv", log))
            t.Achievements[SandboxCsv.Uint(r, "任务编号")] = new Achievement(SandboxCsv.Uint(r, "任务编号"), SandboxCsv.Uint(r, "成就点数"),
                SandboxCsv.Uint(r, "奖励"), SandboxCsv.Uint(r, "数量"));
        foreach (var r in SandboxCsv.FileRows(folder, "achievement_chenghao_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "任务编号");
            t.Titles[id] = new Title(id, SandboxCsv.Uint(r, "成就点"), SandboxCsv.Uint(r, "称号编号"), (byte)SandboxCsv.Uint(r, "性别1"), Pairs(r, "奖励1", "数量1"),
                (byte)SandboxCsv.Uint(r, "性别2"), Pairs(r, "奖励2", "数量2"));
        }
        var merges = new Dictionary<uint, (uint Piece, uint Count)>();
        foreach (var r in SandboxCsv.FileRows(folder, "merge_cards_data.csv", log))
            merges[SandboxCsv.Uint(r, "编号")] = (SandboxCsv.Uint(r, "需要的碎片编号"), SandboxCsv.Uint(r, "需要的碎片数量"));
        foreach (var r in SandboxCsv.FileRows(folder, "monster_data.csv", log))
        {
            if (SandboxCsv.Uint(r, "怪物类型") != CardType) continue;
            uint id = SandboxCsv.Uint(r, "怪物编号");
            var (piece, count) = merges.GetValueOrDefault(id);
            t.Cards[id] = new Card(id, (byte)SandboxCsv.Uint(r, "怪物职业"), SandboxCsv.Uint(r, "怪物品质"), piece, count);
        }
        return t;
    }

    private static List<(uint, uint)> Pairs(IReadOnlyDictionary<string, string> row, string items, string counts)
    {
        var ids = SandboxCsv.UintList(row, items);
        var ns = SandboxCsv.UintList(row, counts);
        return ids.Zip(ns).Select(p => (p.First, p.Second)).ToList();
    }
}
