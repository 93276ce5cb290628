namespace Sandbox;

/// <summary>The level and chapter tables as the sandbox reads them, to decide which battle starts it accepts.</summary>
public sealed class SandboxBattleTables
{
    public static readonly SandboxBattleTables Empty = new();

    /// <summary>A level: its chapter, its kind (2 a story level) and the most stars it gives.</summary>
    public sealed record Level(uint Id, uint Chapter, uint Kind, uint MaxStars);

    public Dictionary<uint, Level> Levels { get; } = new();
    public HashSet<uint> Chapters { get; } = new();

    /// <summary>The tables of a table folder; a missing file leaves its part empty and logs.</summary>
    public static SandboxBattleTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxBattleTables();
        foreach (var r in SandboxCsv.FileRows(folder, "scene_data.csv", log))
            t.Chapters.Add(SandboxCsv.Uint(r, "场景编号"));
        foreach (var r in SandboxCsv.FileRows(folder, "guanka_base_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "关卡编号");
            t.Levels[id] = new Level(id, SandboxCsv.Uint(r, "所属场景"), SandboxCsv.Uint(r, "关卡类型"), SandboxCsv.Uint(r, "关卡最高星级"));
        }
        return t;
    }
}
