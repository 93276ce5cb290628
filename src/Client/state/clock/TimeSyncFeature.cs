namespace Client;

/// <summary>The server clock's registration: the server's time answer.</summary>
public sealed class TimeSyncFeature : IClientFeature
{
    public void Register(FeatureRegistry r) => r.Response<CmdTimeSyncResponseData>();
}
