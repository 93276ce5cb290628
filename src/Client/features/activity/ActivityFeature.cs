using static Client.JumpSteps;

namespace Client;

/// <summary>The activity hub's registration: the activity data reset with the player record, and the jumps to the hub and its panels, welfare, timed activities and gift packs.</summary>
public sealed class ActivityFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Reset(UserInfoResetStep.ActivityData, static () => ZRDataSubjectManager.Instance.GetData<DialogActivityData>().Reset());
        r.Jump(JumpRow.Opens<DialogWelfare>(10002), ResearchType.Welfare);
        r.Jump(JumpRow.Opens<DialogActivity>(10004), ResearchType.CompleteActivity);
        r.Jump(JumpRow.Opens<DialogTimedActivity>(10076), ResearchType.TimedActivity);
        r.Jump(JumpRow.Opens<DialogPreferentialGifts>(10048), ResearchType.PreferentialGifts);
        r.Jump(JumpRow.Opens<DialogActivity>(10039, static d => d.NavigationActivity(ActivityType.WORLD_BOSS)), ResearchType.WorldBoss);
        r.Jump(JumpRow.Opens<DialogActivity>(10004, static d => d.NavigationActivity(ActivityType.FORTUNE_CAT)), ResearchType.WealthAndTreasure);
        r.Jump(JumpRow.Does(10004, static () => Get<DialogActivitySignIn>().ShowActivity((uint)ActivityType.SIGNIN, true)), ResearchType.Sign);
        r.Jump(JumpRow.Does(10004, static () => { var a = Get<DialogActivity>(); a.NavigationActivity(ActivityType.HUANG_DAO_JI_RI); a.ShowDlg(true); }), ResearchType.HuangLi);
        r.Jump(JumpRow.Opens<DialogWelfare>(10094, static d => d.OnClickWelfare(ActivityType.VIP_CARD)), ResearchType.WeekMonthCard);
    }
}
