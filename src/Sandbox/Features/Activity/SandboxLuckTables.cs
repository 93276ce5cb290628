namespace Sandbox;

/// <summary>
/// The tables behind the treasure hunts, the fortune cat and the wishing fountain as the sandbox reads them: the normal
/// hunt's slots ("xunbao_data") and tiers ("xunbao_award_data"), its cooldown and daily draws (constants 11065, 11066), the
/// fortune cats ("activity_zhaocai_data") with the VIP levels' daily paid uses ("privilege_data"), the wishes by number
/// ("wishing_well_data") and the activities of the fortune-cat and normal-hunt kinds ("activity_data").
/// </summary>
public sealed class SandboxLuckTables
{
    public const uint CooldownConstant = 11065, DayLimitConstant = 11066;
    public const uint FortuneCatKind = 104, NormalHuntKind = 131;

    public static readonly SandboxLuckTables Empty = new();

    public sealed record Slot(uint ItemId, uint Count, double Damping);

    public sealed record Tier(uint Count, IReadOnlyList<uint> Items, IReadOnlyList<uint> Counts);

    public sealed record FortuneCat(uint Id, uint Freebie, IReadOnlyList<uint> NeedGold, IReadOnlyList<uint> Multipliers, IReadOnlyList<uint> Chances, uint LevelRatio, uint BaseSilver)
    {
        /// <summary>The gold of the paid use at that index: the last price at or past the end, 0 without prices.</summary>
        public uint PriceAt(int index) => NeedGold.Count == 0 ? 0 : NeedGold[Math.Clamp(index, 0, NeedGold.Count - 1)];

        public uint SilverAt(uint level) => BaseSilver + level * LevelRatio;
    }

    public sealed record Wish(uint Index, uint UseGold, IReadOnlyList<uint> BackGold);

    public List<Slot> Slots { get; } = new();

    public List<Tier> Tiers { get; } = new();

    public uint CooldownSeconds { get; private set; }

    public uint DayLimit { get; private set; }

    public Dictionary<uint, FortuneCat> FortuneCats { get; } = new();

    /// <summary>VIP level to the paid fortune-cat uses of a day.</summary>
    public Dictionary<uint, uint> FortuneLimits { get; } = new();

    public Dictionary<uint, Wish> Wishes { get; } = new();

    public List<uint> FortuneCatIds { get; } = new();

    public List<uint> NormalHuntIds { get; } = new();

    public static SandboxLuckTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxLuckTables();
        foreach (var r in SandboxCsv.FileRows(folder, "xunbao_data.csv", log))
            t.Slots.Add(new Slot(SandboxCsv.Uint(r, "奖励"), SandboxCsv.Uint(r, "数量"), SandboxCsv.Float(r, "阻尼")));
        foreach (var r in SandboxCsv.FileRows(folder, "xunbao_award_data.csv", log))
            t.Tiers.Add(new Tier(SandboxCsv.Uint(r, "次数"), SandboxCsv.UintList(r, "奖励"), SandboxCsv.UintList(r, "数量")));
        foreach (var r in SandboxCsv.FileRows(folder, "activity_zhaocai_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "活动编号");
            if (id != 0)
                t.FortuneCats[id] = new FortuneCat(id, SandboxCsv.Uint(r, "每日免费次数"), SandboxCsv.UintList(r, "消耗元宝"), SandboxCsv.UintList(r, "暴击倍率"),
                    SandboxCsv.UintList(r, "暴击概率"), SandboxCsv.Uint(r, "等级倍率"), SandboxCsv.Uint(r, "基础银两"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "privilege_data.csv", log))
            t.FortuneLimits.TryAdd(SandboxCsv.Uint(r, "VIP等级"), SandboxCsv.Uint(r, "招财进宝每日次数"));
        foreach (var r in SandboxCsv.FileRows(folder, "wishing_well_data.csv", log))
        {
            uint index = SandboxCsv.Uint(r, "顺序");
            t.Wishes[index] = new Wish(index, SandboxCsv.Uint(r, "投入元宝"), SandboxCsv.UintList(r, "返还元宝"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "activity_data.csv", log))
        {
            uint kind = SandboxCsv.Uint(r, "活动类型"), id = SandboxCsv.Uint(r, "编号");
            if (kind == FortuneCatKind) t.FortuneCatIds.Add(id);
            else if (kind == NormalHuntKind) t.NormalHuntIds.Add(id);
        }
        var constants = SandboxConstants.FromFolder(folder, log);
        t.CooldownSeconds = constants.Uint(CooldownConstant);
        t.DayLimit = constants.Uint(DayLimitConstant);
        return t;
    }
}
