namespace Sandbox;

/// <summary>The garden tables the sandbox decides by: seeds, how pots open, watering, and the two pace constants.</summary>
public sealed class SandboxGardenTables
{
    public static readonly SandboxGardenTables Empty = new();

    /// <summary>A seed: its growing seconds and the harvest (item, count, chance in percent; 0 is sure).</summary>
    public sealed record Seed(uint SeedId, uint GrowSeconds, IReadOnlyList<(uint Item, uint Count, uint Chance)> Harvest)
    {
        /// <summary>The garden it grows in: 1 flowers (production kind 0), 2 vegetables.</summary>
        public byte Garden { get; init; } = 1;
    }

    /// <summary>How a pot opens: type 0 level, 1 a currency price, 2 VIP level.</summary>
    public sealed record PotOpen(uint Garden, uint Pot, uint OpenType, uint Level, uint MoneyId, uint MoneyCount, uint Vip);

    /// <summary>Open types of the pot-open table.</summary>
    public const uint ByLevel = 0, ByMoney = 1, ByVip = 2;

    public Dictionary<uint, Seed> Seeds { get; } = new();
    public List<PotOpen> Pots { get; } = new();

    /// <summary>Percent chance of one fertiliser per watering.</summary>
    public uint FertilizeChance { get; set; }

    /// <summary>Seconds a watered pot stays watered, and a thirsty one thirsty.</summary>
    public uint WateredSeconds { get; set; } = 1800;
    public uint ThirstySeconds { get; set; } = 300;

    /// <summary>A catch fishing may yield: the item and its chances by the part of the fish the hook stopped on.</summary>
    public sealed record Fish(uint FishId, float Head, float Body, float Tail)
    {
        public float ChanceOf(byte part) => part switch { 0 => Head, 1 => Body, _ => Tail };
    }

    public List<Fish> Fishes { get; } = new();

    /// <summary>The kitchen's and feeding's tables.</summary>
    public SandboxCookingTables Cooking { get; private set; } = SandboxCookingTables.Empty;

    /// <summary>The gold price and the tries of one purchase of fishing tries, and the gold price of one-click fishing.</summary>
    public uint TriesPrice { get; set; }
    public uint TriesPerPurchase { get; set; }
    public uint OneClickPrice { get; set; }

    /// <summary>A flower that may be presented: its table name, effect kind (1 personal, 2 whole-server) and the charm one of it is worth.</summary>
    public sealed record Flower(uint FlowerId, string Name, uint Type, uint Charm, uint Intimacy);

    /// <summary>The flowers of "chahua_data" of type 1 or 2, by item id.</summary>
    public Dictionary<uint, Flower> Flowers { get; } = new();

    public const uint PresentLevelConstant = 10052;

    /// <summary>The level a flower's recipient needs.</summary>
    public uint PresentLevel { get; set; }

    /// <summary>The first pot-open row of a garden's pot, as the client takes it.</summary>
    public PotOpen? OpenOf(uint garden, uint pot) => Pots.FirstOrDefault(p => p.Garden == garden && p.Pot == pot);

    public static SandboxGardenTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxGardenTables();
        foreach (var r in SandboxCsv.FileRows(folder, "flower_data.csv", log))
        {
            uint seed = SandboxCsv.Uint(r, "种子编号");
            var items = SandboxCsv.UintList(r, "收获道具");
            var counts = SandboxCsv.UintList(r, "道具数量");
            var chances = SandboxCsv.UintList(r, "道具概率");
            var harvest = items.Zip(counts).Select((p, i) => (p.First, p.Second, i < chances.Count ? chances[i] : 0u)).ToList();
            t.Seeds[seed] = new Seed(seed, SandboxCsv.Uint(r, "生产时间"), harvest) { Garden = SandboxCsv.Uint(r, "生产类型") == 1 ? (byte)2 : (byte)1 };
        }
        foreach (var r in SandboxCsv.FileRows(folder, "flower_lv_data.csv", log))
            t.Pots.Add(new PotOpen(SandboxCsv.Uint(r, "类型"), SandboxCsv.Uint(r, "花盆编号"), SandboxCsv.Uint(r, "开启类型"), SandboxCsv.Uint(r, "开放等级"),
                SandboxCsv.Uint(r, "货币编号"), SandboxCsv.Uint(r, "货币数量"), SandboxCsv.Uint(r, "VIP等级")));
        foreach (var r in SandboxCsv.FileRows(folder, "flower_water_data.csv", log))
        {
            t.FertilizeChance = SandboxCsv.Uint(r, "浇水获得化肥概率");
            t.WateredSeconds = SandboxCsv.Uint(r, "浇水状态间隔秒数");
            t.ThirstySeconds = SandboxCsv.Uint(r, "缺水状态持续时间");
        }
        foreach (var r in SandboxCsv.FileRows(folder, "fish_data.csv", log))
            t.Fishes.Add(new Fish(SandboxCsv.Uint(r, "鱼编号"), SandboxCsv.Float(r, "鱼头区域概率"), SandboxCsv.Float(r, "鱼身区域概率"), SandboxCsv.Float(r, "鱼尾区域概率")));
        foreach (var r in SandboxCsv.FileRows(folder, "fish_const_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号"), value = SandboxCsv.Uint(r, "常量值");
            if (id == 10003) t.TriesPrice = value;
            else if (id == 10002) t.TriesPerPurchase = value;
        }
        foreach (var r in SandboxCsv.FileRows(folder, "chahua_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "飘花编号"), type = SandboxCsv.Uint(r, "鲜花类型");
            if (id != 0 && type is 1 or 2) t.Flowers[id] = new Flower(id, r.GetValueOrDefault("飘花名称") ?? "", type, SandboxCsv.Uint(r, "飘花魅力值"), SandboxCsv.Uint(r, "好感度"));
        }
        var constants = SandboxConstants.FromFolder(folder, log);
        t.OneClickPrice = constants.Integer(11073);
        t.PresentLevel = constants.Integer(PresentLevelConstant);
        t.Cooking = SandboxCookingTables.FromFolder(folder, log);
        return t;
    }
}
