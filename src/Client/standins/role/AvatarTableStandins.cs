namespace Client;

/// <summary>Stand-in of an avatar row until the role-profile feature lands.</summary>
public sealed class AvatarTableData
{
    public uint Id;
    public string Name = string.Empty;
    public uint Gender;
    public uint Order;

    /// <summary>Sprite name of the head picture in atlas "Head".</summary>
    public string Icon = string.Empty;
}

/// <summary>Stand-in of an avatar-frame row until the role-profile feature lands.</summary>
public sealed class AvatarFrameTableData
{
    public uint Id;
    public string Name = string.Empty;
    public uint Order;

    /// <summary>Sprite name of the frame's level badge.</summary>
    public string LevelBgIcon = string.Empty;

    /// <summary>One sprite number per layer image.</summary>
    public List<uint> ListIcon = new();

    /// <summary>The layer of each image (parallel to <see cref="ListIcon"/>).</summary>
    public List<int> ListLayer = new();
}

/// <summary>
/// Typed rows of the avatar and avatar-frame tables read from their stand-in managers' cells. The
/// real managers' own TryGetValue takes precedence; delete this file when they land.
/// </summary>
[FeatureFace]
public static class AvatarTableStandins
{
    public static bool TryGetValue(this AvatarTableManager table, uint id, out AvatarTableData row)
    {
        row = null!;
        if (!table.TryGetValue(id, out StandinTableRow cells)) return false;
        row = new AvatarTableData
        {
            Id = cells.Id,
            Name = cells["名称"],
            Gender = CommonFunc.ToSafeUint32(cells["性别"]),
            Order = CommonFunc.ToSafeUint32(cells["排序"]),
            Icon = cells["资源名称"],
        };
        return true;
    }

    /// <summary>The head picture of an avatar; the empty text for an id without a row.</summary>
    public static string GetHeadIcon(this AvatarTableManager table, uint id) => table.TryGetValue(id, out AvatarTableData row) ? row.Icon : string.Empty;

    public static bool TryGetValue(this AvatarFrameTableManager table, uint id, out AvatarFrameTableData row)
    {
        row = null!;
        if (!table.TryGetValue(id, out StandinTableRow cells)) return false;
        row = new AvatarFrameTableData
        {
            Id = cells.Id,
            Name = cells["名称"],
            Order = CommonFunc.ToSafeUint32(cells["排序"]),
            LevelBgIcon = cells["等级底框"],
            ListIcon = CommonFunc.ToListUint(cells["资源"]),
            ListLayer = CommonFunc.ToListInt(cells["层级"]),
        };
        return true;
    }
}
