/*
 * Collects what the servant share hands to the feature registry in one Register call: two dialogs
 * opened by name, two jumps guarded by a function id, the readers for server messages, a reset
 * step and the tables of the EnterGame batch. It runs no servant logic itself. The readers and
 * dialogs named here do the work later, and they meet in the shared DialogServantData, which the
 * reset step clears. The reset and the tables are passed as lambdas, so their singletons are not
 * reached until the registry calls them.
 */
namespace Client;

/// <summary>
/// The servant share's registration: the servant list, single-servant, formation, palace, talent,
/// treasure, feeding, restore and target-servant messages, the servant data cleared with the player
/// record, the jump to the talents screen and the servant tables.
/// </summary>
public sealed class ServantFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint EmbattleFunction = 10045, AccomplishmentFunction = 10046;

    /// <summary>
    /// A new servant message needs its reader added here, next to the others.
    /// </summary>
    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogEmbattle>("DialogEmbattle");
        // Both research types lead to the same dialog under the one function id 10045.
        r.Jump(JumpRow.Opens<DialogEmbattle>(EmbattleFunction), ResearchType.ShowDialogEmbattle, ResearchType.EmbattleServant);
        r.Entrance<DialogTreasure>("DialogTreasure");
        r.Response<ServantRestoreReader>();
        r.Response<GetTargetServantAttributeReader>();
        r.Response<UpdatePalacePowerReader>();
        r.Response<UpdateServantListReader>();
        r.Response<UpdateServantReader>();
        r.Response<UpdateServantEmbattleReader>();
        r.Response<AccomplishmentMessageResponse>();
        r.Response<UseDebrisResponse>();
        r.Response<UpdateTreasureListReader>();
        r.Response<ChangeTreasureReader>();
        r.Response<CmdReceiveGetCurrentServantEatInfoFromLs>();
        r.Response<CmdReceiveGetUserFoodListFromLs>();
        r.Response<CmdReceiveServantEatFoodSingleFromLs>();
        r.Response<CmdReceiveServantEatFoodMultiFromLs>();
        r.Jump(JumpRow.Opens<DialogServantAccomplishment>(AccomplishmentFunction), ResearchType.ServantAccomplishment);
        // The data object is looked up when the step runs, so the reset clears the instance in use
        // at that moment.
        r.Reset(UserInfoResetStep.ServantData, static () => ZRDataSubjectManager.Instance.GetData<DialogServantData>().Clear());
        r.Table(GameDBBatch.EnterGame, 22, new GameDBTableEntry("pcExp_lv_data", () => ServantExpTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 27, new GameDBTableEntry("job_data", () => JobTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 31, new GameDBTableEntry("zhenbao_data", () => TreasureTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 32, new GameDBTableEntry("zhenbao_tz_data", () => TreasureSuitTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 34, new GameDBTableEntry("rebirth_data", () => RestoreTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 35, new GameDBTableEntry("caiyi_data", () => AccomplishmentTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 36, new GameDBTableEntry("caiyi_spExp_data", () => AccomplishmentDebrisExpTabelManager.Instance));
        r.Table(GameDBBatch.EnterGame, 37, new GameDBTableEntry("caiyi_exp_data", () => AccomplishmentUpgradeExpTableManager.Instance));
    }
}
