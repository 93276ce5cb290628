namespace Client;

/// <summary>The money record's registration: the money push and reply.</summary>
public sealed class MoneyFeature : IClientFeature
{
    public void Register(FeatureRegistry r) => r.Response<CmdUpdateMoneyMessageData>();
}
