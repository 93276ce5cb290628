using static Client.JumpSteps;

namespace Client;

/// <summary>The achievements and rankings' registration: the broadcast that asks for the own rank again, the achievement data reset with the player record, and the jumps to achievements, the manual and the ranking.</summary>
public sealed class AchievementFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Broadcast(emRefreshFromPsType.BroadCastRankToClient, static _ => ClientContext.Send(CmdGetOwnRankRequestData.Instance.CreateNewWriter()));
        r.Jump(JumpRow.Opens<DialogAchievement>(10025), ResearchType.Accomplishments);
        r.Jump(JumpRow.Opens<DialogManual>(10012), ResearchType.Manual);
        r.Jump(JumpRow.Does(10011, static () => Get<DialogRank>().ShowRank(1000)), ResearchType.TenInTheList, ResearchType.OnehundredInTheList);
        r.Reset(UserInfoResetStep.AchievementData, static () => ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().Reset());
    }
}
