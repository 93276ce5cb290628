using System.Collections.Immutable;
namespace Sandbox;

/// <summary>
/// The servant tables as the sandbox reads them, for its own attribute and combat-power figures:
/// roles, prototypes, jobs' equipment and gems, growth levels, palace, bonds and ratio levels.
/// Stats are kept as twelve floats in the tables' order (attack, magic attack, defence, magic
/// defence, speed, hit points, anger, hit, dodge, critical strike, fortitude, critical damage).
/// </summary>
public sealed class SandboxServantTables
{
    public const int Stats = 12;
    public static readonly SandboxServantTables Empty = new();

    public sealed record Role(uint Id, uint PrototypeId, uint Job, byte Type, float[] Pattern);
    public sealed record Prototype(float[] Base, float[] Grow, uint Job = 0);
    public sealed record Talent(uint EndLevel, IReadOnlyList<uint> AttributeIds, uint Up, string Name = "", uint OpenLevel = 0);
    public sealed record TreasureKind(byte Slot, uint SuitId, float[] PerLevel);
    public sealed record Suit(byte NeedOne, byte NeedTwo, float[] One, float[] Two);

    /// <summary>The role type of the leading role.</summary>
    public const byte Protagonist = 1;
    public sealed record Extra(byte Type, IReadOnlyList<uint> Ids, IReadOnlyList<float> Values);
    public sealed record BondSlot(uint Partner, Dictionary<byte, float[]> Levels);

    public Dictionary<uint, Role> Roles { get; } = new();
    public Dictionary<uint, Prototype> Prototypes { get; } = new();
    public HashSet<uint> Jobs { get; } = new();
    public Dictionary<uint, string> AttributeKeys { get; } = new();
    public Dictionary<(uint Job, uint Level), float[][]> Equipment { get; } = new();
    public Dictionary<(uint Job, uint Piece), uint[]> Sockets { get; } = new();
    public Dictionary<(uint Job, uint Gem), (uint Attribute, uint Formula)> Gems { get; } = new();
    public HashSet<uint> Formulas { get; } = new();
    public Dictionary<(uint Piece, uint Level), float> Evolution { get; } = new();
    public Dictionary<uint, Dictionary<uint, float[]>> Breaks { get; } = new();
    public Dictionary<uint, Dictionary<uint, float[]>> Awakenings { get; } = new();
    public Dictionary<uint, Dictionary<uint, float[]>> Stars { get; } = new();
    public Dictionary<uint, Dictionary<uint, Extra>> Extras { get; } = new();
    public Dictionary<uint, float[]> Palace { get; } = new();
    public Dictionary<(uint Servant, byte Slot), BondSlot> Bonds { get; } = new();
    public Dictionary<byte, float> BondFactors { get; } = new();
    public Dictionary<uint, float[]> RatioLevels { get; } = new();
    public Dictionary<uint, (float X, float Y)> Npcs { get; } = new();

    /// <summary>What the growth steps cost and need.</summary>
    public SandboxUpgradeCosts Costs { get; set; } = SandboxUpgradeCosts.Empty;

    /// <summary>Attribute id → its display name ("生命" …), for the talents.</summary>
    public Dictionary<uint, string> AttributeNames { get; } = new();

    /// <summary>Leading-role level → servants allowed in the formation.</summary>
    public SortedDictionary<uint, uint> LineUpSizes { get; } = new();
    public Dictionary<uint, Talent> Talents { get; } = new();

    /// <summary>Talent level → experience needed to leave it.</summary>
    public Dictionary<uint, uint> TalentLevels { get; } = new();

    /// <summary>Fragment item → talent experience of one.</summary>
    public Dictionary<uint, uint> Fragments { get; } = new();

    /// <summary>Treasure kind → the slot it fits, its suit and its bonus per level.</summary>
    public Dictionary<uint, TreasureKind> Treasures { get; } = new();
    public Dictionary<uint, Suit> Suits { get; } = new();

    /// <summary>Official grade → the leading role's hit points for it (only "gpHp" counts; the first row of a grade).</summary>
    public Dictionary<uint, float> OfficialHp { get; } = new();

    private static readonly ImmutableArray<string> s_statWords = [ "物攻", "法攻", "物防", "法防", "速度", "生命", "怒气", "命中", "闪避", "暴击", "坚韧" ];
    private static readonly ImmutableArray<string> s_pieces = [ "武器", "衣服", "腰带", "帽子", "鞋子", "项链" ];

    /// <summary>The tables of a table folder (e.g. the assets' "csvData"); a missing file leaves its part empty and logs.</summary>
    public static SandboxServantTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxServantTables();
        IEnumerable<IReadOnlyDictionary<string, string>> Rows(string file) => SandboxCsv.FileRows(folder, file, log);

        foreach (var r in Rows("prop_data.csv"))
        {
            if (r.TryGetValue("属性名称", out var key)) t.AttributeKeys[SandboxCsv.Uint(r, "属性编号")] = key;
            if (r.TryGetValue("属性命名", out var name)) t.AttributeNames[SandboxCsv.Uint(r, "属性编号")] = name;
        }
        foreach (var r in Rows("monster_data.csv"))
        {
            uint id = SandboxCsv.Uint(r, "怪物编号");
            string[] pat = { "攻击参数", "内力参数", "防御参数", "法防参数", "速度参数", "生命参数", "气力参数", "命中参数", "闪避参数", "暴击参数", "坚韧参数", "暴伤参数" };
            t.Roles[id] = new Role(id, SandboxCsv.Uint(r, "原型编号"), SandboxCsv.Uint(r, "怪物职业"), (byte)SandboxCsv.Uint(r, "怪物类型"), pat.Select(c => SandboxCsv.Float(r, c)).ToArray());
        }
        foreach (var r in Rows("monster_prototype_data.csv"))
        {
            string[] baseCols = { "初始物攻", "初始法攻", "初始物防", "初始法防", "初始速度", "初始生命", "初始怒气", "初始命中", "初始闪避", "初始暴击", "初始坚韧", "暴伤" };
            string[] growCols = { "物攻成长", "法攻成长", "物防成长", "法防成长", "速度成长", "生命成长", "怒气成长" };
            t.Prototypes[SandboxCsv.Uint(r, "怪物编号")] = new Prototype(baseCols.Select(c => SandboxCsv.Float(r, c)).ToArray(),
                growCols.Select(c => SandboxCsv.Float(r, c)).ToArray(), SandboxCsv.Uint(r, "职业"));
        }
        foreach (var r in Rows("job_data.csv")) t.Jobs.Add(SandboxCsv.Uint(r, "编号"));
        foreach (var r in Rows("servant_qh_data.csv"))
        {
            var ids = SandboxCsv.UintList(r, "属性");
            t.Equipment[(SandboxCsv.Uint(r, "职业"), SandboxCsv.Uint(r, "等级"))] =
                s_pieces.Select(p => t.Keyed(ids, SandboxCsv.FloatList(r, p), "qh")).ToArray();
        }
        foreach (var r in Rows("servant_qh_type_data.csv"))
            t.Sockets[(SandboxCsv.Uint(r, "职业"), SandboxCsv.Uint(r, "装备类型"))] =
                new[] { SandboxCsv.Uint(r, "宝石1"), SandboxCsv.Uint(r, "宝石2"), SandboxCsv.Uint(r, "宝石3") };
        foreach (var r in Rows("stone_data.csv"))
            t.Gems[(SandboxCsv.Uint(r, "职业"), SandboxCsv.Uint(r, "宝石类型编号"))] = (SandboxCsv.Uint(r, "宝石属性编号"), SandboxCsv.Uint(r, "宝石属性公式编号"));
        foreach (var r in Rows("s_formula_data.csv")) t.Formulas.Add(SandboxCsv.Uint(r, "公式编号"));
        foreach (var r in Rows("servant_advanced_data.csv"))
            t.Evolution[(SandboxCsv.Uint(r, "部位"), SandboxCsv.Uint(r, "阶级"))] = SandboxCsv.Float(r, "增加百分比");
        Levels(Rows("cardsTp_data.csv"), t.Breaks, "突破等级", "突破", "暴伤");
        Levels(Rows("cardsJx_data.csv"), t.Awakenings, "觉醒等级", "觉醒", "暴伤");
        Levels(Rows("cards_srar_data.csv"), t.Stars, "突破等级", "升星", "暴伤");
        foreach (var r in Rows("cardsTp_act_data.csv"))
        {
            uint proto = SandboxCsv.Uint(r, "怪物编号");
            if (!t.Extras.TryGetValue(proto, out var levels)) t.Extras[proto] = levels = new();
            levels[SandboxCsv.Uint(r, "突破等级")] = new Extra((byte)SandboxCsv.Uint(r, "类型"), SandboxCsv.UintList(r, "增加属性编号"), SandboxCsv.FloatList(r, "属性数值"));
        }
        foreach (var r in Rows("cards_gl_data.csv")) t.Palace[SandboxCsv.Uint(r, "等级差间距")] = StatColumns(r, "宫力", "宫力暴伤");
        foreach (var r in Rows("servant_yuanyuan_data.csv"))
        {
            var key = (SandboxCsv.Uint(r, "随从编号"), (byte)SandboxCsv.Uint(r, "渊源序列"));
            if (!t.Bonds.TryGetValue(key, out var slot)) t.Bonds[key] = slot = new BondSlot(SandboxCsv.Uint(r, "渊源随从"), new());
            slot.Levels[(byte)SandboxCsv.Uint(r, "渊源等级")] = t.Keyed(SandboxCsv.UintList(r, "渊源属性"), SandboxCsv.FloatList(r, "渊源加成"), "yy");
        }
        foreach (var r in Rows("yuanyuan_exeffect_data.csv")) t.BondFactors[(byte)SandboxCsv.Uint(r, "激活次数")] = SandboxCsv.Float(r, "效果加成");
        foreach (var r in Rows("propLv_data.csv"))
        {
            string[] cols = { "命中值", "闪避值", "暴击值", "抗暴值", "会心值" };
            t.RatioLevels[SandboxCsv.Uint(r, "数值等级")] = cols.Select(c => r.ContainsKey(c) ? SandboxCsv.Float(r, c) : float.NaN).ToArray();
        }
        foreach (var r in Rows("exp_lv_data.csv"))
            if (r.ContainsKey("对应上阵人数")) t.LineUpSizes[SandboxCsv.Uint(r, "等级")] = SandboxCsv.Uint(r, "对应上阵人数");
        foreach (var r in Rows("caiyi_data.csv"))
            t.Talents[SandboxCsv.Uint(r, "编号")] = new Talent(SandboxCsv.Uint(r, "最高等级"), SandboxCsv.UintList(r, "属性编号"),
                TalentUp(r.TryGetValue("每级增加属性", out var up) ? up : ""), r.TryGetValue("名称", out var talentName) ? talentName : "",
                r.ContainsKey("开启等级") ? SandboxCsv.Uint(r, "开启等级") : 0);
        foreach (var r in Rows("caiyi_exp_data.csv")) t.TalentLevels[SandboxCsv.Uint(r, "等级")] = SandboxCsv.Uint(r, "升级需要经验");
        foreach (var r in Rows("caiyi_spExp_data.csv")) t.Fragments[SandboxCsv.Uint(r, "编号")] = SandboxCsv.Uint(r, "碎片经验");
        foreach (var r in Rows("zhenbao_data.csv"))
            t.Treasures[SandboxCsv.Uint(r, "编号")] = new TreasureKind((byte)SandboxCsv.Uint(r, "部位"), SandboxCsv.Uint(r, "套装编号"),
                t.Keyed(SandboxCsv.UintList(r, "属性编号"), SandboxCsv.FloatList(r, "属性"), "zhengbao"));
        foreach (var r in Rows("zhenbao_tz_data.csv"))
            t.Suits[SandboxCsv.Uint(r, "套装编号")] = new Suit((byte)SandboxCsv.Uint(r, "套数1"), (byte)SandboxCsv.Uint(r, "套数2"),
                t.Keyed(SandboxCsv.UintList(r, "属性编号1"), SandboxCsv.FloatList(r, "属性"), "zhengbao"),
                t.Keyed(SandboxCsv.UintList(r, "属性编号2"), SandboxCsv.FloatList(r, "属性百分百"), "zhengbao", trailer: "1"));
        foreach (var r in Rows("npc_data.csv"))
        {
            var xy = SandboxCsv.FloatList(r, "坐标");
            t.Npcs[SandboxCsv.Uint(r, "编号")] = xy.Count >= 2 ? (xy[0], xy[1]) : (0f, 0f);
        }
        foreach (var r in Rows("guanpin_data.csv"))
        {
            var ids = SandboxCsv.UintList(r, "官品属性");
            var values = SandboxCsv.FloatList(r, "属性值");
            float hp = 0;
            for (int i = 0; i < ids.Count; i++)
                if (t.AttributeKeys.TryGetValue(ids[i], out var key) && key == "gpHp") hp = i < values.Count ? values[i] : 0;
            t.OfficialHp.TryAdd(SandboxCsv.Uint(r, "品级"), hp);
        }
        t.Costs = SandboxUpgradeCosts.FromFolder(folder, log);
        return t;
    }

    /// <summary>A talent's amount per level: "（lv*25)" and "（lv*25),…" give 25; text that is no number gives 0.</summary>
    public static uint TalentUp(string text)
    {
        string first = text.Replace("（", "", StringComparison.Ordinal).Replace(")", "", StringComparison.Ordinal).Split(',')[0];
        return uint.TryParse(first.Replace("lv*", "", StringComparison.Ordinal).Trim(), out uint v) ? v : 0;
    }

    /// <summary>Servants the formation may hold at a leading-role level: the row of the highest level not above it; 6 without rows.</summary>
    public uint LineUpSize(uint level)
    {
        uint size = LineUpSizes.Count == 0 ? 6u : 0u;
        foreach (var (l, n) in LineUpSizes)
            if (l <= level) size = n;
        return Math.Min(size, 6u);
    }

    /// <summary>The stat index of a talent's display name, or −1.</summary>
    public static int NamedStat(string? name) => name switch
    {
        "物攻" => 0, "法攻" => 1, "物防" => 2, "法防" => 3, "速度" => 4, "生命" => 5, "命中" => 7, "闪避" => 8, "暴击" => 9, "抗暴" => 10,
        "暴伤" or "爆伤" => 11, _ => -1,
    };

    private static float[] StatColumns(IReadOnlyDictionary<string, string> r, string word, string critHurt) =>
        s_statWords.Select(w => SandboxCsv.Float(r, word + w)).Append(SandboxCsv.Float(r, critHurt)).ToArray();

    private static void Levels(IEnumerable<IReadOnlyDictionary<string, string>> rows, Dictionary<uint, Dictionary<uint, float[]>> into, string levelTitle, string word, string critHurt)
    {
        foreach (var r in rows)
        {
            uint proto = SandboxCsv.Uint(r, "怪物编号");
            if (!into.TryGetValue(proto, out var levels)) into[proto] = levels = new();
            levels[SandboxCsv.Uint(r, levelTitle)] = StatColumns(r, word, critHurt);
        }
    }

    private static readonly ImmutableArray<string> s_keySuffixes = [ "Atk", "Power", "Def", "Dpower", "Spd", "Hp", "", "Hit", "Dge", "Cri", "Dcri", "Focus" ];

    /// <summary>The stat index a bonus key names ("qhAtk" → 0), or −1.</summary>
    public static int KeyStat(string? key, string prefix, string trailer = "")
    {
        if (key == null || !key.StartsWith(prefix, StringComparison.Ordinal) || !key.EndsWith(trailer, StringComparison.Ordinal)
            || key.Length < prefix.Length + trailer.Length) return -1;
        string suffix = key[prefix.Length..^trailer.Length];
        return suffix.Length == 0 ? -1 : s_keySuffixes.IndexOf(suffix);
    }

    /// <summary>
    /// A title's bonus stats from attribute ids and amounts, keyed "chhhd…" or "chhjh…" (the critical key
    /// "chhjdCri"): a later amount of a stat replaces the earlier one, an id without an amount or key is passed
    /// over, and an id the attribute table lacks gives no bonus at all.
    /// </summary>
    public float[] TitleBonus(IReadOnlyList<uint> ids, IReadOnlyList<float> values)
    {
        var stats = new float[Stats];
        for (int i = 0; i < ids.Count; i++)
        {
            if (!AttributeKeys.TryGetValue(ids[i], out var key)) return new float[Stats];
            int s = key == "chhjdCri" ? s_keySuffixes.IndexOf("Cri") : KeyStat(key, "chhhd");
            if (s < 0 && (s = KeyStat(key, "chhjh")) == s_keySuffixes.IndexOf("Cri")) s = -1;
            if (s < 0 || i >= values.Count) continue;
            stats[s] = values[i];
        }
        return stats;
    }

    /// <summary>Stats from attribute ids and values: set by key, stopping at the first unknown id.</summary>
    public float[] Keyed(IReadOnlyList<uint> ids, IReadOnlyList<float> values, string prefix, bool primaryOnly = false, string trailer = "")
    {
        var stats = new float[Stats];
        for (int i = 0; i < ids.Count; i++)
        {
            if (!AttributeKeys.TryGetValue(ids[i], out var key)) break;
            int s = KeyStat(key, prefix, trailer);
            if (s < 0 || (primaryOnly && s > 5)) continue;
            if (i < values.Count) stats[s] = values[i];
        }
        return stats;
    }
}
