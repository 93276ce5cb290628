namespace Client;

/// <summary>The main city's registration: the main screen's red dots.</summary>
public sealed class MainCityFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Response<CmdSingleMainRedDotResponseData>();
    }
}
