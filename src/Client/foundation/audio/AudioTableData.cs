namespace Client;

/// <summary>A row of "audio_data": a clip name and the folder it lives in.</summary>
public sealed class AudioTableData
{
    public uint SoundID;
    public string SoundName = string.Empty;
    public uint SoundType;
    public string SoundDiscribe = string.Empty;
    public string SoundFolderName = string.Empty;
}
