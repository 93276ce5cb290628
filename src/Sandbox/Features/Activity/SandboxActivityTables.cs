namespace Sandbox;

/// <summary>
/// The activity tables as the sandbox reads them: the almanac's entry ids ("huangli_data"), the
/// knead-face activities ("activity_data" rows of kind 128), the price of each bought attempt
/// (constant 20002 of "nielian_data") and the rewards an attempt may earn ("nielian_reward_data").
/// </summary>
public sealed class SandboxActivityTables
{
    public const uint KneadFaceKind = 128;
    public const uint KneadFacePriceConstant = 20002;
    public const uint SweepRollCountConstant = 10002, SweepRollPriceConstant = 10003;
    public const uint LuckyBagOneConstant = 11033, LuckyBagTenConstant = 11034;

    public static readonly SandboxActivityTables Empty = new();

    /// <summary>The almanac entries in table order.</summary>
    public List<uint> AlmanacIds { get; } = new();

    /// <summary>The knead-face activities' ids.</summary>
    public List<uint> KneadFaceIds { get; } = new();

    /// <summary>The price of the n-th bought attempt (index n).</summary>
    public List<uint> KneadFacePrices { get; } = new();

    /// <summary>The level bands in file order: below which level, the reward item and its highest count.</summary>
    public List<(uint LevelGate, uint Item, uint BaseCount, uint MaxCount)> KneadFaceRewards { get; } = new();

    /// <summary>The sweep rolls one claim gives and the gold of a make-up ("activity_sdq_data" 10002, 10003).</summary>
    public uint SweepRollCount { get; private set; }

    public uint SweepRollPrice { get; private set; }

    /// <summary>The lucky-bag tokens one bag and ten bags cost (system constants 11033, 11034; 0 when the table is missing).</summary>
    public uint LuckyBagOneCost { get; private set; }

    public uint LuckyBagTenCost { get; private set; }

    /// <summary>The luck activities' tables: the normal hunt's board and tiers, the fortune cats, the VIP use limits, the wishes and the hunt's constants.</summary>
    public SandboxLuckTables Luck { get; private init; } = SandboxLuckTables.Empty;

    /// <summary>The sign-in, online, level and seven-day tables.</summary>
    public SandboxLoginRewardTables LoginRewards { get; private init; } = SandboxLoginRewardTables.Empty;

    /// <summary>The tables of a table folder; a missing file leaves them empty and logs.</summary>
    public static SandboxActivityTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxActivityTables { LoginRewards = SandboxLoginRewardTables.FromFolder(folder, log), Luck = SandboxLuckTables.FromFolder(folder, log) };
        foreach (var r in SandboxCsv.FileRows(folder, "huangli_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            if (id != 0) t.AlmanacIds.Add(id);
        }
        foreach (var r in SandboxCsv.FileRows(folder, "activity_data.csv", log))
            if (SandboxCsv.Uint(r, "活动类型") == KneadFaceKind) t.KneadFaceIds.Add(SandboxCsv.Uint(r, "编号"));
        foreach (var r in SandboxCsv.FileRows(folder, "nielian_data.csv", log))
            if (SandboxCsv.Uint(r, "编号") == KneadFacePriceConstant) t.KneadFacePrices.AddRange(SandboxCsv.UintList(r, "常量值"));
        foreach (var r in SandboxCsv.FileRows(folder, "nielian_reward_data.csv", log))
            t.KneadFaceRewards.Add((SandboxCsv.Uint(r, "等级"), SandboxCsv.Uint(r, "奖励道具"), SandboxCsv.Uint(r, "基础数量"), SandboxCsv.Uint(r, "最大数量")));
        foreach (var r in SandboxCsv.FileRows(folder, "activity_sdq_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            if (id == SweepRollCountConstant) t.SweepRollCount = SandboxCsv.Uint(r, "常量值");
            else if (id == SweepRollPriceConstant) t.SweepRollPrice = SandboxCsv.Uint(r, "常量值");
        }
        var constants = SandboxConstants.FromFolder(folder, log);
        t.LuckyBagOneCost = constants.Uint(LuckyBagOneConstant);
        t.LuckyBagTenCost = constants.Uint(LuckyBagTenConstant);
        return t;
    }
}
