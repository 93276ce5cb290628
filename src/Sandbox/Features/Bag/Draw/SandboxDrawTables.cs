namespace Sandbox;

/// <summary>One entry of a draw kind's pool: what it yields, its weight, and the pieces a card already owned turns into.</summary>
public sealed record SandboxDrawRow(uint Id, byte Type, uint CardsId, float Weight, byte Kind, uint Num, uint AgainPieceId, uint AgainPieceNum)
{
    public const byte Card = 1, Piece = 2, Item = 3;
}

/// <summary>
/// The card draw's tables: each draw kind's ticket and the count one draw takes, the pools, the
/// tickets' unit prices on the mall's new-goods page, and the free-draw constants.
/// </summary>
public sealed class SandboxDrawTables
{
    public const byte Normal = 1, OneGold = 2, TenGold = 3;
    public const byte NewItemPage = 1;
    public const uint NormalMostConstant = 11074, NormalWaitConstant = 11075, GoldWaitConstant = 11076, GoldMostConstant = 11077;

    public static readonly SandboxDrawTables Empty = new();

    /// <summary>Draw kind → the first row's ticket item, the tickets one draw takes, and the piece reward of a draw.</summary>
    public Dictionary<byte, (uint Ticket, uint Count, uint RewardId, uint RewardNum)> Kinds { get; } = new();
    public List<SandboxDrawRow> Pool { get; } = new();

    /// <summary>Ticket item → gold for one, from its new-goods row (the discounted price when there is one).</summary>
    public Dictionary<uint, uint> TicketPrices { get; } = new();

    public uint NormalMost { get; set; }
    public uint NormalWaitSeconds { get; set; }
    public uint GoldWaitSeconds { get; set; }
    public uint GoldMost { get; set; }

    public static SandboxDrawTables FromFolder(string folder, SandboxConstants constants, Action<string>? log = null)
    {
        var t = new SandboxDrawTables();
        foreach (var r in SandboxCsv.FileRows(folder, "cards_type_data.csv", log))
            t.Kinds.TryAdd((byte)SandboxCsv.Uint(r, "类型"), (SandboxCsv.Uint(r, "道具编号"), SandboxCsv.Uint(r, "次数"), SandboxCsv.Uint(r, "碎片ID"), SandboxCsv.Uint(r, "碎片数量")));
        foreach (var r in SandboxCsv.FileRows(folder, "chou_cards_data.csv", log))
            t.Pool.Add(new SandboxDrawRow(SandboxCsv.Uint(r, "编号"), (byte)SandboxCsv.Uint(r, "类型"), SandboxCsv.Uint(r, "卡牌编号"), SandboxCsv.Float(r, "卡牌概率"),
                (byte)SandboxCsv.Uint(r, "卡牌或碎片"), SandboxCsv.Uint(r, "个数"), SandboxCsv.Uint(r, "再次抽到分解为碎片编号"), SandboxCsv.Uint(r, "再次抽到分解为碎片数量")));
        var tickets = t.Kinds.Values.Select(k => k.Ticket).ToHashSet();
        foreach (var r in SandboxCsv.FileRows(folder, "mall_data.csv", log))
        {
            uint item = SandboxCsv.Uint(r, "物品ID");
            if (SandboxCsv.Uint(r, "商城类型") != NewItemPage || !tickets.Contains(item) || t.TicketPrices.ContainsKey(item)) continue;
            uint discounted = SandboxCsv.Uint(r, "折扣价");
            t.TicketPrices[item] = discounted != 0 ? discounted : SandboxCsv.Uint(r, "原价");
        }
        t.NormalMost = constants.Integer(NormalMostConstant);
        t.NormalWaitSeconds = constants.Integer(NormalWaitConstant);
        t.GoldWaitSeconds = constants.Integer(GoldWaitConstant);
        t.GoldMost = constants.Integer(GoldMostConstant);
        return t;
    }
}
