namespace Client;

/// <summary>The GM console's registration: the answer to a command.</summary>
public sealed class GmConsoleFeature : IClientFeature
{
    public void Register(FeatureRegistry r) => r.Response<CmdGMCommandMessageData>();
}
