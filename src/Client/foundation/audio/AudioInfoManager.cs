namespace Client;

/// <summary>The skill-sound table; no batch loads it and its load reads nothing, so it stays empty.</summary>
public sealed class AudioInfoManager : GameConfigurationManager<AudioInfoManager, AudioData>
{
    public override void Load(string strFileName, byte[] bytes) { }
}
