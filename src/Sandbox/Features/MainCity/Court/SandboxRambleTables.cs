namespace Sandbox;

/// <summary>One answer of a stroll task as the sandbox grants it: how many of its items are drawn, and the items.</summary>
public sealed record SandboxRambleAnswer(int RandomPicks, IReadOnlyList<(uint ItemId, uint Count)> Items);

/// <summary>A stroll task: its answers 1 and 2 (null when the task has none there), and the companions who speak in its talks (none: anyone's).</summary>
public sealed record SandboxRambleTask(uint Id, SandboxRambleAnswer? One, SandboxRambleAnswer? Two)
{
    public IReadOnlySet<uint> Speakers { get; init; } = new HashSet<uint>();

    /// <summary>Whether the task is a stroll with <paramref name="companion"/>: no other companion speaks in it.</summary>
    public bool With(uint companion) => Speakers.All(s => s == companion);
}

/// <summary>
/// The sandbox's own reading of the court stroll's tables: the companions one may stroll with
/// (their role ids), the tasks of each sex, the resets each VIP level allows a day and the
/// reset prices (constant 10047).
/// </summary>
public sealed class SandboxRambleTables
{
    public const uint ResetPricesConstant = 10047;
    public const int FemaleSex = 2;

    public static readonly SandboxRambleTables Empty = new();

    public HashSet<uint> Companions { get; } = new();

    /// <summary>The tasks of a female role and of any other, in table order.</summary>
    public List<SandboxRambleTask> FemaleTasks { get; } = new();

    public List<SandboxRambleTask> MaleTasks { get; } = new();

    /// <summary>Resets a day by VIP level.</summary>
    public Dictionary<uint, uint> ResetsByVip { get; } = new();

    /// <summary>Ingots of the 1st, 2nd, … reset of a day.</summary>
    public List<uint> ResetPrices { get; } = new();

    public IReadOnlyList<SandboxRambleTask> TasksOf(int sex) => sex == FemaleSex ? FemaleTasks : MaleTasks;

    /// <summary>The tasks of a role of <paramref name="sex"/> strolling with <paramref name="companion"/>.</summary>
    public IEnumerable<SandboxRambleTask> TasksOf(int sex, uint companion) => TasksOf(sex).Where(t => t.With(companion));

    public static SandboxRambleTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxRambleTables();
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_type_data.csv", log))
            if (SandboxCsv.Uint(r, "NPC编号") is var role and > 0) t.Companions.Add(role);
        t.FemaleTasks.AddRange(Tasks(folder, "stroll_talk_group_data.csv", Speakers(folder, "stroll_talk_data.csv", log), log));
        t.MaleTasks.AddRange(Tasks(folder, "stroll_talk_group_male_data.csv", Speakers(folder, "stroll_talk_male_data.csv", log), log));
        foreach (var r in SandboxCsv.FileRows(folder, "privilege_data.csv", log))
            t.ResetsByVip[SandboxCsv.Uint(r, "VIP等级")] = SandboxCsv.Uint(r, "漫步每日重置次数");
        t.ResetPrices.AddRange(SandboxConstants.FromFolder(folder, log).UintList(ResetPricesConstant));
        return t;
    }

    /// <summary>Each stroll talk line's speaker (0: the player).</summary>
    private static Dictionary<uint, uint> Speakers(string folder, string file, Action<string>? log)
    {
        var speakers = new Dictionary<uint, uint>();
        foreach (var r in SandboxCsv.FileRows(folder, file, log)) speakers[SandboxCsv.Uint(r, "编号")] = SandboxCsv.Uint(r, "对话人物");
        return speakers;
    }

    private static IEnumerable<SandboxRambleTask> Tasks(string folder, string file, Dictionary<uint, uint> speakers, Action<string>? log) =>
        SandboxCsv.FileRows(folder, file, log).Select(r => new SandboxRambleTask(SandboxCsv.Uint(r, "编号"),
            Answer(r, "选择1", "奖励1随机次数", "奖励道具1", "奖励数量1"), Answer(r, "选择2", "奖励2随机次数", "奖励道具2", "奖励数量2"))
        {
            Speakers = new[] { "对话组", "后续1", "后续2" }.SelectMany(c => SandboxCsv.UintList(r, c))
                .Select(line => speakers.GetValueOrDefault(line)).Where(static s => s != 0).ToHashSet(),
        });

    /// <summary>An answer whose text is missing or blank does not exist.</summary>
    private static SandboxRambleAnswer? Answer(IReadOnlyDictionary<string, string> r, string text, string picks, string items, string counts)
    {
        if (!r.TryGetValue(text, out var words) || string.IsNullOrWhiteSpace(words)) return null;
        var ids = SandboxCsv.UintList(r, items);
        var nums = SandboxCsv.UintList(r, counts);
        return new SandboxRambleAnswer((int)SandboxCsv.Uint(r, picks), ids.Zip(nums).ToList());
    }
}
