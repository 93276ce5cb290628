namespace Client;

/// <summary>The online time's registration: the server's answer, and the timer stopped when the player record is reset.</summary>
public sealed class OnlineTimeFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Response<OnlineTimeReader>();
        r.Reset(UserInfoResetStep.GameTimer, static () =>
        {
            if (GameTimeManager.HasInstance) GameTimeManager.Instance.Stop();
        });
    }
}
