using System.Globalization;

namespace Sandbox;

/// <summary>What the studio may use, from "photo_data" and "photo_size_data": backgrounds, bubble and sticker sprites, frames, and the attendants by sex.</summary>
public sealed class SandboxPhotoTables
{
    public static readonly SandboxPhotoTables Empty = new();

    public HashSet<uint> Backgrounds { get; } = new();
    public HashSet<string> BubbleSprites { get; } = new(StringComparer.Ordinal);
    public HashSet<string> StickerSprites { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Frames { get; } = new(StringComparer.Ordinal);
    /// <summary>Attendant role id → the sex of its size row (the last row of an attendant counts).</summary>
    public Dictionary<uint, int> Attendants { get; } = new();

    public static SandboxPhotoTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxPhotoTables();
        foreach (var r in SandboxCsv.FileRows(folder, "photo_data.csv", log))
        {
            string resource = r.TryGetValue("资源名称", out var v) ? v : "";
            switch (SandboxCsv.Uint(r, "类型"))
            {
                case 1 when uint.TryParse(resource, NumberStyles.None, CultureInfo.InvariantCulture, out uint background): t.Backgrounds.Add(background); break;
                case 2 when resource.Length > 0: t.BubbleSprites.Add(resource); break;
                case 3 when resource.Length > 0: t.StickerSprites.Add(resource); break;
                case 5 when resource.Length > 0: t.Frames.Add(resource); break;
            }
        }
        foreach (var r in SandboxCsv.FileRows(folder, "photo_size_data.csv", log))
            t.Attendants[SandboxCsv.Uint(r, "随从编号")] = (int)SandboxCsv.Uint(r, "性别");
        return t;
    }
}
