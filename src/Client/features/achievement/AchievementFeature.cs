namespace Client;

/// <summary>The rankings' registration: the broadcast that asks for the own rank again.</summary>
public sealed class AchievementFeature : IClientFeature
{
    public void Register(FeatureRegistry r) =>
        r.Broadcast(emRefreshFromPsType.BroadCastRankToClient, static _ => ClientContext.Send(CmdGetOwnRankRequestData.Instance.CreateNewWriter()));
}
