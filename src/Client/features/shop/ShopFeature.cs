namespace Client;

/// <summary>The shops' registration: the news and weekly broadcasts ask for their shop data again.</summary>
public sealed class ShopFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Broadcast(emRefreshFromPsType.NEWSANDSTRENG, static _ => ClientContext.Send(CmdNewsAndStrengSendMessageData.Instance.Writer()));
        r.Broadcast(emRefreshFromPsType.WEEKLY, static _ => ClientContext.Send(CmdWeeklySendMessageData.Instance.Writer()));
    }
}
