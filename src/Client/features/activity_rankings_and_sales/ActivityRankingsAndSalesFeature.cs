namespace Client;

/// <summary>The ranking and sale activities' registration: the fortune cat, reward conversion and wishing fountain tables.</summary>
public sealed class ActivityRankingsAndSalesFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Table(GameDBBatch.EnterGame, 126, new GameDBTableEntry("activity_zhaocai_data", () => FortuneCatTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 127, new GameDBTableEntry("change_data", () => RewardConversionTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 130, new GameDBTableEntry("wishing_well_data", () => FontanaDiTreviTableManager.Instance));
    }
}
