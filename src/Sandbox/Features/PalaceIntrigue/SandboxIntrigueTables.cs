namespace Sandbox;

/// <summary>One palace action as the server decides it: its kind, daily count, grades, feats and charm.</summary>
public sealed record SandboxIntrigueAction(uint Id, byte Kind, int DayNumber, uint OwnGrade, uint TargetGrade, uint Feats, int ReturnVisits)
{
    /// <summary>How often a role may be acted on (for co-tourism: how many rooms it may sit in) a day.</summary>
    public int DayBeOperated { get; init; }

    /// <summary>The row's reward items and counts.</summary>
    public IReadOnlyList<(uint Item, uint Count)> Rewards { get; init; } = [];

    /// <summary>The charm the action brings the one who does it, and the charm it takes from its target.</summary>
    public uint Charm { get; init; }
    public uint CharmTaken { get; init; }
}

/// <summary>One red-envelope size of "gongdou_hb_data": the sum it holds, the grade and gold it needs, the range of a share.</summary>
public sealed record SandboxEnvelopeRow(uint Id, uint Size, uint GradeNeeded, uint MoneyRequest, uint ShareMin, uint ShareMax);

/// <summary>The sandbox's own reading of "gongdou_data", by action kind.</summary>
public sealed class SandboxIntrigueTables
{
    public const string FeatsItem = "500064";

    public static readonly SandboxIntrigueTables Empty = new();

    public Dictionary<byte, SandboxIntrigueAction> ByKind { get; } = new();

    /// <summary>The day's salary per official grade, from "guanpin_data": silver and official points.</summary>
    public Dictionary<uint, (uint Silver, uint Points)> SalaryByGrade { get; } = new();

    public const uint GraceCostConstant = 11043, GraceGiftsConstant = 11042;

    /// <summary>The gold one grace to the world costs, and the items every other player receives (one each).</summary>
    public uint GraceCost { get; private set; }

    public List<uint> GraceGifts { get; } = new();

    public const uint TourSecondsConstant = 11055;

    /// <summary>How long a co-tourism outing lasts, in seconds.</summary>
    public uint TourSeconds { get; private set; } = 120;

    /// <summary>The red-envelope sizes by row id.</summary>
    public Dictionary<uint, SandboxEnvelopeRow> Envelopes { get; } = new();

    public static SandboxIntrigueTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxIntrigueTables();
        foreach (var r in SandboxCsv.FileRows(folder, "gongdou_data.csv", log))
        {
            byte kind = (byte)SandboxCsv.Uint(r, "枚举类型");
            if (kind == 0 || t.ByKind.ContainsKey(kind)) continue;
            string[] items = SandboxCsv.SplitLine(r.GetValueOrDefault("奖励道具") ?? "");
            string[] counts = SandboxCsv.SplitLine(r.GetValueOrDefault("奖励数量") ?? "");
            int at = Array.IndexOf(items, FeatsItem);
            uint feats = at >= 0 && at < counts.Length && uint.TryParse(counts[at], out uint f) ? f : 0;
            var rewards = items.Select((item, i) => (Item: uint.TryParse(item, out uint id) ? id : 0, Count: i < counts.Length && uint.TryParse(counts[i], out uint n) ? n : 0))
                .Where(static p => p.Item != 0 && p.Count != 0).ToList();
            t.ByKind[kind] = new SandboxIntrigueAction(SandboxCsv.Uint(r, "编号"), kind, (int)SandboxCsv.Uint(r, "每日次数"),
                SandboxCsv.Uint(r, "官品要求"), SandboxCsv.Uint(r, "对象官品需求"), feats, (int)SandboxCsv.Uint(r, "每日回访限制"))
            { DayBeOperated = (int)SandboxCsv.Uint(r, "每日被操作次数"), Rewards = rewards, Charm = SandboxCsv.Uint(r, "魅力值"), CharmTaken = SandboxCsv.Uint(r, "减少魅力值") };
        }
        foreach (var r in SandboxCsv.FileRows(folder, "guanpin_data.csv", log))
        {
            uint grade = SandboxCsv.Uint(r, "品级");
            if (grade != 0) t.SalaryByGrade.TryAdd(grade, (SandboxCsv.Uint(r, "俸禄银两"), SandboxCsv.Uint(r, "官品积分")));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "gongdou_hb_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            var range = SandboxCsv.UintList(r, "红包范围");
            if (id != 0) t.Envelopes[id] = new SandboxEnvelopeRow(id, SandboxCsv.Uint(r, "红包大小"), SandboxCsv.Uint(r, "需要官品"), SandboxCsv.Uint(r, "消耗元宝"),
                range.Count > 0 ? range[0] : 0, range.Count > 1 ? range[1] : 0);
        }
        var constants = SandboxConstants.FromFolder(folder, log);
        t.GraceCost = constants.Uint(GraceCostConstant);
        t.GraceGifts.AddRange(constants.UintList(GraceGiftsConstant));
        if (constants.Uint(TourSecondsConstant) is > 0 and uint tour) t.TourSeconds = tour;
        return t;
    }
}
