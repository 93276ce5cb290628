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

    /// <summary>Board id → entry type (1 players, 2 factions).</summary>
    public Dictionary<uint, byte> Boards { get; } = new();

    /// <summary>The manual's cards by id, in table order; a card without a merge row needs no pieces and names none.</summary>
    public Dictionary<uint, Card> Cards { get; } = new();

    public static SandboxAchievementTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxAchievementTables();
        foreach (var r in SandboxCsv.FileRows(folder, "rank_list_data.csv", log))
            t.Boards[SandboxCsv.Uint(r, "编号")] = (byte)SandboxCsv.Uint(r, "数据类型");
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
}
