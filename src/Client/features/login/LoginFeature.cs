namespace Client;

/// <summary>The login's registration: its stage, which the shared start and the lost connection change to.</summary>
public sealed class LoginFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Stage(EnumStageType.LOGIN_SCENE, static () => new LoginStage());
    }
}
