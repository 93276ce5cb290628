namespace Client;

/// <summary>The vitality pill's registration: its answer.</summary>
public sealed class VitalityPillFeature : IClientFeature
{
    public void Register(FeatureRegistry r) => r.Response<UseVitalityPillResponse>();
}
