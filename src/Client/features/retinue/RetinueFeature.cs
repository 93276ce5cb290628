namespace Client;

/// <summary>The bonds' registration: the activation reply.</summary>
public sealed class RetinueFeature : IClientFeature
{
    public void Register(FeatureRegistry r) => r.Response<ActivationKizunaReader>();
}
