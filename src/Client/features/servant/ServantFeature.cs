namespace Client;

/// <summary>The servant share's registration: the restore, target-servant and palace messages; the servant data is cleared with the player record.</summary>
public sealed class ServantFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Response<ServantRestoreReader>();
        r.Response<GetTargetServantAttributeReader>();
        r.Response<UpdatePalacePowerReader>();
        r.Reset(UserInfoResetStep.ServantData, static () => ZRDataSubjectManager.Instance.GetData<DialogServantData>().Clear());
    }
}
