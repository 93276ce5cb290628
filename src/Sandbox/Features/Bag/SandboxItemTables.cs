namespace Sandbox;

/// <summary>What the sandbox knows of one item: its type, child type, the level to use it and how many a stack holds.</summary>
public sealed record SandboxItem(uint Id, byte Type, byte ChildType, uint Level, uint StackNumber);

/// <summary>A gift pack: how it opens, its item group and what it always gives.</summary>
public sealed record SandboxGift(uint Id, uint OpenKind, uint ItemGroupId, uint CertainMoney, uint CertainGold);

/// <summary>A compose recipe: the product and its materials with the counts needed.</summary>
public sealed record SandboxRecipe(uint Id, IReadOnlyList<uint> Materials, IReadOnlyList<uint> Counts);

/// <summary>
/// The sandbox's own reading of the item tables it decides by: items, gift packs and their item
/// groups, compose recipes, piece sale values and the two grid-purchase constants.
/// </summary>
public sealed class SandboxItemTables
{
    public const byte TypePiece = 2, TypeMoney = 5, TypeGift = 8;
    public const uint GridPricesConstant = 11067, GridsPerPurchaseConstant = 11068;
    public const uint ChooseOpenKind = 3;

    public static readonly SandboxItemTables Empty = new();

    public Dictionary<uint, SandboxItem> Items { get; } = new();
    public Dictionary<uint, SandboxGift> Gifts { get; } = new();
    public Dictionary<uint, IReadOnlyList<(uint ItemId, uint Count)>> Groups { get; } = new();
    public Dictionary<uint, SandboxRecipe> Recipes { get; } = new();
    /// <summary>Lamps one piece sells for, by piece item id.</summary>
    public Dictionary<uint, uint> PieceSaleValues { get; } = new();
    /// <summary>Gold price of the 1st, 2nd, … grid purchase (the last one repeats).</summary>
    public List<uint> GridPrices { get; } = new();
    public uint GridsPerPurchase { get; set; }

    /// <summary>The card draw's kinds, pools, ticket prices and free-draw constants.</summary>
    public SandboxDrawTables Draws { get; private set; } = SandboxDrawTables.Empty;

    /// <summary>The goods the piece store's offers are drawn from.</summary>
    public SandboxPieceStoreTables PieceStore { get; private set; } = SandboxPieceStoreTables.Empty;

    /// <summary>The tables of a table folder (e.g. the assets' "csvData"); a missing file leaves its part empty and logs.</summary>
    public static SandboxItemTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxItemTables();
        foreach (var r in SandboxCsv.FileRows(folder, "item_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "物品编号");
            t.Items[id] = new SandboxItem(id, (byte)SandboxCsv.Uint(r, "类别"), (byte)SandboxCsv.Uint(r, "子类别"), SandboxCsv.Uint(r, "等级"), SandboxCsv.Uint(r, "可叠加数量"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "gift_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "物品编号");
            t.Gifts[id] = new SandboxGift(id, SandboxCsv.Uint(r, "抽取方式"), SandboxCsv.Uint(r, "物品组表ID"), SandboxCsv.Uint(r, "必得银两"), SandboxCsv.Uint(r, "必得元宝"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "item_group_data.csv", log))
        {
            var ids = SandboxCsv.UintList(r, "奖励");
            var counts = SandboxCsv.UintList(r, "数量");
            t.Groups[SandboxCsv.Uint(r, "物品编号")] = ids.Zip(counts).ToList();
        }
        foreach (var r in SandboxCsv.FileRows(folder, "hecheng_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            var materials = SandboxCsv.UintList(r, "材料");
            var counts = SandboxCsv.UintList(r, "数量");
            int n = Math.Min(materials.Count, counts.Count);
            t.Recipes[id] = new SandboxRecipe(id, materials.Take(n).ToList(), counts.Take(n).ToList());
        }
        foreach (var r in SandboxCsv.FileRows(folder, "decompose_num_data.csv", log))
            t.PieceSaleValues[SandboxCsv.Uint(r, "编号")] = SandboxCsv.Uint(r, "分解获得琉璃盏");
        var constants = SandboxConstants.FromFolder(folder, log);
        t.GridPrices.AddRange(constants.UintList(GridPricesConstant));
        t.GridsPerPurchase = constants.Uint(GridsPerPurchaseConstant);
        t.Draws = SandboxDrawTables.FromFolder(folder, constants, log);
        t.PieceStore = SandboxPieceStoreTables.FromFolder(folder, log);
        return t;
    }

    public bool IsMoney(uint itemId) => Items.TryGetValue(itemId, out var i) && i.Type == TypeMoney;
}
