using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The achievements, rankings and manual's registration: the ranking and manual replies, the broadcast that asks for the own rank again, the
/// achievement data reset with the player record, the jumps to achievements, the manual and the
/// ranking, and the achievement and ranking tables.
/// </summary>
public sealed class AchievementFeature : IClientFeature
{
    /// <summary>The function id its jumps check.</summary>
    public const uint ManualFunction = 10012;

    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogAchievement>("DialogAchievement");
        r.Entrance("DialogAchievement_Finished", static () => ZRUIHelper.Instance.GetInstance<DialogAchievement>().ShowFinished());
        r.Entrance<DialogManual>("DialogManual");
        // the rank board opens on the combat-power board, only while its function is open
        r.Entrance("DialogRank", static () => { if (FunctionEntranceTableManager.Instance.CanOpen(DialogRank.RankFunction, true)) ZRUIHelper.Instance.GetInstance<DialogRank>().ShowRank(DialogRank.CombatPowerBoard); });
        r.Response<CmdUpdateAchievementResponseData>();
        r.Response<CmdUpdateSingleAchievementResponseData>();
        r.Response<CmdSubmitAchievementPointResponseData>();
        r.Response<CmdUpdateAchievementTitleResponseData>();
        r.Response<CmdGetAchievementRewardResponseData>();
        r.Response<CmdReceiveAchievementPointResponseData>();
        r.Response<CmdDeliverPointRewardRecordResponseData>();
        r.Response<CmdGetOwnRankResponseData>();
        r.Response<CmdMatchRankVersionResponseData>();
        r.Response<CmdUpdateRankResponseData>();
        r.Response<CmdUpdateManualResponseData>();
        r.Response<CmdComposeCardResponseData>();
        // made here: the broadcasts that send it can come on any screen
        _ = CmdGetOwnRankRequestData.Instance;
        r.Broadcast(emRefreshFromPsType.BroadCastRankToClient, static _ => ClientContext.Send(CmdGetOwnRankRequestData.Instance.CreateNewWriter()));
        r.Jump(JumpRow.Opens<DialogAchievement>(DialogAchievementData.AchievementFunction), ResearchType.Accomplishments);
        r.Jump(JumpRow.Opens<DialogManual>(ManualFunction), ResearchType.Manual);
        r.Jump(JumpRow.Does(DialogRank.RankFunction, static () => Get<DialogRank>().ShowRank(DialogRank.CombatPowerBoard)), ResearchType.TenInTheList, ResearchType.OnehundredInTheList);
        r.Reset(UserInfoResetStep.AchievementData, static () => ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().Reset());
        r.Table(GameDBBatch.EnterGame, 68, new GameDBTableEntry("achievement_data", () => AchievementTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 69, new GameDBTableEntry("achievement_chenghao_data", () => AchievementTitleTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 78, new GameDBTableEntry("rank_type_data", () => RankTypeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 79, new GameDBTableEntry("rank_list_data", () => RankTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 80, new GameDBTableEntry("rank_jl_data", () => RankRewardTableManager.Instance));
    }
}
