namespace Client;

/// <summary>The arena's registration: its count and cool-down replies, its opponent list and its two challenge checks.</summary>
public sealed class ArenaFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Response<CmdArenaFrequencyRefreshMessageData>();
        r.Response<CmdArenaCoolingEndTimeRefreshMessageData>();
        r.Response<CmdUpdateArenaRoleResponseData>();
        r.Response<ResponseCheckArenaChallenge>();
        r.Response<ResponseCheckArenaIsChallenge>();
    }
}
