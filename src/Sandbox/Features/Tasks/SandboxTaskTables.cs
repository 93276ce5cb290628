using System.Xml;
using System.Xml.Linq;

namespace Sandbox;

/// <summary>What the sandbox knows of one quest: its kind, chain, target, NPCs, the progress it needs and its rewards.</summary>
public sealed record SandboxQuestRow(uint Id, string Name, byte Type, uint Next, IReadOnlyList<uint> NextGroup, byte TargetKind, uint TargetParameter,
    uint StartNpc, uint EndNpc, int MaxProgress, IReadOnlyList<(uint Item, uint Count)> Rewards)
{
    /// <summary>What the NPC says of the quest in its talk: the target's text.</summary>
    public string Talk { get; init; } = "";
}

/// <summary>One schedule entry: the sex it is for (0 every sex), whether it is shown, the participations that finish it, its liveness and rewards.</summary>
public sealed record SandboxScheduleRow(uint TaskId, uint Sex, bool Shown, int ParticipateNum, uint EveryLiveness, uint SumLiveness,
    IReadOnlyList<(uint Item, uint Count)> Rewards)
{
    public bool ShownFor(int sex) => Shown && (Sex == 0 || Sex == sex);

    /// <summary>The liveness a quest's progress has earned.</summary>
    public uint Earned(int progress) => progress >= ParticipateNum ? SumLiveness : EveryLiveness * (uint)Math.Max(0, progress);
}

/// <summary>One liveness box: the liveness it needs and its items.</summary>
public sealed record SandboxLivenessBox(uint Id, uint NeedActivity, IReadOnlyList<(uint Item, uint Count)> Rewards);

/// <summary>What a talk answer raises: a rough attribute and its points (0, 0: nothing).</summary>
public readonly record struct TalkGain(uint Attribute, uint Amount)
{
    public bool Raises => Attribute != 0;
}

/// <summary>
/// The sandbox's own reading of the quest, guide, adventure and schedule tables: the quests of each sex
/// ("mission_data" for a female role, "mission_male_data" otherwise), the guides' key steps of each
/// sex ("xsyd_data", "xsyd_male_data"), the adventures ("qiyu_data"), the answers of the talks'
/// choice lines ("talk_data", "talk_male_data") and the schedule with its liveness boxes ("richeng_data",
/// "richeng_reward_data").
/// </summary>
public sealed class SandboxTaskTables
{
    public const byte SystemType = 4, AdventureType = 9, ActivityType = 11, NpcVisitTarget = 2, ResearchTarget = 5, LevelTarget = 9, FriendsTarget = 29;
    public const int FemaleSex = 2;

    public static readonly SandboxTaskTables Empty = new();

    public Dictionary<uint, SandboxQuestRow> FemaleQuests { get; } = new();
    public Dictionary<uint, SandboxQuestRow> MaleQuests { get; } = new();

    /// <summary>Guide id to its key step, for each sex.</summary>
    public Dictionary<uint, uint> FemaleGuides { get; } = new();
    public Dictionary<uint, uint> MaleGuides { get; } = new();

    /// <summary>Adventure number to the first quest of its chain.</summary>
    public Dictionary<uint, uint> Adventures { get; } = new();

    /// <summary>Choice line id to its answers: option number to the rough attribute it raises and by how much (0, 0: nothing), for each sex.</summary>
    public Dictionary<uint, IReadOnlyDictionary<byte, TalkGain>> FemaleTalkOptions { get; } = new();
    public Dictionary<uint, IReadOnlyDictionary<byte, TalkGain>> MaleTalkOptions { get; } = new();

    public IReadOnlyDictionary<uint, IReadOnlyDictionary<byte, TalkGain>> TalkOptionsOf(int sex) => sex == FemaleSex ? FemaleTalkOptions : MaleTalkOptions;

    /// <summary>Schedule entries by quest id, and the liveness boxes by id in table order.</summary>
    public Dictionary<uint, SandboxScheduleRow> Schedule { get; } = new();
    public List<SandboxLivenessBox> LivenessBoxes { get; } = new();

    /// <summary>The growth goals by level in table order, each with its task ids.</summary>
    public List<(uint Level, IReadOnlyList<uint> Tasks)> Growth { get; } = new();

    /// <summary>The city characters by NPC id: the name of their figure and their greeting (the first of their lines).</summary>
    public Dictionary<uint, (string Name, string Greeting)> Npcs { get; } = new();

    public IReadOnlyDictionary<uint, SandboxQuestRow> QuestsOf(int sex) => sex == FemaleSex ? FemaleQuests : MaleQuests;

    public IReadOnlyDictionary<uint, uint> GuidesOf(int sex) => sex == FemaleSex ? FemaleGuides : MaleGuides;

    public static SandboxTaskTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxTaskTables();
        ReadQuests(SandboxCsv.FileRows(folder, "mission_data.csv", log), t.FemaleQuests, log);
        ReadQuests(SandboxCsv.FileRows(folder, "mission_male_data.csv", log), t.MaleQuests, log);
        foreach (var r in SandboxCsv.FileRows(folder, "xsyd_data.csv", log)) t.FemaleGuides[SandboxCsv.Uint(r, "编号")] = SandboxCsv.Uint(r, "关键点");
        foreach (var r in SandboxCsv.FileRows(folder, "xsyd_male_data.csv", log)) t.MaleGuides[SandboxCsv.Uint(r, "编号")] = SandboxCsv.Uint(r, "关键点");
        foreach (var r in SandboxCsv.FileRows(folder, "qiyu_data.csv", log)) t.Adventures[SandboxCsv.Uint(r, "奇遇编号")] = SandboxCsv.Uint(r, "任务编号");
        ReadTalkOptions(SandboxCsv.FileRows(folder, "talk_data.csv", log), t.FemaleTalkOptions);
        ReadTalkOptions(SandboxCsv.FileRows(folder, "talk_male_data.csv", log), t.MaleTalkOptions);
        ReadSchedule(SandboxCsv.FileRows(folder, "richeng_data.csv", log), SandboxCsv.FileRows(folder, "richeng_reward_data.csv", log), t);
        ReadNpcs(folder, t, log);
        foreach (var r in SandboxCsv.FileRows(folder, "czmission_data.csv", log)) t.Growth.Add((SandboxCsv.Uint(r, "等级"), SandboxCsv.UintList(r, "任务编号")));
        return t;
    }

    /// <summary>Schedule entries and liveness boxes from cells by title (the tests give them directly).</summary>
    public static void ReadSchedule(IEnumerable<IReadOnlyDictionary<string, string>> entries, IEnumerable<IReadOnlyDictionary<string, string>> boxes, SandboxTaskTables into)
    {
        foreach (var r in entries)
        {
            uint id = SandboxCsv.Uint(r, "编号");
            into.Schedule[id] = new SandboxScheduleRow(id, SandboxCsv.Uint(r, "性别"), SandboxCsv.Uint(r, "是否在日程显示") == 1,
                (int)Math.Min(int.MaxValue, SandboxCsv.Uint(r, "可参与次数")), SandboxCsv.Uint(r, "活跃每次点数"), SandboxCsv.Uint(r, "活跃总点数"),
                Pairs(r, "奖励道具", "奖励道具数量"));
        }
        foreach (var r in boxes)
            into.LivenessBoxes.Add(new SandboxLivenessBox(SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "需要活跃值"), Pairs(r, "奖励道具", "奖励数量")));
    }

    /// <summary>Items and counts of two list cells, pairwise as the client reads them (items that are not numbers are skipped).</summary>
    private static List<(uint Item, uint Count)> Pairs(IReadOnlyDictionary<string, string> row, string items, string counts)
    {
        var numbers = SandboxCsv.UintList(row, counts);
        return SandboxCsv.UintList(row, items).Select((id, i) => (id, i < numbers.Count ? numbers[i] : 0u)).Where(p => p.id != 0).ToList();
    }

    /// <summary>The lines that offer answers; an answer raises the attribute at its place in the lists when an amount is there too.</summary>
    public static void ReadTalkOptions(IEnumerable<IReadOnlyDictionary<string, string>> rows, Dictionary<uint, IReadOnlyDictionary<byte, TalkGain>> into)
    {
        foreach (var r in rows)
        {
            var attributes = SandboxCsv.UintList(r, "增加宫闱属性编号");
            var amounts = SandboxCsv.UintList(r, "增加宫闱属性数值");
            var options = new Dictionary<byte, TalkGain>();
            foreach (var (title, number) in new[] { ("第一个选择", (byte)1), ("第二个选择", (byte)2) })
            {
                if (!r.TryGetValue(title, out var text) || string.IsNullOrWhiteSpace(text)) continue;
                int i = options.Count;
                options[number] = i < attributes.Count && i < amounts.Count && attributes[i] > 0 && amounts[i] > 0 ? new TalkGain(attributes[i], amounts[i]) : default;
            }
            if (options.Count > 0) into[SandboxCsv.Uint(r, "编号")] = options;
        }
    }

    /// <summary>Quest rows from cells by title (the tests give them directly).</summary>
    public static void ReadQuests(IEnumerable<IReadOnlyDictionary<string, string>> rows, Dictionary<uint, SandboxQuestRow> into, Action<string>? log = null)
    {
        foreach (var r in rows)
        {
            uint id = SandboxCsv.Uint(r, "任务编号");
            byte type = (byte)SandboxCsv.Uint(r, "任务类型");
            r.TryGetValue("后置任务id", out var next);
            next ??= "";
            bool group = type == SystemType && next.Contains('(', StringComparison.Ordinal);
            var nextGroup = group ? next.Trim('(', ')', ' ').Split(',').Select(s => uint.TryParse(s.Trim(), out uint n) ? n : 0).Where(n => n != 0).ToList() : [];
            uint nextId = group ? 0 : uint.TryParse(next, out uint n) ? n : 0;
            r.TryGetValue("任务目标描述", out var target);
            var (kind, parameter) = Target(target ?? "");
            var condition = Items(r, "任务达成条件", id, log);
            into[id] = new SandboxQuestRow(id, r.TryGetValue("任务名称", out var name) ? name : "", type, nextId, nextGroup, kind, parameter,
                SandboxCsv.Uint(r, "开始NPC"), SandboxCsv.Uint(r, "结束NPC"), condition.Count > 0 ? (int)condition[^1].Count : 0,
                Items(r, "奖励物品", id, log).Where(i => i.Item != 0).ToList()) { Talk = (target ?? "").Split('+')[0] };
        }
    }

    private static void ReadNpcs(string folder, SandboxTaskTables t, Action<string>? log)
    {
        var names = SandboxCsv.FileRows(folder, "monster_prototype_data.csv", log)
            .GroupBy(r => SandboxCsv.Uint(r, "怪物编号")).ToDictionary(g => g.Key, g => g.First().TryGetValue("怪物名称", out var n) ? n : "");
        var says = SandboxCsv.FileRows(folder, "npcsay_data.csv", log)
            .GroupBy(r => SandboxCsv.Uint(r, "npcid")).ToDictionary(g => g.Key, g => (g.First().TryGetValue("npcsay", out var say) ? say : "").Split('|')[0]);
        foreach (var r in SandboxCsv.FileRows(folder, "npc_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            t.Npcs[id] = (names.GetValueOrDefault(SandboxCsv.Uint(r, "怪物编号"), ""), says.GetValueOrDefault(id, ""));
        }
    }

    /// <summary>The target kind and first parameter of "text+kind|a~b+…"; 0 for what is absent.</summary>
    private static (byte Kind, uint Parameter) Target(string text)
    {
        var pieces = text.Split('$')[0].Split('+');
        if (pieces.Length < 2) return (0, 0);
        var items = pieces[1].Split('|');
        byte kind = byte.TryParse(items[0], out byte k) ? k : (byte)0;
        uint parameter = items.Length > 1 && uint.TryParse(items[1].Split('~')[0], out uint p) ? p : 0;
        return (kind, parameter);
    }

    private static List<(uint Item, uint Count)> Items(IReadOnlyDictionary<string, string> row, string title, uint quest, Action<string>? log)
    {
        var items = new List<(uint, uint)>();
        if (!row.TryGetValue(title, out var xml)) return items;
        try
        {
            var j = XDocument.Parse(xml).Descendants("j").FirstOrDefault();
            if (j == null) return items;
            foreach (var e in j.Elements())
                items.Add((uint.TryParse((string?)e.Attribute("id"), out uint id) ? id : 0, uint.TryParse((string?)e.Attribute("co"), out uint co) ? co : 0));
        }
        catch (XmlException e)
        {
            log?.Invoke($"quest {quest}: {title} is not an item list: {e.Message}");
        }
        return items;
    }
}
