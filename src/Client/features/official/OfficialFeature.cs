/*
 * Hooks the official career into the client through one Register call, which hands the registry
 * its reply readers, named dialog entrances, broadcasts, jumps and tables. Little runs at
 * registration itself: the broadcast handlers and the table lambdas are stored and run later. When
 * a broadcast comes in, its handler sends a request through ClientContext. The jumps pair a screen
 * and a function id with the research types that lead to it.
 */
namespace Client;

/// <summary>
/// The official career's registration: the module-31 answers and the settle-point relays, the appointment broadcasts (they ask again for the counts
/// and the task list), the jumps to appointments, examinations and the power road, and the
/// official, examination, appointment and schedule tables.
/// </summary>
public sealed class OfficialFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint ExaminationFunction = 10049, AppointFunction = 10050, PowerRoadFunction = 10088;

    public void Register(FeatureRegistry r)
    {
        // Only the reader type is given for each reply, so a new answer needs its own line here.
        r.Response<GetCurrentOfficialDataReader>();
        r.Response<PromoteEntryResultToLsReader>();
        r.Response<OfficialEntryJoinListReader>();
        r.Response<GetOfficialBattleResultToLsReader>();
        r.Response<CmdGetGlamourInfoReader>();
        r.Response<CmdReceiveEntryForThisOfficialResult>();
        r.Response<CmdGetUpdateKingOfListFromLs>();
        r.Response<CmdReceiveNoKingOfListDataFromLs>();
        r.Response<CmdGetBattleResultBtnShowReader>();
        r.Response<CmdGetBattleResultInfoFromLs>();
        r.Response<CmdReceiveShowHonorFromLs>();
        r.Response<CmdReceiveVertifyResultFromLs>();
        r.Response<CmdReceiveRewardResultFromLs>();
        r.Response<CmdGetVerifyOfficialApplyTimeFromLs>();
        r.Response<CmdReceiveStartSettlePointFromPs>();
        r.Response<CmdReceiveEighteenSettlePointFromPs>();
        r.Response<CmdReceiveSeventeenSettlePointFromPs>();
        r.Response<CmdReceiveSixteenSettlePointFromPs>();
        r.Response<CmdReceiveFifthteenSettlePointFromPs>();
        r.Response<CmdReceiveForthteenSettlePointFromPs>();
        r.Response<CmdReceiveThirteenSettlePointFromPs>();
        r.Response<IimperialExaminationListReader>();
        r.Response<StartExaminationReader>();
        r.Response<IimperialExaminationAnswerReader>();
        r.Entrance<DialogOfficialQuickSignEntrance>("DialogOfficialQuickSignEntrance");
        r.Entrance<DialogOfficialPowerRoad>("DialogOfficialPowerRoad");
        // The entrance names of the four advancement tiers differ from their class names: WenTao,
        // WuLue, YingMing and GaiShi run from the first tier to the highest. A lookup by class
        // name would not match these strings.
        r.Entrance<DialogOfficialAdvancement>("DialogOfficialWenTao");
        r.Entrance<DialogOfficialAdvancementMiddle>("DialogOfficialWuLue");
        r.Entrance<DialogOfficialAdvancementHigh>("DialogOfficialYingMing");
        r.Entrance<DialogOfficialAdvancementHighest>("DialogOfficialGaiShi");
        r.Entrance<DialogIimperialExamination>("DialogIimperialExamination");
        // The name is DialogAppoint but the screen it opens is DialogAppointMain; DialogAppoint is
        // also a type of its own, tested in the broadcast below.
        r.Entrance<DialogAppointMain>("DialogAppoint");
        // made here: the broadcasts that send these can come on any screen
        _ = UpdateAppointTimesWriter.Instance;
        _ = UpdateAppointTaskListWriter.Instance;
        r.Broadcast(emRefreshFromPsType.APPOINTTIMES, static _ =>
        {
            // With DialogAppoint hidden, neither request goes out, so the task list is not asked
            // for here either.
            if (!ZRUIHelper.Instance.DialogVisible<DialogAppoint>()) return;
            ClientContext.Send(UpdateAppointTimesWriter.Instance.Writer(AppointTimesChangeType.NOCHANGE));
            ClientContext.Send(UpdateAppointTaskListWriter.Instance.Writer());
        });
        // Unlike the handler above, this one has no visibility check, so the task list is asked
        // for on whatever screen the player is.
        r.Broadcast(emRefreshFromPsType.APPOINTTASK, static _ => ClientContext.Send(UpdateAppointTaskListWriter.Instance.Writer()));
        // Both appointment research types share one row, so they open the same screen under the
        // same function id.
        r.Jump(JumpRow.Opens<DialogAppointMain>(AppointFunction), ResearchType.AppointTask, ResearchType.FishingAppointTask);
        r.Jump(JumpRow.Opens<DialogIimperialExamination>(ExaminationFunction), ResearchType.ImperialExamination);
        r.Jump(JumpRow.Opens<DialogOfficialPowerRoad>(PowerRoadFunction), ResearchType.OfficialPowerRoad);
        // The manager sits behind a lambda, so registering the table does not touch its Instance;
        // that happens when the entry is asked for it.
        r.Table(GameDBBatch.EnterGame, 104, new GameDBTableEntry("guanpin_data", () => OfficialIntroduceTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 105, new GameDBTableEntry("guanpin_promote_data", () => OfficialPromoteTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 106, new GameDBTableEntry("guanpin_dati_data", () => OfficialAnswerTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 107, new GameDBTableEntry("guanpin_time_data", () => OfficialApplyTimeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 128, new GameDBTableEntry("keju_data", () => IimperialExaminationTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 129, new GameDBTableEntry("dati_data", () => AnswerTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 139, new GameDBTableEntry("appoint_data", () => AppointTableManager.Instance));
    }
}
