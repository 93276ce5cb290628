namespace Client;

/// <summary>The role screen's registration: its data model is reset with the player record.</summary>
public sealed class CreateOrSelectFeature : IClientFeature
{
    public void Register(FeatureRegistry r) =>
        r.Reset(UserInfoResetStep.CreateOrSelectData, static () => ZRDataSubjectManager.Instance.GetData<DialogCreateOrSelectData>().Reset());
}
