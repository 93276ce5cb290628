namespace Sandbox;

/// <summary>The material chapter and level tables as the sandbox decides by them, and the prices of bought challenges.</summary>
public sealed class SandboxMaterialTables
{
    public static readonly SandboxMaterialTables Empty = new();

    /// <summary>A material chapter: its type, daily allowance, opening level, rule (1 every day, 2 on the listed weekdays, 0 Sunday) and days.</summary>
    public sealed record Chapter(uint Id, uint Type, uint Daily, uint OpenLevel, uint OpenType, IReadOnlyList<uint> WeekDays);

    /// <summary>A material level: its chapter type, role level, VIP level to sweep, output and sweep extras.</summary>
    public sealed record Level(uint Id, uint Type, uint OpenLevel, uint SweepVip, IReadOnlyList<(uint Item, uint Count)> Awards, IReadOnlyList<(uint Item, uint Count)> Extras);

    public Dictionary<uint, Chapter> Chapters { get; } = new();
    public Dictionary<uint, Level> Levels { get; } = new();

    /// <summary>Gold of each challenge bought today, by the number bought before it; past the end <see cref="DefaultPrice"/>.</summary>
    public List<uint> Prices { get; } = new();

    public const uint DefaultPrice = 50, PriceConst = 11070;

    public uint PriceOf(int bought) => bought >= 0 && bought < Prices.Count ? Prices[bought] : DefaultPrice;

    public bool OpenOn(Chapter c, DayOfWeek day) => c.OpenType == 1 || c.WeekDays.Contains((uint)day);

    public static SandboxMaterialTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxMaterialTables();
        foreach (var r in SandboxCsv.FileRows(folder, "cailiaofb_type_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "章节编号");
            t.Chapters[id] = new Chapter(id, SandboxCsv.Uint(r, "副本类型"), SandboxCsv.Uint(r, "副本每日次数"), SandboxCsv.Uint(r, "开启等级"),
                SandboxCsv.Uint(r, "开启类型"), SandboxCsv.UintList(r, "开启时间"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "cailiaofb_lv_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "对应副本");
            t.Levels[id] = new Level(id, SandboxCsv.Uint(r, "副本类型"), SandboxCsv.Uint(r, "小关卡等级"), SandboxCsv.Uint(r, "扫荡需要VIP等级"),
                Pairs(r, "奖励道具", "奖励数量"), Pairs(r, "扫荡额外奖励道具", "扫荡额外奖励数量"));
        }
        t.Prices.AddRange(SandboxConstants.FromFolder(folder, log).UintList(PriceConst));
        return t;
    }

    /// <summary>Items and counts side by side; unequal lists pair as far as both go.</summary>
    public static List<(uint Item, uint Count)> Pairs(IReadOnlyDictionary<string, string> row, string items, string counts)
    {
        var i = SandboxCsv.UintList(row, items);
        var c = SandboxCsv.UintList(row, counts);
        return i.Zip(c).Select(p => (p.First, p.Second)).ToList();
    }
}
