using System.Globalization;

namespace Sandbox;

/// <summary>One attendant the studio offers: the players' sex, its companion and the intimacy a photo with it needs.</summary>
public sealed record SandboxPhotoAttendant(int Sex, uint CompanionId, uint NeedIntimacy);

/// <summary>
/// What the studio may use, from "photo_data", "photo_size_data" and the companions' "accompany_type_data":
/// backgrounds, bubble and sticker sprites, frames, and the attendants with their companion's photo intimacy.
/// </summary>
public sealed class SandboxPhotoTables
{
    public static readonly SandboxPhotoTables Empty = new();

    public HashSet<uint> Backgrounds { get; } = new();
    public HashSet<string> BubbleSprites { get; } = new(StringComparer.Ordinal);
    public HashSet<string> StickerSprites { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Frames { get; } = new(StringComparer.Ordinal);
    /// <summary>Attendant role id → its size row's sex and its companion (the last size row of an attendant counts; no companion row: not offered).</summary>
    public Dictionary<uint, SandboxPhotoAttendant> Attendants { get; } = new();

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
        var companions = new Dictionary<uint, (uint Id, uint Need)>();
        foreach (var r in SandboxCsv.FileRows(folder, "accompany_type_data.csv", log))
            companions.TryAdd(SandboxCsv.Uint(r, "NPC编号"), (SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "拍照需要亲密度")));
        foreach (var r in SandboxCsv.FileRows(folder, "photo_size_data.csv", log))
        {
            uint attendant = SandboxCsv.Uint(r, "随从编号");
            if (companions.TryGetValue(attendant, out var c)) t.Attendants[attendant] = new SandboxPhotoAttendant((int)SandboxCsv.Uint(r, "性别"), c.Id, c.Need);
            else log?.Invoke("photo_size_data: attendant " + attendant + " has no companion row");
        }
        return t;
    }
}
