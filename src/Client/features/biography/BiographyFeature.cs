namespace Client;

/// <summary>
/// The biographies' registration: the module 20 answers, the daily biography broadcast (the list
/// and the online rewards asked again), the jumps to the biography screen and its tables.
/// </summary>
public sealed class BiographyFeature : IClientFeature
{
    /// <summary>The function id its jumps check.</summary>
    public const uint BiographyFunction = 10019;

    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogBiography>("DialogBiography");
        r.Response<BuyBiographyChallengeReader>();
        r.Response<BiographyListReader>();
        r.Response<BiographyChallengeReader>();
        r.Response<GetBiographyStarRewardReader>();
        r.Response<GetBiographyFinishRewardReader>();
        r.Response<BiographySweepReader>();
        // made here: the broadcasts that send these can come on any screen
        _ = BiographyListWriter.Instance;
        _ = OnlineRewardListWriter.Instance;
        r.Broadcast(emRefreshFromPsType.BIOGRAPHY, static _ =>
        {
            ClientContext.Send(BiographyListWriter.Instance.Writer());
            ClientContext.Send(OnlineRewardListWriter.Instance.Writer());
        });
        r.Jump(JumpRow.Opens<DialogBiography>(BiographyFunction), ResearchType.Biography);
        r.JumpExecute(JumpRow.Opens<DialogBiography>(BiographyFunction), 500115);
        r.JumpLevel(JumpRow.Opens<DialogBiography>(BiographyFunction), 51);
        r.Table(GameDBBatch.EnterGame, 66, new GameDBTableEntry("zhuanji_data", () => BiographyTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 67, new GameDBTableEntry("zhuanji_guanka_data", () => BiographyLevelTableManager.Instance));
    }
}
