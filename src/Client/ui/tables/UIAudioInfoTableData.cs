namespace Client;

/// <summary>A row of "ui_audio_data": a UI sound id and the name of its sound.</summary>
public sealed class UIAudioInfoTableData
{
    public uint Id;
    public string EnglishName = string.Empty;
    public string AudioId = string.Empty;
}
