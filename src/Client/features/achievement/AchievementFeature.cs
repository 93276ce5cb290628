namespace Client;

/// <summary>The rankings' registration: the broadcast that asks for the own rank again; the achievement data is reset with the player record.</summary>
public sealed class AchievementFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Broadcast(emRefreshFromPsType.BroadCastRankToClient, static _ => ClientContext.Send(CmdGetOwnRankRequestData.Instance.CreateNewWriter()));
        r.Reset(UserInfoResetStep.AchievementData, static () => ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().Reset());
    }
}
