namespace Sandbox;

/// <summary>
/// The sandbox's own reading of the chat's tables: the taboo-content keywords, the big emoji and
/// the world channel's level (constant 10058).
/// </summary>
public sealed class SandboxChatTables
{
    public const uint WorldLevelConstant = 10058;
    public const byte BigEmojiType = 3;

    public static readonly SandboxChatTables Empty = new();

    /// <summary>Keywords, trimmed; blank ones are left out.</summary>
    public List<string> TabooWords { get; } = new();

    public HashSet<uint> BigEmoji { get; } = new();

    /// <summary>The chat bubbles by table id ("qipao_data").</summary>
    public Dictionary<uint, SandboxBubble> Bubbles { get; } = new();

    public uint WorldLevel { get; set; }

    /// <summary>A chat room's price in gold (constant 11013) and its open seconds (constant 11014).</summary>
    public uint RoomCost { get; set; }
    public uint RoomSeconds { get; set; } = 7200;

    public static SandboxChatTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxChatTables();
        foreach (var r in SandboxCsv.FileRows(folder, "taboo_content_data.csv", log))
            if (r.TryGetValue("关键字", out var word) && word.Trim().Length > 0) t.TabooWords.Add(word.Trim());
        foreach (var r in SandboxCsv.FileRows(folder, "emoji_data.csv", log))
            if (SandboxCsv.Uint(r, "表情类型") == BigEmojiType && SandboxCsv.Uint(r, "表情编号") is >= 2000 and <= 2999 and var id) t.BigEmoji.Add(id);
        foreach (var r in SandboxCsv.FileRows(folder, "qipao_data.csv", log))
            if (SandboxCsv.Uint(r, "气泡编号") is > 0 and var id)
                t.Bubbles[id] = new SandboxBubble(id, (byte)SandboxCsv.Uint(r, "气泡类型"), SandboxCsv.Uint(r, "资源名称"), SandboxCsv.Uint(r, "购买消耗货币"), SandboxCsv.Uint(r, "消耗货币数量"));
        var constants = SandboxConstants.FromFolder(folder, log);
        t.WorldLevel = constants.Integer(WorldLevelConstant);
        t.RoomCost = constants.Integer(SandboxChatRooms.CostConstant);
        if (constants.Integer(SandboxChatRooms.SecondsConstant) is > 0 and var seconds) t.RoomSeconds = seconds;
        return t;
    }
}

/// <summary>A chat bubble: table id, type (1 owned, 2 buyable, 3 activity), resource id, price currency and amount.</summary>
public sealed record SandboxBubble(uint Id, byte Type, uint Resource, uint Currency, uint Price);
