namespace Sandbox;

/// <summary>The sandbox's reading of the bond tables: the couple tasks (mission row id and the quest it follows).</summary>
public sealed class SandboxMarriageTables
{
    public static readonly SandboxMarriageTables Empty = new();

    public List<(uint Id, uint TaskId)> Missions { get; } = new();

    public static SandboxMarriageTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxMarriageTables();
        foreach (var r in SandboxCsv.FileRows(folder, "kechien_mission_data.csv", log)) t.Missions.Add((SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "任务编号")));
        return t;
    }
}
