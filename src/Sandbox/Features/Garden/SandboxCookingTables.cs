namespace Sandbox;

/// <summary>The tables cooking and feeding are decided by: dishes, cooking levels, feeding stages and the servants' quality and job.</summary>
public sealed class SandboxCookingTables
{
    public static readonly SandboxCookingTables Empty = new();

    /// <summary>A dish: unlock conditions, materials with counts, the flavours' count, what eating it raises and the experience it gives.</summary>
    public sealed record Dish(uint FoodId, uint OfficialGrade, uint NeedDish, uint CookingLevel, uint InitUnlock,
        IReadOnlyList<(uint Item, uint Count)> Materials, int Flavours, uint Attribute, uint Low, uint High, uint Exp);

    /// <summary>A feeding stage: the experience each slot needs to reach it (0 HP, 1 attack, 2 physical, 3 magic defence, 4 speed) and the multipliers for qualities 3 to 5.</summary>
    public sealed record Stage(uint Number, IReadOnlyList<uint> Need, IReadOnlyList<float> Coefficients);

    /// <summary>A servant's role: its quality, type (1 the protagonist) and job (1 the physical attackers).</summary>
    public sealed record Servant(uint Quality, uint Type, uint Job);

    public const uint Listed = 1, NotListed = 2, BurntDish = 640040, BetterPrice = 30;

    public Dictionary<uint, Dish> Dishes { get; } = new();
    public Dictionary<uint, uint> LevelExp { get; } = new();
    public SortedDictionary<uint, Stage> Stages { get; } = new();
    public Dictionary<uint, Servant> Servants { get; } = new();

    /// <summary>The attribute names by attribute-table id, as the feeding answers name them.</summary>
    public Dictionary<uint, string> AttributeNames { get; } = new();

    public static SandboxCookingTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxCookingTables();
        foreach (var r in SandboxCsv.FileRows(folder, "pengren_data.csv", log))
        {
            var items = SandboxCsv.UintList(r, "菜品编号");
            var counts = SandboxCsv.UintList(r, "菜品数量");
            var range = SandboxCsv.UintList(r, "增加随机属性数量");
            var attributes = SandboxCsv.UintList(r, "增加属性类型");
            uint id = SandboxCsv.Uint(r, "编号");
            t.Dishes[id] = new Dish(id, SandboxCsv.Uint(r, "解锁官品等级"), SandboxCsv.Uint(r, "解锁需要菜品"), SandboxCsv.Uint(r, "解锁烹饪等级"),
                SandboxCsv.Uint(r, "是否初始解锁"), items.Select((item, i) => (item, i < counts.Count ? counts[i] : 0u)).Where(m => m.Item2 > 0).ToList(),
                SandboxCsv.UintList(r, "调料").Count, attributes.Count > 0 ? attributes[0] : 0, range.Count > 0 ? range[0] : 0, range.Count > 1 ? range[1] : 0,
                SandboxCsv.Uint(r, "增加经验"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "pengren_lv_data.csv", log)) t.LevelExp[SandboxCsv.Uint(r, "等级")] = SandboxCsv.Uint(r, "经验");
        foreach (var r in SandboxCsv.FileRows(folder, "shanling_lv_data.csv", log))
        {
            uint n = SandboxCsv.Uint(r, "阶数");
            t.Stages[n] = new Stage(n, SandboxCsv.UintList(r, "升级需要经验"), SandboxCsv.FloatList(r, "系数"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "monster_data.csv", log))
            t.Servants[SandboxCsv.Uint(r, "怪物编号")] = new Servant(SandboxCsv.Uint(r, "怪物品质"), SandboxCsv.Uint(r, "怪物类型"), SandboxCsv.Uint(r, "怪物职业"));
        foreach (var r in SandboxCsv.FileRows(folder, "prop_data.csv", log))
            if (r.TryGetValue("属性命名", out var name)) t.AttributeNames[SandboxCsv.Uint(r, "属性编号")] = name;
        return t;
    }

    /// <summary>The feeding slot and attribute type an attribute name stands for (null: not a feeding attribute).</summary>
    public static (int Slot, int Type)? FeedingOf(string name) => name switch
    {
        "生命" => (0, 6),
        "物攻" => (1, 1),
        "法攻" => (1, 2),
        "物防" => (2, 3),
        "法防" => (3, 4),
        "速度" => (4, 5),
        _ => null,
    };
}
