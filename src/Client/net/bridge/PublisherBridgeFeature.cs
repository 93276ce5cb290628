namespace Client;

/// <summary>The publisher bridge's registration: the game server's pay confirmation.</summary>
public sealed class PublisherBridgeFeature : IClientFeature
{
    public void Register(FeatureRegistry r) => r.Response<CmdPlatformSDKResponseData>();
}
