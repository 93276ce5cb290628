using System.Collections.Immutable;
using System.Globalization;

namespace Sandbox;

/// <summary>
/// What the servants' growth steps cost and need, as the sandbox reads its tables: experience levels
/// and the experience of the level items, equipment silver, gem kinds, break, star and awakening
/// needs by prototype, evolution needs by piece and the palace levels' power.
/// </summary>
public sealed class SandboxUpgradeCosts
{
    public static readonly SandboxUpgradeCosts Empty = new();

    /// <summary>The constant of the highest equipment level.</summary>
    public const uint EquipmentCapConstant = 10042;

    /// <summary>One servant level: the experience needed to leave it and the items that give experience.</summary>
    public sealed record ExpLevel(uint NeedExp, IReadOnlyList<uint> Items);

    /// <summary>What one growth step needs: the servant's level, silver, items (count above 0) and the awakening level; the silver it gives back.</summary>
    public sealed record Need(uint Level, uint Silver, IReadOnlyList<(uint Item, uint Count)> Items, uint AwakenLevel = 0, uint RewardSilver = 0);

    /// <summary>One gem kind: its highest level, the material and how many, the currency it costs.</summary>
    public sealed record GemKind(uint LevelMax, uint Material, uint MaterialCount, uint MoneyType);

    public Dictionary<uint, ExpLevel> ExpLevels { get; } = new();

    /// <summary>Experience item → experience of one.</summary>
    public Dictionary<uint, uint> ItemExp { get; } = new();

    /// <summary>Whole-number constants by id.</summary>
    public Dictionary<uint, uint> Constants { get; } = new();

    /// <summary>(job, level) → the silver of each piece, weapon to necklace, to reach that level.</summary>
    public Dictionary<(uint Job, uint Level), uint[]> EquipmentSilver { get; } = new();

    /// <summary>(job, gem kind) → the kind.</summary>
    public Dictionary<(uint Job, uint Kind), GemKind> GemKinds { get; } = new();
    public Dictionary<uint, Dictionary<uint, Need>> Breaks { get; } = new();
    public Dictionary<uint, Dictionary<uint, Need>> Stars { get; } = new();
    public Dictionary<uint, Dictionary<uint, Need>> Awakenings { get; } = new();

    /// <summary>(piece, evolution level) → what leaving that level needs (the piece's level and items).</summary>
    public Dictionary<(uint Piece, uint Level), Need> Evolutions { get; } = new();

    /// <summary>Treasure kind → the experience it gives when consumed and its highest level.</summary>
    public Dictionary<uint, (uint Exp, uint MaxLevel)> Treasures { get; } = new();

    /// <summary>The experience a treasure needs to leave a level (the sandbox's own rule: 100 per level).</summary>
    public static uint TreasureLevelExp(uint level) => 100 * Math.Max(1u, level);

    /// <summary>Palace level → the palace power it needs.</summary>
    public Dictionary<uint, uint> PalaceNeeds { get; } = new();

    /// <summary>Servant level → the item and count a paid reset of a servant of that level costs.</summary>
    public Dictionary<uint, (uint Item, uint Count)> Resets { get; } = new();

    /// <summary>The constant of the share a free reset returns, and of the lowest level a servant may be reset at.</summary>
    public const uint ResetRatioConstant = 10090, ResetLevelConstant = 10092;

    /// <summary>The share a free reset returns (0 without the constant).</summary>
    public float ResetRatio { get; private set; }

    /// <summary>The highest equipment level (none: no cap).</summary>
    public uint EquipmentCap => Constants.TryGetValue(EquipmentCapConstant, out uint cap) ? cap : uint.MaxValue;

    /// <summary>The money a gem costs to leave its level.</summary>
    public static uint GemMoney(uint level) => 500 * level + 500;

    private static readonly ImmutableArray<string> s_pieceSilver = [ "武器银两", "衣服银两", "腰带银两", "帽子银两", "鞋子银两", "项链银两" ];

    public static SandboxUpgradeCosts FromFolder(string folder, Action<string>? log = null)
    {
        var c = new SandboxUpgradeCosts();
        IEnumerable<IReadOnlyDictionary<string, string>> Rows(string file) => SandboxCsv.FileRows(folder, file, log);

        foreach (var r in Rows("pcExp_lv_data.csv"))
            c.ExpLevels[SandboxCsv.Uint(r, "等级")] = new ExpLevel(SandboxCsv.Uint(r, "升级所需经验"), SandboxCsv.UintList(r, "升级需要道具编号"));
        var constants = SandboxConstants.FromFolder(folder, log);
        c.ResetRatio = constants.Float(ResetRatioConstant);
        foreach (var (id, r) in constants.Rows)
        {
            if (!r.TryGetValue("常量值", out var text) || !uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out uint value)) continue;
            c.Constants[id] = value;
            if (r.TryGetValue("常量英文名", out var name) && uint.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out uint item))
                c.ItemExp[item] = value;
        }
        foreach (var r in Rows("servant_qh_data.csv"))
            c.EquipmentSilver[(SandboxCsv.Uint(r, "职业"), SandboxCsv.Uint(r, "等级"))] = s_pieceSilver.Select(t => SandboxCsv.Uint(r, t)).ToArray();
        foreach (var r in Rows("stone_data.csv"))
            c.GemKinds[(SandboxCsv.Uint(r, "职业"), SandboxCsv.Uint(r, "宝石类型编号"))] = new GemKind(SandboxCsv.Uint(r, "宝石最大等级"), SandboxCsv.Uint(r, "消耗玉石编号"),
                SandboxCsv.Uint(r, "消耗玉石数量"), SandboxCsv.Uint(r, "货币类型"));
        foreach (var r in Rows("cardsTp_data.csv"))
            File(c.Breaks, r, "突破等级", new Need(SandboxCsv.Uint(r, "需要玩家等级"), SandboxCsv.Uint(r, "升级需要银两"), Items(r, "升级需要道具", "升级需要道具数量"),
                SandboxCsv.Uint(r, "觉醒等级")));
        foreach (var r in Rows("cards_srar_data.csv"))
            File(c.Stars, r, "突破等级", new Need(0, 0, Items(r, "升级需要道具", "升级需要道具数量"), RewardSilver: SandboxCsv.Uint(r, "升级奖励银两")));
        foreach (var r in Rows("cardsJx_data.csv"))
            File(c.Awakenings, r, "觉醒等级", new Need(SandboxCsv.Uint(r, "需要玩家等级"), SandboxCsv.Uint(r, "升级需要银两"), Items(r, "升级需要道具", "升级需要道具数量")));
        foreach (var r in Rows("servant_advanced_data.csv"))
            c.Evolutions[(SandboxCsv.Uint(r, "部位"), SandboxCsv.Uint(r, "阶级"))] =
                new Need(SandboxCsv.Uint(r, "可进阶等级"), 0, Items(r, "消耗材料", "消耗材料数量"));
        foreach (var r in Rows("zhenbao_data.csv")) c.Treasures[SandboxCsv.Uint(r, "编号")] = (SandboxCsv.Uint(r, "吞噬经验"), SandboxCsv.Uint(r, "最大等级"));
        foreach (var r in Rows("rebirth_data.csv")) c.Resets[SandboxCsv.Uint(r, "随从等级")] = (SandboxCsv.Uint(r, "消耗道具"), SandboxCsv.Uint(r, "消耗数量"));
        foreach (var r in Rows("cards_gl_data.csv")) c.PalaceNeeds[SandboxCsv.Uint(r, "等级差间距")] = SandboxCsv.Uint(r, "升级需要宫力");
        return c;
    }

    private static void File(Dictionary<uint, Dictionary<uint, Need>> into, IReadOnlyDictionary<string, string> r, string levelTitle, Need need)
    {
        uint proto = SandboxCsv.Uint(r, "怪物编号");
        if (!into.TryGetValue(proto, out var levels)) into[proto] = levels = new();
        levels[SandboxCsv.Uint(r, levelTitle)] = need;
    }

    /// <summary>Item ids paired with their counts in order; a count that is missing, 0 or negative leaves its item out.</summary>
    private static List<(uint, uint)> Items(IReadOnlyDictionary<string, string> r, string idTitle, string countTitle)
    {
        var ids = SandboxCsv.UintList(r, idTitle);
        var counts = r.TryGetValue(countTitle, out var text) ? text.Split(',', StringSplitOptions.TrimEntries) : [];
        var items = new List<(uint, uint)>();
        for (int i = 0; i < ids.Count && i < counts.Length; i++)
            if (int.TryParse(counts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n > 0) items.Add((ids[i], (uint)n));
        return items;
    }
}
