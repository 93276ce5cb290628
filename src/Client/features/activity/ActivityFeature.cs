namespace Client;

/// <summary>The activity data's registration: it is reset with the player record.</summary>
public sealed class ActivityFeature : IClientFeature
{
    public void Register(FeatureRegistry r) =>
        r.Reset(UserInfoResetStep.ActivityData, static () => ZRDataSubjectManager.Instance.GetData<DialogActivityData>().Reset());
}
