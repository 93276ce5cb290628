namespace Sandbox;

/// <summary>
/// The tables the pets are decided by: constants (travels a day, fairyland prices and number, vitality and its regain time),
/// pet kinds with their growth, travel foods and amulets, experience per level, travel rewards and the attributes' conversions.
/// </summary>
public sealed class SandboxPetTables
{
    public static readonly SandboxPetTables Empty = new();

    public const uint MaxTravelId = 10000, FairylandPriceId = 10001, FairylandNumberId = 10002, MaxVitalityId = 10003, RegainSecondsId = 10004;

    /// <summary>The screens show five stars and three vitality marks.</summary>
    public const uint MostStars = 5, MostVitality = 3;

    /// <summary>Attribute growth: the attribute-table row, the factor per level and the addition.</summary>
    public sealed record Growth(uint AttributeId, uint Factor, uint Add)
    {
        public uint At(uint level) => (uint)Math.Min(uint.MaxValue, (ulong)Factor * level + Add);
    }

    /// <summary>A pet kind: name, stars, travel time in seconds, starting level and the growth of shy, friendly, cute, fun and cool.</summary>
    public sealed record Kind(uint Id, string Name, uint Stars, ulong ComeBackSeconds, uint StartLevel, Growth Shy, Growth Friendly, Growth Cute, Growth Fun, Growth Cool);

    /// <summary>A travel item: 1 food or 2 amulet, paid in 1 silver or 2 gold when none is held.</summary>
    public sealed record Item(uint Id, uint Type, uint PriceType, uint Price);

    public const uint Food = 1, Amulet = 2, SilverPrice = 1, GoldPrice = 2;

    /// <summary>A travel reward row for one food and amulet: the items with their weights and counts, drawn a number of times.</summary>
    public sealed record Award(uint PropertyId, uint AmuletId, IReadOnlyList<uint> Items, IReadOnlyList<uint> Weights, IReadOnlyList<uint> Counts, uint Draws);

    /// <summary>What one point of an attribute counts: the player attributes (1 to 5) it adds to with their factors, and its weight in the overall value.</summary>
    public sealed record Attribute(uint Id, IReadOnlyList<uint> RoleAttributes, IReadOnlyList<float> Factors, uint PerPoint);

    public Dictionary<uint, List<uint>> Constants { get; } = new();
    public Dictionary<uint, Kind> Kinds { get; } = new();
    public Dictionary<uint, Item> Items { get; } = new();
    public Dictionary<uint, uint> LevelExp { get; } = new();
    public List<Award> Awards { get; } = new();
    public Dictionary<uint, Attribute> Attributes { get; } = new();

    public uint Constant(uint id) => Constants.TryGetValue(id, out var v) && v.Count == 1 ? v[0] : 0;

    public uint MaxTravels => Constant(MaxTravelId);
    public uint FairylandNumber => Constant(FairylandNumberId);
    public uint MaxVitality => Math.Min(MostVitality, Constant(MaxVitalityId));
    public long RegainSeconds => Constant(RegainSecondsId);

    /// <summary>The gold the fairyland at position <paramref name="id"/> (1 or more) costs; null when the price list has no entry for it.</summary>
    public uint? FairylandPrice(uint id) =>
        id >= 1 && Constants.TryGetValue(FairylandPriceId, out var prices) && id - 1 < prices.Count ? prices[(int)(id - 1)] : null;

    /// <summary>The experience the next level needs; null at the top level (no row).</summary>
    public uint? NeedFor(uint nextLevel) => LevelExp.TryGetValue(nextLevel, out uint need) ? need : null;

    public static SandboxPetTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxPetTables();
        foreach (var r in SandboxCsv.FileRows(folder, "mengchonglvxing_const_data.csv", log))
            t.Constants[SandboxCsv.Uint(r, "编号")] = SandboxCsv.UintList(r, "常量值");
        foreach (var r in SandboxCsv.FileRows(folder, "mengchonglvxing_starLv_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            Growth G(string name) => Cell(SandboxCsv.Uint(r, name + "编号"), r.TryGetValue(name, out var v) ? v : "");
            t.Kinds[id] = new Kind(id, r.TryGetValue("宠物名", out var n) ? n : "", SandboxCsv.Uint(r, "星级"), SandboxCsv.Uint(r, "归来时间"), SandboxCsv.Uint(r, "初始等级"),
                G("腼腆"), G("友善"), G("可爱"), G("好玩"), G("超酷"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "mengchonglvxing_item_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            t.Items[id] = new Item(id, SandboxCsv.Uint(r, "类型"), SandboxCsv.Uint(r, "价格类型"), SandboxCsv.Uint(r, "价格"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "mengchonglvxing_expLv_data.csv", log)) t.LevelExp[SandboxCsv.Uint(r, "等级")] = SandboxCsv.Uint(r, "升级需要经验");
        foreach (var r in SandboxCsv.FileRows(folder, "mengchonglvxing_award_data.csv", log))
            t.Awards.Add(new Award(SandboxCsv.Uint(r, "道具"), SandboxCsv.Uint(r, "护符"), SandboxCsv.UintList(r, "奖励道具"), SandboxCsv.UintList(r, "奖励概率"),
                SandboxCsv.UintList(r, "奖励数量"), SandboxCsv.Uint(r, "随机次数")));
        foreach (var r in SandboxCsv.FileRows(folder, "mengchonglvxing_type_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            t.Attributes[id] = new Attribute(id, SandboxCsv.UintList(r, "转换成玩家属性编号"), Factors(r.TryGetValue("属性数量", out var f) ? f : ""),
                SandboxCsv.Uint(r, "每点折算成综合属性"));
        }
        return t;
    }

    /// <summary>A growth cell "name*factor+add"; a cell not of that form grows nothing.</summary>
    public static Growth Cell(uint attributeId, string cell)
    {
        int star = cell.IndexOf('*'), plus = cell.IndexOf('+');
        if (star < 0 || plus < star) return new Growth(attributeId, 0, 0);
        uint.TryParse(cell.AsSpan(star + 1, plus - star - 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out uint factor);
        uint.TryParse(cell.AsSpan(plus + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out uint add);
        return new Growth(attributeId, factor, add);
    }

    /// <summary>"(num*a,num*b,)": the numbers of every piece before the last comma.</summary>
    public static List<float> Factors(string cell)
    {
        var pieces = cell.Replace("(", "", StringComparison.Ordinal).Replace(")", "", StringComparison.Ordinal).Split(',');
        var list = new List<float>();
        for (int i = 0; i < pieces.Length - 1; i++)
            if (float.TryParse(pieces[i].Replace("num*", "", StringComparison.Ordinal).Trim(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float f))
                list.Add(f);
        return list;
    }
}
