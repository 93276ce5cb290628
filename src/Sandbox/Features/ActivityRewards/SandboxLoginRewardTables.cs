namespace Sandbox;

/// <summary>
/// The login-reward tables as the sandbox reads them: the activities by kind ("activity_data"), the sign-in
/// calendar and boxes ("activity_signin_data"), the sign-in months ("signin_data") and the reward tiers
/// of the online, level and seven-day activities ("activity_reward_data").
/// </summary>
public sealed class SandboxLoginRewardTables
{
    public const uint SignInKind = 100, OnlineKind = 101, LevelKind = 102, SevenDayKind = 105;
    public const byte EveryDay = 1, TreasureBox = 2;

    public static readonly SandboxLoginRewardTables Empty = new();

    /// <summary>One row of the sign-in tree: the calendar day (kind 1) or a box (kind 2) with its rewards.</summary>
    public sealed record SignInRow(uint Activity, uint SignInType, byte Kind, byte Sort, byte Day, byte NeedVip, IReadOnlyList<(uint Item, uint Count)> Items);

    /// <summary>A month row: the months it holds, its sign-in type, the make-ups allowed and their gold.</summary>
    public sealed record MonthRow(IReadOnlyList<uint> Months, uint SignInType, uint RemedyMax, IReadOnlyList<uint> Gold);

    /// <summary>A reward tier of an activity: its condition and rewards.</summary>
    public sealed record Tier(uint Activity, uint Condition, IReadOnlyList<(uint Item, uint Count)> Items);

    /// <summary>The shown activities' ids by kind, in table order.</summary>
    public Dictionary<uint, List<uint>> ActivitiesByKind { get; } = new();

    public List<SignInRow> SignIn { get; } = new();

    public List<MonthRow> Months { get; } = new();

    public List<Tier> Tiers { get; } = new();

    public IReadOnlyList<uint> Activities(uint kind) => ActivitiesByKind.TryGetValue(kind, out var ids) ? ids : [];

    /// <summary>The first month row holding the month, if any.</summary>
    public MonthRow? MonthOf(int month) => Months.FirstOrDefault(m => m.Months.Contains((uint)month));

    /// <summary>The activity's tiers in table order; a later row of the same condition replaces the earlier in place.</summary>
    public List<Tier> TiersOf(uint activity)
    {
        var list = new List<Tier>();
        foreach (var t in Tiers.Where(t => t.Activity == activity))
        {
            int at = list.FindIndex(x => x.Condition == t.Condition);
            if (at >= 0) list[at] = t;
            else list.Add(t);
        }
        return list;
    }

    public static SandboxLoginRewardTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxLoginRewardTables();
        foreach (var r in SandboxCsv.FileRows(folder, "activity_data.csv", log))
        {
            if (SandboxCsv.Uint(r, "活动有效性") == 0) continue;
            uint kind = SandboxCsv.Uint(r, "活动类型");
            if (!t.ActivitiesByKind.TryGetValue(kind, out var ids)) t.ActivitiesByKind[kind] = ids = new();
            ids.Add(SandboxCsv.Uint(r, "编号"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "activity_signin_data.csv", log))
            t.SignIn.Add(new SignInRow(SandboxCsv.Uint(r, "对应活动表编号"), SandboxCsv.Uint(r, "签到类型"), (byte)SandboxCsv.Uint(r, "奖励类型"),
                (byte)SandboxCsv.Uint(r, "子顺序"), (byte)SandboxCsv.Uint(r, "条件值"), (byte)SandboxCsv.Uint(r, "VIP双倍"), Items(r)));
        foreach (var r in SandboxCsv.FileRows(folder, "signin_data.csv", log))
            t.Months.Add(new MonthRow(SandboxCsv.UintList(r, "签到月份"), SandboxCsv.Uint(r, "签到类型"), SandboxCsv.Uint(r, "补签次数"), SandboxCsv.UintList(r, "消耗元宝")));
        foreach (var r in SandboxCsv.FileRows(folder, "activity_reward_data.csv", log))
            t.Tiers.Add(new Tier(SandboxCsv.Uint(r, "对应活动表编号"), SandboxCsv.Uint(r, "条件值"), Items(r)));
        return t;
    }

    private static List<(uint, uint)> Items(IReadOnlyDictionary<string, string> r)
    {
        var ids = SandboxCsv.UintList(r, "活动奖励物品");
        var counts = SandboxCsv.UintList(r, "活动奖励数量");
        return ids.Zip(counts).Where(p => p.First != 0 && p.Second != 0).ToList();
    }
}
