namespace Sandbox;

/// <summary>
/// What the appointments are made of: the task rows of "appoint_data" (requirements, duration, rewards), the servants'
/// jobs and qualities of "monster_data", the place unlock prices (constant 11040), the price of a bought appointment
/// (11048) and the seconds an acceleration item gains (11006 to 11008 for items 102000 to 102002).
/// </summary>
public sealed class SandboxAppointTables
{
    public sealed record Row(uint Num, uint Time, int LeaderJob, int LeaderQuality, int LeaderNeed, IReadOnlyList<(int Job, int Quality)> Commoners,
        IReadOnlyList<(uint Item, uint Count)> Awards)
    {
        /// <summary>The job and quality slot <paramref name="slot"/> asks for: leaders first, then the ordinary slots.</summary>
        public (int Job, int Quality) Need(int slot) => slot < LeaderNeed ? (LeaderJob, LeaderQuality) : Commoners[slot - LeaderNeed];

        public int Slots => LeaderNeed + Commoners.Count;
    }

    public sealed record Servant(int Job, int Quality, bool Protagonist);

    public const uint UnlockPricesConstant = 11040, BuyPriceConstant = 11048, FirstSecondsConstant = 11006;
    public const uint FirstAccelerateItem = 102000, AccelerateItems = 3;

    public static readonly SandboxAppointTables Empty = new();

    /// <summary>The task rows by number, in number order.</summary>
    public SortedDictionary<uint, Row> Rows { get; } = new();

    public Dictionary<uint, Servant> Servants { get; } = new();

    /// <summary>Gold to unlock place p (1-based: entry p − 1); places = prices + 1.</summary>
    public List<uint> UnlockPrices { get; } = new();

    public uint BuyPrice { get; private set; }

    /// <summary>Seconds per acceleration item, by item.</summary>
    public Dictionary<uint, uint> SecondsPerItem { get; } = new();

    public static SandboxAppointTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxAppointTables();
        foreach (var r in SandboxCsv.FileRows(folder, "appoint_data.csv", log))
        {
            uint num = SandboxCsv.Uint(r, "编号");
            int commoners = (int)SandboxCsv.UintList(r, "需求随从个数").FirstOrDefault();
            int job = (int)SandboxCsv.Uint(r, "随从类型");
            var qualities = SandboxCsv.UintList(r, "随从品质");
            var awards = SandboxCsv.UintList(r, "奖励类型");
            var counts = SandboxCsv.UintList(r, "奖励数量");
            int leaders = (int)SandboxCsv.UintList(r, "带头需求随从个数").FirstOrDefault();
            // a task of more than four slots or ordinary qualities shorter than its count cannot be shown or met: left out
            if (num == 0 || leaders + commoners > 4 || qualities.Count < commoners || awards.Count != counts.Count)
            {
                log?.Invoke("appoint_data row " + num + " left out: its slots or rewards do not add up");
                continue;
            }
            t.Rows[num] = new Row(num, SandboxCsv.Uint(r, "委派时间"), (int)SandboxCsv.Uint(r, "带头随从类型"),
                (int)SandboxCsv.UintList(r, "带头随从品质").FirstOrDefault(), leaders,
                Enumerable.Range(0, commoners).Select(i => (job, (int)qualities[i])).ToList(), awards.Zip(counts).ToList());
        }
        foreach (var r in SandboxCsv.FileRows(folder, "monster_data.csv", log))
            t.Servants[SandboxCsv.Uint(r, "怪物编号")] = new Servant((int)SandboxCsv.Uint(r, "怪物职业"), (int)SandboxCsv.Uint(r, "怪物品质"), SandboxCsv.Uint(r, "怪物类型") == 1);
        var constants = SandboxConstants.FromFolder(folder, log);
        t.UnlockPrices.AddRange(constants.UintList(UnlockPricesConstant));
        t.BuyPrice = constants.Uint(BuyPriceConstant);
        for (uint i = 0; i < AccelerateItems; i++) t.SecondsPerItem[FirstAccelerateItem + i] = constants.Uint(FirstSecondsConstant + i);
        return t;
    }
}
