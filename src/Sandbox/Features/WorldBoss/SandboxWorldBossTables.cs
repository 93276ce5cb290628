namespace Sandbox;

/// <summary>
/// The world-boss tables as the sandbox reads them: the boss of each boss level with its battle, and
/// the constants it decides by (morale prices and highest level, revive prices).
/// </summary>
public sealed class SandboxWorldBossTables
{
    public static readonly SandboxWorldBossTables Empty = new();

    /// <summary>The boss of one level: its role id and the chapter and level its battle is fought on.</summary>
    public sealed record Boss(uint Level, uint MonsterId, uint ChapterId, uint LevelId);

    public const uint HeartenPricesId = 10002, HeartenMaxId = 10003, HeartenBonusId = 10004, RevivePricesId = 10005;

    /// <summary>Bosses by boss level, in file order.</summary>
    public List<Boss> Bosses { get; } = new();

    public List<uint> HeartenPrices { get; private set; } = new();
    public uint HeartenMax { get; private set; }

    /// <summary>The damage each morale level adds, as a fraction.</summary>
    public float HeartenBonus { get; private set; }

    public List<uint> RevivePrices { get; private set; } = new();

    public const byte IndividualReward = 1, FactionReward = 2, KillReward = 3;

    /// <summary>One reward row: its kind, the ranks it covers and what it pays.</summary>
    public sealed record Reward(uint Id, byte Kind, IReadOnlyList<uint> Ranks, IReadOnlyList<(uint Item, uint Count)> Items);

    /// <summary>The reward rows in file order.</summary>
    public List<Reward> Rewards { get; } = new();

    public Boss? BossOf(uint level) => Bosses.FirstOrDefault(b => b.Level == level);

    /// <summary>The price at an index of a list; the last one past its end, nothing for an empty list.</summary>
    public static uint Price(IReadOnlyList<uint> prices, uint index) => prices.Count == 0 ? 0 : prices[(int)Math.Min(index, (uint)prices.Count - 1)];

    /// <summary>The tables of a table folder; a missing file leaves its part empty and logs.</summary>
    public static SandboxWorldBossTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxWorldBossTables();
        foreach (var r in SandboxCsv.FileRows(folder, "boss_base_data.csv", log))
            t.Bosses.Add(new Boss(SandboxCsv.Uint(r, "等级"), SandboxCsv.Uint(r, "怪物"), SandboxCsv.Uint(r, "场景"), SandboxCsv.Uint(r, "关卡")));
        foreach (var r in SandboxCsv.FileRows(folder, "boss_award_data.csv", log))
        {
            var items = SandboxCsv.UintList(r, "奖励道具");
            var counts = SandboxCsv.UintList(r, "奖励数量");
            // a row whose counts do not match its items pays nothing
            var paid = items.Count == counts.Count ? items.Zip(counts).Where(p => p.First != 0 && p.Second != 0).ToList() : [];
            t.Rewards.Add(new Reward(SandboxCsv.Uint(r, "编号"), (byte)SandboxCsv.Uint(r, "奖励类型"), SandboxCsv.UintList(r, "排名"), paid));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "boss_const_data.csv", log))
        {
            switch (SandboxCsv.Uint(r, "编号"))
            {
                case HeartenPricesId: t.HeartenPrices = SandboxCsv.UintList(r, "常量值"); break;
                case HeartenMaxId: t.HeartenMax = SandboxCsv.Uint(r, "常量值"); break;
                case HeartenBonusId: t.HeartenBonus = SandboxCsv.Float(r, "常量值"); break;
                case RevivePricesId: t.RevivePrices = SandboxCsv.UintList(r, "常量值"); break;
            }
        }
        return t;
    }
}
