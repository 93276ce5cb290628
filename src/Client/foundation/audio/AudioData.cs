namespace Client;

/// <summary>A row of the skill-sound table.</summary>
public sealed class AudioData
{
    public uint Id;
    public string Name = string.Empty;
    public uint Type;
}
