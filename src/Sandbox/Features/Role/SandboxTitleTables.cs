namespace Sandbox;

/// <summary>What the sandbox knows of one title: its category, reset kind and the task that grants it (0: none).</summary>
public sealed record SandboxTitle(uint Id, byte Type, byte Reset, uint TaskId)
{
    /// <summary>The category of titles never listed.</summary>
    public const byte Unlisted = 9;
}

/// <summary>The sandbox's own reading of the title table ("chenghao_data"), in file order.</summary>
public sealed class SandboxTitleTables
{
    public static readonly SandboxTitleTables Empty = new();

    public Dictionary<uint, SandboxTitle> Titles { get; } = new();

    public static SandboxTitleTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxTitleTables();
        foreach (var r in SandboxCsv.FileRows(folder, "chenghao_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            t.Titles[id] = new SandboxTitle(id, (byte)SandboxCsv.Uint(r, "类型"), (byte)SandboxCsv.Uint(r, "重置"), SandboxCsv.Uint(r, "任务编号"));
        }
        return t;
    }
}
