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

    public Boss? BossOf(uint level) => Bosses.FirstOrDefault(b => b.Level == level);

    /// <summary>The price at an index of a list; the last one past its end, nothing for an empty list.</summary>
    public static uint Price(IReadOnlyList<uint> prices, uint index) => prices.Count == 0 ? 0 : prices[(int)Math.Min(index, (uint)prices.Count - 1)];

    /// <summary>The tables of a table folder; a missing file leaves its part empty and logs.</summary>
    public static SandboxWorldBossTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxWorldBossTables();
        foreach (var r in SandboxCsv.FileRows(folder, "boss_base_data.csv", log))
            t.Bosses.Add(new Boss(SandboxCsv.Uint(r, "等级"), SandboxCsv.Uint(r, "怪物"), SandboxCsv.Uint(r, "场景"), SandboxCsv.Uint(r, "关卡")));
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
