using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The activity hub's registration: the configuration fetches stop with the connection; the top
/// bar's silver opens the fortune cat; the activity models reset with the player record, the card,
/// growth, week-fund draw and sweep-roll replies, the almanac screen's entrance, the jumps to
/// the hub and its panels, welfare, timed activities and gift packs, and the hub's tables (invest,
/// treasure hunt, sweep roll, week calendar, growth, almanac, hourly drops).
/// </summary>
public sealed class ActivityFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint WorldBossFunction = 10039, PreferentialGiftsFunction = 10048, WeekMonthCardFunction = 10094, AlmanacFunction = 10093;

    public void Register(FeatureRegistry r)
    {
        // the activity screen on the fortune cat (the main screen's silver button)
        // a request is carried out by the next show: it is made first, so this show opens on the activity and none is left for a later one
        r.Entrance("DialogActivity_FORTUNE_CAT", static () => { var a = Get<DialogActivity>(); a.NavigationActivity(ActivityType.FORTUNE_CAT); a.ShowDlg(true); });
        // a fetch left running past a lost connection would upload the last login's activities to the next login's server
        r.Disconnect(OperationActivityFetch.StopOperationActivity);
        r.MoneyDoor(MoneyType.SILVER, static () =>
        {
            var cat = ActivityRankingsAndSalesScreens.FortuneCat;
            var hub = ZRUIHelper.Instance.GetInstance<DialogActivity>();
            hub.ShowDlg(false);
            hub.NavigationActivity(ActivityType.FORTUNE_CAT);
            hub.ShowDlg(true);
            return cat;
        });
        r.Reset(UserInfoResetStep.ActivityData, ResetModels);
        r.Response<CmdResponsePreferentialGifts>();
        r.Response<UpdateWeekFundReader>();
        r.Response<UpdateContinuousPayReader>();
        r.Response<CmdResponseGetPreferentialGifts>();
        r.Response<CmdCanGetPreferentialGifts>();
        r.Response<CmdResponseGrowing>();
        r.Response<CmdResponseGetCardInfo>();
        r.Response<UpdateWordReader>();
        r.Response<ActivityUseCDKReader>();
        r.Response<GetWeekFunRewardReader>();
        r.Response<ReceiveWelfareAchievedInitResult>();
        r.Response<ReceiveVipLevelGetRewardResult>();
        r.Response<CmdResponseGetSweepRollInfo>();
        r.Response<CmdResponseGetLunchSweepRoll>();
        r.Response<CmdResponseGetDinnerSweepRoll>();
        r.Response<CmdResponseUpdateSweepRollType>();
        r.Response<ReceiveKneadFaceDataResponse>();
        r.Response<ReceiveKneadFaceStartTeachingResponse>();
        r.Response<ReceiveKneadFaceAddCountResponse>();
        r.Response<ReceiveKneadFaceCountRefreshResponse>();
        r.Response<ReceiveKneadFaceRewardResponse>();
        // the main city's almanac entrance
        r.Jump(JumpRow.Opens<DialogHuangLi>(AlmanacFunction), ResearchType.Almanac);
        r.Jump(JumpRow.Opens<DialogWelfare>(DialogActivityData.WelfareEntrance), ResearchType.Welfare);
        r.Jump(JumpRow.Opens<DialogActivity>(DialogActivityData.ActivityEntrance), ResearchType.CompleteActivity);
        r.Jump(JumpRow.Opens<DialogTimedActivity>(DialogActivityData.TimedActivityEntrance), ResearchType.TimedActivity);
        r.Jump(JumpRow.Opens<DialogPreferentialGifts>(PreferentialGiftsFunction), ResearchType.PreferentialGifts);
        r.Jump(JumpRow.Does(WorldBossFunction, static () => OpenHubAt(ActivityType.WORLD_BOSS)), ResearchType.WorldBoss);
        r.Jump(JumpRow.Does(DialogActivityData.ActivityEntrance, static () => OpenHubAt(ActivityType.FORTUNE_CAT)), ResearchType.WealthAndTreasure);
        r.Jump(JumpRow.Does(DialogActivityData.ActivityEntrance, static () => OpenHubAt(ActivityType.HUANG_DAO_JI_RI)), ResearchType.HuangLi);
        r.Jump(JumpRow.Opens<DialogWelfare>(WeekMonthCardFunction, static d => d.OnClickActivity(ActivityType.VIP_CARD)), ResearchType.WeekMonthCard);
        r.Table(GameDBBatch.EnterGame, 101, new GameDBTableEntry("cz_touzi_data", () => InvestTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 102, new GameDBTableEntry("touzi_kind_data", () => InvestKindTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 134, new GameDBTableEntry("xunbao_data", () => TreasureItemTabgleManager.Instance));
        r.Table(GameDBBatch.EnterGame, 135, new GameDBTableEntry("xunbao_award_data", () => TreasureRewardTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 138, new GameDBTableEntry("activity_sdq_data", () => GetSweepRollTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 160, new GameDBTableEntry("czmission_data", () => GrowingTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 174, new GameDBTableEntry("huangli_data", () => HuangLiTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 175, new GameDBTableEntry("huangli_time_data", () => BuffDateCheckTableManager.Instance));
        r.Table(GameDBBatch.Role, 14, new GameDBTableEntry("zd_drop_data", () => OClockLevelDropTableManager.Instance, sexDependent: false));
        r.Table(GameDBBatch.Role, 15, new GameDBTableEntry("zd_time_data", () => OClockLevelTimeTableManager.Instance, sexDependent: false));
    }

    /// <summary>Every per-role state of the activity models of data type 8.</summary>
    /// <summary>Shows the hub opened on an activity (the request made before the show that carries it out).</summary>
    private static void OpenHubAt(ActivityType type)
    {
        var hub = Get<DialogActivity>();
        hub.NavigationActivity(type);
        hub.ShowDlg(true);
    }

    private static void ResetModels()
    {
        var hub = ZRDataSubjectManager.Instance;
        hub.GetData<DialogActivityData>().Reset();
        hub.GetData<DialogActivityWeekCardData>().Reset();
        hub.GetData<DialogActivityGetSweepRollData>().Reset();
        ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>().Reset();
    }
}
