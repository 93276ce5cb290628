namespace Client;

/// <summary>A row of the companion music table "accompany_bgm_data".</summary>
public sealed class AccompanyMusicTableData
{
    public uint MusicID;
    public string MusicName = string.Empty;
    /// <summary>The background music's clip, played by its decimal text.</summary>
    public uint MusicNumber;
}
