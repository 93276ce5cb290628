namespace Client;

/// <summary>The servant share's registration: the restore, target-servant and palace messages.</summary>
public sealed class ServantFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Response<ServantRestoreReader>();
        r.Response<GetTargetServantAttributeReader>();
        r.Response<UpdatePalacePowerReader>();
    }
}
