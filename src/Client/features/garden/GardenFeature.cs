namespace Client;

/// <summary>The garden, fishing and cooking's registration: the broadcast that asks for the fishing counts again.</summary>
public sealed class GardenFeature : IClientFeature
{
    public void Register(FeatureRegistry r) =>
        r.Broadcast(emRefreshFromPsType.FISHINGANDBUYFISHINGCOUNT, static _ => ClientContext.Send(CmdGetFishingTimesMessageSend.Instance.Writer()));
}
