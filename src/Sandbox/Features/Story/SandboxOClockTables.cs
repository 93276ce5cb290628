namespace Sandbox;

/// <summary>The hourly drop tables as the sandbox reads them: each window's hour and the levels its drop rows open.</summary>
public sealed class SandboxOClockTables
{
    public static readonly SandboxOClockTables Empty = new();

    /// <summary>A window: its row id, its hour and the levels of its listed drop rows that exist.</summary>
    public sealed record Window(uint Id, int Hour, IReadOnlySet<uint> Levels);

    /// <summary>The windows in table order.</summary>
    public List<Window> Windows { get; } = new();

    /// <summary>The first window of an hour, in table order; none when no row has it.</summary>
    public Window? At(int hour) => Windows.FirstOrDefault(w => w.Hour == hour);

    /// <summary>The tables of a table folder; a missing file leaves them empty and logs.</summary>
    public static SandboxOClockTables FromFolder(string folder, Action<string>? log = null)
    {
        var levels = new Dictionary<uint, uint>();
        foreach (var r in SandboxCsv.FileRows(folder, "zd_drop_data.csv", log))
            levels[SandboxCsv.Uint(r, "掉落编号")] = SandboxCsv.Uint(r, "对应关卡");
        var t = new SandboxOClockTables();
        foreach (var r in SandboxCsv.FileRows(folder, "zd_time_data.csv", log))
        {
            var open = new HashSet<uint>();
            foreach (uint drop in SandboxCsv.UintList(r, "副本掉落编号"))
                if (levels.TryGetValue(drop, out uint level)) open.Add(level);
            t.Windows.Add(new Window(SandboxCsv.Uint(r, "编号"), (int)SandboxCsv.Uint(r, "整点"), open));
        }
        return t;
    }
}
