namespace Client;

/// <summary>A row of "surface_audio_data": the music of a dialog slot (0 stops the music, 1 keeps it).</summary>
public sealed class SurfaceAudioTableData
{
    public uint SurfaceID;
    public string DialogViewName = string.Empty;
    public string DialogDiscribe = string.Empty;
    public uint BGMNameID;
}
