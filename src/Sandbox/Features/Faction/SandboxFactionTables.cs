using System.Collections.Immutable;

namespace Sandbox;

/// <summary>
/// The sandbox's reading of the faction tables: each post's slots and rights ("paixi_manage_data") and
/// each level's member cap and building costs ("paixi_base_data"). <see cref="Default"/> holds the
/// shipped rows, for a server started without a table folder.
/// </summary>
public sealed class SandboxFactionTables
{
    /// <summary>A post: how many slots it has and its rights (granted when not 0).</summary>
    public sealed record Post(uint Id, uint PositionNum, uint MakeOver, uint Dissolve, uint AppointVice, uint UpGrade, uint AppointOlder, uint IssueNotice, uint KickOut, uint CheckPass,
        uint PhotocopyReset = 0);

    /// <summary>
    /// A dungeon boss: the dungeon level it is shown from, its battle's chapter and monster group, what each battle gives
    /// (own contribution, silver, faction contribution), what its defeat gives (items to the one who fells it, faction
    /// contribution), and a bribe's gold and hit points (a multiple of the role's level plus a base).
    /// </summary>
    public sealed record Boss(uint Id, uint Sort, uint Level, uint ChapterId, uint GroupId, uint FightOwn, uint FightSilver, uint FightFaction,
        IReadOnlyList<(uint ItemId, uint Count)> KillItems, uint KillFaction, uint BribeGold, uint BribeMulti, uint BribeBase);

    /// <summary>The dungeon's daily challenges and bribes per member (constants 10049 and 10070).</summary>
    public const uint ChallengeLimitConstant = 10049, BriberyLimitConstant = 10070;

    /// <summary>A faction level: the member cap and the cost of raising each building type (1 to 4) from it.</summary>
    public sealed record Level(uint Grade, uint Capacity, uint Meeting, uint Shop, uint Photocopy, uint Task)
    {
        public uint CostOf(uint type) => type switch { 1 => Meeting, 2 => Shop, 3 => Photocopy, 4 => Task, _ => 0 };
    }

    /// <summary>A goods offer of the shop: the item, items per unit, units per period, the unit price in the member's contribution, whether it is sold.</summary>
    public sealed record Goods(uint Id, uint ItemId, uint Stack, uint PeriodMax, uint Price, bool Shown);

    /// <summary>A kind of incense: its name, the currency item and price of one prayer, the reiki it adds.</summary>
    public sealed record Incense(uint Id, string Name, uint CurrencyId, uint CurrencyNum, uint AddReiki);

    /// <summary>A censer level: the reiki it needs to rise and, per incense 1 to 3, the cells of the member's and the faction's contribution (the second number counts).</summary>
    public sealed record Censer(uint Grade, uint NeedReiki, IReadOnlyList<IReadOnlyList<uint>> Own, IReadOnlyList<IReadOnlyList<uint>> OfFaction)
    {
        private static uint Second(IReadOnlyList<IReadOnlyList<uint>> cells, uint incense) =>
            incense >= 1 && incense <= cells.Count && cells[(int)incense - 1].Count > 1 ? cells[(int)incense - 1][1] : 0;

        public uint OwnGain(uint incense) => Second(Own, incense);

        public uint FactionGain(uint incense) => Second(OfFaction, incense);
    }

    /// <summary>A staff task: the item it asks for, how many in all, its text and the rewards of the member whose hand-in completes it.</summary>
    public sealed record StaffTask(uint Id, uint ItemId, uint Max, string Content, IReadOnlyList<(uint ItemId, uint Count)> Rewards);

    public static readonly ImmutableArray<StaffTask> DefaultStaffTasks =
    [
        new StaffTask(1, 100003, 10, "为派系筹备胭脂", [(500001, 300), (100004, 1)]),
        new StaffTask(2, 100005, 4, "进贡西域香料", [(500001, 200)]),
        new StaffTask(3, 100004, 6, "收集温润玉料", [(500001, 250)]),
    ];

    public static readonly SandboxFactionTables Default = new(
        [
            new Post(1000, 40, 0, 0, 0, 0, 0, 0, 0, 0),
            new Post(1001, 4, 0, 0, 0, 0, 0, 1, 1, 1),
            new Post(1002, 2, 0, 0, 0, 1, 1, 1, 1, 1, 1),
            new Post(1003, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1),
        ],
        [
            new Level(1, 20, 1000, 900, 1200, 800),
            new Level(2, 25, 2000, 1800, 2400, 1600),
            new Level(3, 30, 3000, 2700, 3600, 2400),
            new Level(4, 35, 4000, 3600, 4800, 3200),
            new Level(5, 40, 5000, 4500, 6000, 4000),
        ],
        [
            new Goods(1, 100003, 5, 10, 20, true),
            new Goods(2, 200001, 1, 5, 50, true),
            new Goods(3, 100004, 2, 1, 80, false),
            new Goods(4, 100005, 10, 3, 35, true),
        ],
        [
            new Incense(1, "白檀香", 500001, 2000, 10),
            new Incense(2, "苏合香", 500000, 20, 30),
            new Incense(3, "天木香", 500000, 100, 80),
        ],
        [
            new Censer(1, 100, [[0, 10], [0, 30], [0, 80]], [[0, 20], [0, 60], [0, 150]]),
            new Censer(2, 300, [[0, 15], [0, 40], [0, 100]], [[0, 30], [0, 80], [0, 200]]),
            new Censer(3, 600, [[0, 20], [0, 50], [0, 120]], [[0, 40], [0, 100], [0, 250]]),
        ]);

    public SandboxFactionTables(IEnumerable<Post> posts, IEnumerable<Level> levels, IEnumerable<Goods>? goods = null,
        IEnumerable<Incense>? incense = null, IEnumerable<Censer>? censers = null, IEnumerable<StaffTask>? staffTasks = null,
        IEnumerable<Boss>? bosses = null, IReadOnlyDictionary<uint, uint>? resetCosts = null, uint challengeLimit = 3, uint briberyLimit = 2)
    {
        Bosses = [.. (bosses ?? []).GroupBy(b => b.Id).Select(g => g.Last()).OrderBy(b => b.Sort).ThenBy(b => b.Id)];
        ResetCosts = (resetCosts ?? new Dictionary<uint, uint>()).ToImmutableDictionary();
        (ChallengeLimit, BriberyLimit) = (challengeLimit, briberyLimit);
        Posts = posts.ToImmutableDictionary(p => p.Id);
        Levels = levels.ToImmutableDictionary(l => l.Grade);
        Shop = [.. goods ?? []];
        Incenses = (incense ?? []).GroupBy(i => i.Id).ToImmutableDictionary(g => g.Key, g => g.Last());
        Censers = (censers ?? []).GroupBy(c => c.Grade).ToImmutableDictionary(g => g.Key, g => g.Last());
        StaffTasks = [.. staffTasks ?? DefaultStaffTasks];
    }

    /// <summary>The dungeon's bosses in their order (a later row of one id replaces the earlier).</summary>
    public ImmutableArray<Boss> Bosses { get; }

    /// <summary>What a dungeon reset costs the faction, by the dungeon building's level.</summary>
    public ImmutableDictionary<uint, uint> ResetCosts { get; }

    public uint ChallengeLimit { get; }

    public uint BriberyLimit { get; }

    /// <summary>The kinds of incense by id.</summary>
    public ImmutableDictionary<uint, Incense> Incenses { get; }

    /// <summary>The censer's levels by level.</summary>
    public ImmutableDictionary<uint, Censer> Censers { get; }

    /// <summary>The staff tasks every faction is given, in order.</summary>
    public ImmutableArray<StaffTask> StaffTasks { get; }

    /// <summary>The shop's offers in table order.</summary>
    public ImmutableArray<Goods> Shop { get; }

    public ImmutableDictionary<uint, Post> Posts { get; }

    public ImmutableDictionary<uint, Level> Levels { get; }

    /// <summary>The top faction level (0 without levels).</summary>
    public uint TopLevel => Levels.IsEmpty ? 0 : Levels.Keys.Max();

    /// <summary>A post's rights; none for a post without its row.</summary>
    public Post RightsOf(uint post) => Posts.GetValueOrDefault(post) ?? new Post(post, 0, 0, 0, 0, 0, 0, 0, 0, 0);

    public static SandboxFactionTables FromFolder(string folder, Action<string>? log = null)
    {
        var posts = SandboxCsv.FileRows(folder, "paixi_manage_data.csv", log).Select(r => new Post(
            SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "职位数量"), SandboxCsv.Uint(r, "转让派系"), SandboxCsv.Uint(r, "解散派系"),
            SandboxCsv.Uint(r, "任命副首领"), SandboxCsv.Uint(r, "派系升级"), SandboxCsv.Uint(r, "任命长老"), SandboxCsv.Uint(r, "发布公告"),
            SandboxCsv.Uint(r, "踢出成员"), SandboxCsv.Uint(r, "审核通过"), SandboxCsv.Uint(r, "副本重置"))).ToList();
        var levels = SandboxCsv.FileRows(folder, "paixi_base_data.csv", log).Select(r => new Level(
            SandboxCsv.Uint(r, "派系等级"), SandboxCsv.Uint(r, "联盟人员数量"), SandboxCsv.Uint(r, "聚义厅升级所需贡献"),
            SandboxCsv.Uint(r, "派系商店升级所需贡献"), SandboxCsv.Uint(r, "派系副本升级所需贡献"), SandboxCsv.Uint(r, "派系任务升级所需贡献"))).ToList();
        var goods = SandboxCsv.FileRows(folder, "paixi_mall_data.csv", log).Select(r => new Goods(
            SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "物品ID"), SandboxCsv.Uint(r, "堆叠数量"), SandboxCsv.Uint(r, "周期内购买上限"),
            SandboxCsv.Uint(r, "需要贡献"), SandboxCsv.Uint(r, "是否显示购买") == 1)).ToList();
        var incense = SandboxCsv.FileRows(folder, "paixi_xiang_data.csv", log).Select(r => new Incense(
            SandboxCsv.Uint(r, "香编号"), r.GetValueOrDefault("名称") ?? "", SandboxCsv.Uint(r, "消耗货币"), SandboxCsv.Uint(r, "货币数量"), SandboxCsv.Uint(r, "增加灵气"))).ToList();
        var censers = SandboxCsv.FileRows(folder, "paixi_donate_data.csv", log).Select(r => new Censer(
            SandboxCsv.Uint(r, "香炉等级"), SandboxCsv.Uint(r, "升级灵气"),
            [SandboxCsv.UintList(r, "白檀香个人贡献"), SandboxCsv.UintList(r, "苏合香个人贡献"), SandboxCsv.UintList(r, "天木香个人贡献")],
            [SandboxCsv.UintList(r, "白檀香派系贡献"), SandboxCsv.UintList(r, "苏合香派系贡献"), SandboxCsv.UintList(r, "天木香派系贡献")])).ToList();
        var bosses = SandboxCsv.FileRows(folder, "paixi_intance_data.csv", log).Select(r =>
        {
            var items = SandboxCsv.UintList(r, "击败奖励道具");
            var counts = SandboxCsv.UintList(r, "击败奖励数量");
            return new Boss(SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "排序"), SandboxCsv.Uint(r, "派系副本等级"), SandboxCsv.Uint(r, "对应关卡"),
                SandboxCsv.Uint(r, "对应怪物组"), SandboxCsv.Uint(r, "每次战斗个人贡献"), SandboxCsv.Uint(r, "每次战斗银两"), SandboxCsv.Uint(r, "每次战斗派系经验"),
                items.Select((id, i) => (id, i < counts.Count ? counts[i] : 0u)).Where(p => p.Item2 > 0).ToList(), SandboxCsv.Uint(r, "击杀增加派系经验"),
                SandboxCsv.Uint(r, "拉拢每次消耗元宝"), SandboxCsv.Uint(r, "拉拢扣血倍数"), SandboxCsv.Uint(r, "拉拢扣血基数"));
        }).ToList();
        var resetCosts = new Dictionary<uint, uint>();
        foreach (var r in SandboxCsv.FileRows(folder, "paixi_function_data.csv", log).Where(r => SandboxCsv.Uint(r, "功能编号") == 3))
            resetCosts.TryAdd(SandboxCsv.Uint(r, "等级"), SandboxCsv.Uint(r, "副本重置消耗经验"));
        var constants = SandboxConstants.FromFolder(folder, log);
        return posts.Count == 0 || levels.Count == 0 ? Default : new SandboxFactionTables(posts, levels, goods, incense, censers, null, bosses, resetCosts,
            constants.Uint(ChallengeLimitConstant), constants.Uint(BriberyLimitConstant));
    }
}
