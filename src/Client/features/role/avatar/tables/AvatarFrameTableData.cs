namespace Client;

/// <summary>One head-picture frame: its name, level badge and image layers.</summary>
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
