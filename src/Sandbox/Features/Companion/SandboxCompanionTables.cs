namespace Sandbox;

/// <summary>A companion of the roster as the sandbox reads it.</summary>
public sealed record SandboxCompanion(uint Id, int Sex, uint Order, uint ItemId, uint OpenVip, uint OpenNpc, uint OpenGrade);

/// <summary>
/// The sandbox's own reading of the companion tables: the roster, each companion's grade needs
/// (by NPC item id, grade = position), the rough attributes, the music, and the day's date
/// interactions (constant 11036).
/// </summary>
public sealed class SandboxCompanionTables
{
    public const uint DailyInteractionsConstant = 11036;

    /// <summary>The companion only the VIP rule opens when it names no prerequisite.</summary>
    public const uint VipOnly = 10004;

    public static readonly SandboxCompanionTables Empty = new();

    public List<SandboxCompanion> Roster { get; } = new();

    /// <summary>Intimacy each grade needs, by NPC item id, in grade order.</summary>
    public Dictionary<uint, List<uint>> GradeNeeds { get; } = new();

    public List<uint> RoughIds { get; } = new();

    public List<uint> MusicIds { get; } = new();

    public uint DailyInteractions { get; private set; }

    /// <summary>The companions offered to a sex, in roster order.</summary>
    public IEnumerable<SandboxCompanion> Of(int sex) => Roster.Where(c => c.Sex == sex).OrderBy(c => c.Order);

    /// <summary>The grade an intimacy reached (0 for a companion without grades).</summary>
    public uint GradeOf(uint itemId, uint intimacy) =>
        GradeNeeds.TryGetValue(itemId, out var needs) ? (uint)Math.Max(0, needs.TakeWhile(n => n <= intimacy).Count() - 1) : 0;

    public static SandboxCompanionTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxCompanionTables();
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_type_data.csv", log))
            t.Roster.Add(new SandboxCompanion(SandboxCsv.Uint(r, "编号"), (int)SandboxCsv.Uint(r, "性别"), SandboxCsv.Uint(r, "排序"), SandboxCsv.Uint(r, "NPC编号"),
                SandboxCsv.Uint(r, "开启需要VIP"), SandboxCsv.Uint(r, "前置编号"), SandboxCsv.Uint(r, "前置等级")));
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_intimacy_data.csv", log))
        {
            uint item = SandboxCsv.Uint(r, "怪物编号");
            if (!t.GradeNeeds.TryGetValue(item, out var needs)) t.GradeNeeds[item] = needs = new List<uint>();
            needs.Add(SandboxCsv.Uint(r, "需要亲密度"));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_lvSz_data.csv", log)) t.RoughIds.Add(SandboxCsv.Uint(r, "编号"));
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_bgm_data.csv", log)) t.MusicIds.Add(SandboxCsv.Uint(r, "编号"));
        t.DailyInteractions = SandboxConstants.FromFolder(folder, log).Uint(DailyInteractionsConstant);
        return t;
    }
}
