namespace Client;

/// <summary>The servants' registration: the servant data is cleared with the player record.</summary>
public sealed class ServantFeature : IClientFeature
{
    public void Register(FeatureRegistry r) =>
        r.Reset(UserInfoResetStep.ServantData, static () => ZRDataSubjectManager.Instance.GetData<DialogServantData>().Clear());
}
