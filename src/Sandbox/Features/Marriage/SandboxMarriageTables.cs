namespace Sandbox;

/// <summary>The sandbox's reading of the bond tables: the couple tasks (mission row id and the quest it follows) and the whole-number constants.</summary>
public sealed class SandboxMarriageTables
{
    public static readonly SandboxMarriageTables Empty = new();

    public List<(uint Id, uint TaskId)> Missions { get; } = new();

    public Dictionary<uint, uint> Consts { get; } = new();

    /// <summary>A whole-number constant; 0 when its row is missing.</summary>
    public uint Const(uint id) => Consts.GetValueOrDefault(id);

    public static SandboxMarriageTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxMarriageTables();
        foreach (var r in SandboxCsv.FileRows(folder, "kechien_mission_data.csv", log)) t.Missions.Add((SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "任务编号")));
        foreach (var r in SandboxCsv.FileRows(folder, "kechien_const_data.csv", log))
            if (r.TryGetValue("类型", out var type) && type == "I") t.Consts[SandboxCsv.Uint(r, "编号")] = SandboxCsv.Uint(r, "常量值");
        return t;
    }
}
