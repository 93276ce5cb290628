using static Client.JumpSteps;

namespace Client;

/// <summary>The login and pay activities' registration: the jumps to the three-day target and the seven-day login.</summary>
public sealed class ActivityRewardsFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Jump(JumpRow.Opens<DialogActivityThreeTarget>(10097), ResearchType.ThreeTarget);
        r.JumpExecute(JumpRow.Does(10004, static () => Get<DialogActivitySevenDayLogin>().ShowActivity((uint)ActivityType.SEVEN_LOGIN, true)), 8);
    }
}
