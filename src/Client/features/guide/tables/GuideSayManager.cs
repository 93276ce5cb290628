namespace Client;

/// <summary>The guide speech lists; no file feeds them, so the table stays empty.</summary>
public sealed class GuideSayManager : GameConfigurationManager<GuideSayManager, GuideSayInfo>
{
    public override void Load(string strFileName, byte[] bytes)
    {
    }
}
