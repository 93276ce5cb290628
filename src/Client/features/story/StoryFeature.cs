namespace Client;

/// <summary>
/// The story chapters' registration: the hourly level broadcasts (each hour, one hour over, all
/// over), the reset of the sweep counts and the biography reset.
/// </summary>
public sealed class StoryFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        for (var hour = emRefreshFromPsType.ZEROOCLOCKOPENLEVEL; hour <= emRefreshFromPsType.TWENTYFOUROCLOCKOPENLEVEL; hour++)
            r.Broadcast(hour, static reader =>
            {
                RefreshHour(reader);
                InterfaceStorylineSectionStats.Instance.OpenIntegralPointFallingRound();
            });
        r.Broadcast(emRefreshFromPsType.SINGLEOVEROCLOCKOPENLEVEL, RefreshHour);
        r.Broadcast(emRefreshFromPsType.ALLOVEROCLOCKOPENLEVEL, static reader =>
        {
            RefreshHour(reader);
            InterfaceStorylineSectionStats.Instance.ShutWholeIntegralPointFallingRounds();
        });
        r.Broadcast(emRefreshFromPsType.RESETSWEEPTIMES, static _ => ResetSweeps());
        r.Broadcast(emRefreshFromPsType.BIOGRAPHY, static _ =>
        {
            ClientContext.Send(BiographyListWriter.Instance.Writer());
            ClientContext.Send(OnlineRewardListWriter.Instance.Writer());
        });
    }

    /// <summary>Stores the hour's id and asks for the story statistics again.</summary>
    private static void RefreshHour(Wq.Engine.Net.AbstractBinaryMsgReader reader)
    {
        UserInfo.Instance.CurOClockTimeId = reader.ReadUint32();
        ClientContext.Send(AskRefreshStorylineSectionStats.Instance.CreateNewWriter());
    }

    /// <summary>Asks for the statistics again, and with a round shown also for its challenge count when the round is known.</summary>
    private static void ResetSweeps()
    {
        ClientContext.Send(AskRefreshStorylineSectionStats.Instance.CreateNewWriter());
        if (!ZRUIHelper.Instance.DialogVisible<InterfaceStorylineRound>()) return;
        uint round = InterfaceStorylineSectionStats.Instance.CurrentRoundId;
        if (LevelTableManager.Instance.ContainsKey(round)) ClientContext.Send(AskClearChallengeFrequencyStats.Instance.Input(round));
    }
}
