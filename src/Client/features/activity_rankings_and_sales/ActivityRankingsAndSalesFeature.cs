/*
 * Hooks the ranking and sale activities into the client through one call to Register. The reply
 * readers are registered by type, so the registry is told which class handles a reply but no
 * reader is built here. The three configuration tables join the EnterGame batch, each with a
 * number, a table name and a delegate that yields its manager.
 */
namespace Client;

/// <summary>The ranking and sale activities' registration: the limited-time mall's, the flash sale's, the five rankings', the treasure hunts', the fortune cat's and the wishing fountain's replies and the fortune cat, reward conversion and wishing fountain tables.</summary>
public sealed class ActivityRankingsAndSalesFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Response<TimedMallListReader>();
        r.Response<TimedMallBuyItemReader>();
        r.Response<SecKillMallListReader>();
        r.Response<SecKillMallBuyItemReader>();
        r.Response<UpdateCombatPowerRankReader>();
        r.Response<UpdateLevelRankReader>();
        r.Response<UpdateOfficialRankReader>();
        r.Response<UpdateConsumeRankReader>();
        r.Response<UpdatePayRankReader>();
        r.Response<UpdateTimedFukubukuroRecordListReader>();
        r.Response<UseFukubukuroReader>();
        r.Response<RewardConversionListReader>();
        r.Response<UseRewardConversionReader>();
        r.Response<ReceiveTreasureInitInfo>();
        r.Response<ReceiveTreasureHuntingTargetItem>();
        r.Response<ReceiveTenTreasureHuntingTargetItem>();
        r.Response<ReceiveTreasureHuntingTotalRewardResult>();
        r.Response<ReceiveTreasureHuntingNormalDataResponse>();
        r.Response<ReceiveTreasureHuntingNormalTargetItem>();
        r.Response<ReceiveTreasureHuntingNormalTotalRewardResult>();
        r.Response<ReceiveTreasureHuntingNormalRefreshResponse>();
        r.Response<UpdateFortuneCatReader>();
        r.Response<UseFortuneCatReader>();
        r.Response<FontanaDiTreviReader>();
        r.Response<UseFontanaDiTreviReader>();
        // The manager is passed as a lambda, so its Instance is touched only when the registry
        // invokes the delegate, not while features are registering. The numbers 126, 127 and 130
        // differ within the batch; a table added here needs one of its own.
        r.Table(GameDBBatch.EnterGame, 126, new GameDBTableEntry("activity_zhaocai_data", () => FortuneCatTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 127, new GameDBTableEntry("change_data", () => RewardConversionTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 130, new GameDBTableEntry("wishing_well_data", () => FontanaDiTreviTableManager.Instance));
    }
}
