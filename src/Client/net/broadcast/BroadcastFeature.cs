namespace Client;

/// <summary>The timed-event broadcast's registration: the message itself (its kinds are registered by the features that handle them).</summary>
public sealed class BroadcastFeature : IClientFeature
{
    public void Register(FeatureRegistry r) => r.Response<CmdBroadCastFromPsData>();
}
