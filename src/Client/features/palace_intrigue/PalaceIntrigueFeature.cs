namespace Client;

/// <summary>The palace intrigue's registration: the daily resets of the action counts and of the salary.</summary>
public sealed class PalaceIntrigueFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Broadcast(emRefreshFromPsType.EVERYDAYHAREMFIGHTFREQUENCY, static _ => ClientContext.Send(CmdDayCountRefreshMessageDataRequest.Instance.Writer()));
        r.Broadcast(emRefreshFromPsType.RESETSALARYSTATE, static _ => ClientContext.Send(CmdGongdouCheckCanGetSalaryRequest.Instance.Writer()));
    }
}
