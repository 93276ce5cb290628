namespace Client;

/// <summary>One row of "photo_data": a background, bubble, sticker, effect or frame with its picture and prices.</summary>
public sealed class PhotoDataTableData
{
    public uint id;
    public string name = string.Empty;
    public PhotoType photoType;
    public uint rank;
    /// <summary>Background: its texture number (the id a photo stores); bubble or sticker: the album atlas sprite; frame: the frame texture.</summary>
    public string resourceName = string.Empty;
    public uint icon;
    public uint needSilver;
    public uint needGold;
    public uint needVipLevel;
    public uint specialEffectId;
}
