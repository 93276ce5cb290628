namespace Sandbox;

/// <summary>
/// The cat tables the sandbox decides by: the cats with their awards, the handbook's cats, which cats a food and toy draw, the
/// toys' actions, how positions open, the daily visits, the visit purchase (visits per purchase, gold price, purchases by VIP
/// level) and the second scene's price and grade.
/// </summary>
public sealed class SandboxCatTables
{
    public static readonly SandboxCatTables Empty = new();

    /// <summary>The cat row that is no cat but the award preview.</summary>
    public const uint PreviewRow = 10000;

    public const uint DailyVisitsConstant = 10013;
    public const uint VisitPriceConstant = 11025, VisitsPerPurchaseConstant = 11026;

    /// <summary>Item type and child types of cat toys and cat food.</summary>
    public const byte CatItemType = 6, ToyChild = 1, FoodChild = 2;

    /// <summary>Open types of the position-open table: 0 an official grade, 1 a VIP level; any other never opens.</summary>
    public const uint ByGrade = 0, ByVip = 1;

    /// <summary>
    /// A cat: the currency it leaves (1 silver, 2 gold, else that item) and its amount, its fragment with the chance in percent,
    /// and its award items with their counts and chances in percent (no chance: sure).
    /// </summary>
    public sealed record Cat(uint Id, uint MoneyType, uint MoneyNum, uint PieceItemId, float PieceItemProb, uint PieceItemNum,
        IReadOnlyList<uint> Awards, IReadOnlyList<uint> AwardCounts, IReadOnlyList<uint> AwardChances)
    {
        public uint MoneyItem => MoneyType switch { 0 => 0, 1 => ISandboxBag.SilverItem, 2 => ISandboxBag.GoldItem, _ => MoneyType };
    }

    /// <summary>A food and toy pair and the cats it draws with their weights.</summary>
    public sealed record Lure(uint Food, uint Toy, IReadOnlyList<uint> Cats, IReadOnlyList<uint> Weights);

    /// <summary>How a position (p + 5 × scene) opens.</summary>
    public sealed record PosOpen(uint ItemPos, uint OpenType, uint Grade, uint VipLevel);

    public Dictionary<uint, Cat> Cats { get; } = new();

    /// <summary>The handbook's cats in handbook-number order.</summary>
    public List<uint> HandbookCats { get; } = new();

    public List<Lure> Lures { get; } = new();
    public Dictionary<uint, uint> ToyActions { get; } = new();
    public Dictionary<uint, PosOpen> Opens { get; } = new();

    /// <summary>Cat visits of a day.</summary>
    public uint DailyVisits { get; set; }

    public uint VisitsPerPurchase { get; set; }
    public uint VisitPrice { get; set; }

    /// <summary>Visit purchases a day by VIP level.</summary>
    public Dictionary<uint, uint> PurchasesByVip { get; } = new();

    /// <summary>The second scene's gold price and the official grade it needs more than.</summary>
    public uint ScenePrice { get; set; } = 100;
    public uint SceneGradeAbove { get; set; } = 9;

    /// <summary>Portions of food one dish holds.</summary>
    public uint DishPortions { get; set; } = 5;

    /// <summary>Seconds a cat stays before it leaves its award.</summary>
    public uint StaySeconds { get; set; } = 600;

    /// <summary>The cats that may come: every cat row but the preview.</summary>
    public IEnumerable<uint> VisitingCats => Cats.Keys.Where(id => id != PreviewRow).Order();

    public static SandboxCatTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxCatTables();
        foreach (var r in SandboxCsv.FileRows(folder, "cat_action_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "猫编号");
            if (id == 0) continue;
            t.Cats[id] = new Cat(id, SandboxCsv.Uint(r, "货币类型"), SandboxCsv.Uint(r, "获得货币"), SandboxCsv.Uint(r, "碎片道具编号"), SandboxCsv.Float(r, "碎片道具概率"),
                SandboxCsv.Uint(r, "碎片道具数量"), SandboxCsv.UintList(r, "奖励道具"), SandboxCsv.UintList(r, "奖励数量"), SandboxCsv.UintList(r, "奖励概率"));
        }
        var book = new List<(uint Number, uint Cat)>();
        foreach (var r in SandboxCsv.FileRows(folder, "cat_tujian_data.csv", log))
        {
            uint cat = SandboxCsv.Uint(r, "对应猫编号");
            if (cat != 0) book.Add((SandboxCsv.Uint(r, "图鉴编号"), cat));
        }
        t.HandbookCats.AddRange(book.OrderBy(b => b.Number).Select(b => b.Cat).Distinct());
        foreach (var r in SandboxCsv.FileRows(folder, "cat_gailv_data.csv", log))
            t.Lures.Add(new Lure(SandboxCsv.Uint(r, "食物"), SandboxCsv.Uint(r, "玩具"), SandboxCsv.UintList(r, "吸引猫咪"), SandboxCsv.UintList(r, "吸引概率")));
        foreach (var r in SandboxCsv.FileRows(folder, "cat_dongzuo_data.csv", log))
            t.ToyActions[SandboxCsv.Uint(r, "编号")] = SandboxCsv.Uint(r, "对应动作");
        foreach (var r in SandboxCsv.FileRows(folder, "cat_kaiqi_data.csv", log))
        {
            uint pos = SandboxCsv.Uint(r, "道具位置");
            t.Opens[pos] = new PosOpen(pos, SandboxCsv.Uint(r, "开启类型"), SandboxCsv.Uint(r, "开启品级"), SandboxCsv.Uint(r, "需要VIP等级"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "cat_const_data.csv", log))
            if (SandboxCsv.Uint(r, "编号") == DailyVisitsConstant) t.DailyVisits = SandboxCsv.Uint(r, "常量值");
        foreach (var r in SandboxCsv.FileRows(folder, "privilege_data.csv", log))
            t.PurchasesByVip[SandboxCsv.Uint(r, "VIP等级")] = SandboxCsv.Uint(r, "御猫可购买的最大次数");
        var constants = SandboxConstants.FromFolder(folder, log);
        t.VisitsPerPurchase = constants.Integer(VisitsPerPurchaseConstant);
        t.VisitPrice = constants.Integer(VisitPriceConstant);
        return t;
    }
}
