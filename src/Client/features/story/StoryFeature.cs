using Protocol.Messages;
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The story chapters' registration: where the dialogue screen comes from; the navigation's jumps
/// into levels and plot talks; the story progress messages of modules 3 and 80, the hourly level broadcasts (each hour, one hour over, all
/// over) and the reset of the sweep counts; the jumps to the chapters, levels and the plot review,
/// the story levels' own rows; the stroll, talk, NPC and scene tables.
/// </summary>
public sealed class StoryFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint ChapterFunction = 10016, PlotReviewFunction = 10092;

    public void Register(FeatureRegistry r)
    {
        r.Entrance("DialogChapter", static () => ZRUIHelper.Instance.GetInstance<InterfaceStorylineSection>().Open(KindType.NORMAL));
        r.Response<RespondRefreshStorylineSectionStats>();
        r.Response<RespondUnlocksetStorylineSectionStats>();
        r.Response<RespondAchieveStorylineSectionStarRewardStats>();
        r.Response<RespondRefreshOneStorylineSectionStats>();
        r.Response<RespondRefreshOddRoundStats>();
        r.Response<RespondClearChallengeFrequencyStats>();
        r.Response<RespondRapidStrikeStats>();
        r.Response<RespondRefreshEnemyBattleArrayStats>();
        r.Response<RespondPurchaseNumberOfChallengeStats>();
        r.Response<RespondGoThroughStroyRoundStats>();
        r.Response<RespondFinishSelectDialogueAnswerStatus>();
        r.Response<RespondRefreshDialogueAnswerStatus>();
        r.Response<RespondInspectRoundMissionStatus>();
        r.Response<ResponseUpdateStoryData>();
        r.Response<ResponseUpdateSingleStoryChapterData>();
        r.Response<ResponseUpdateSingleStoryRoundData>();
        // made here: the broadcasts that send these can come on any screen
        _ = AskRefreshStorylineSectionStats.Instance;
        _ = AskClearChallengeFrequencyStats.Instance;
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
        r.Provide<IStoryJumps>(new StoryJumps());
        r.Provide<IDialoguePlayerSource>(new DialogueSource());
        r.Jump(JumpRow.Opens<DialogStory>(PlotReviewFunction), ResearchType.PlotReview);
        r.Jump(JumpRow.Does(ChapterFunction, static () => { var s = Get<InterfaceStorylineSection>(); s.Open(s.CurrentStorylineSectionEnum); }),
            ResearchType.ShowDialogChapter, ResearchType.LevelStar);
        r.Jump(JumpRow.Does(ChapterFunction, static () => Get<InterfaceStorylineSection>().OpenNewestSectionRoundViaEnum(KindType.NORMAL)), ResearchType.GeneralLevel, ResearchType.Level);
        r.Jump(JumpRow.Does(ChapterFunction, static () => Get<InterfaceStorylineSection>().OpenNewestSectionRoundViaEnum(KindType.DIFFICULTY)), ResearchType.EliteLevel);
        r.JumpLevel(JumpRow.Does(ChapterFunction, static () => Get<InterfaceStorylineSection>().OpenCurrentSectionRound()), 1);
        r.Table(GameDBBatch.EnterGame, 120, new GameDBTableEntry("stroll_talk_changjing_data", () => CourtRambleSceneTableManager.Instance));
        r.Table(GameDBBatch.Role, 1, new GameDBTableEntry("npc_data", () => NpcInfoManager.Instance, sexDependent: false));
        r.Table(GameDBBatch.Role, 4, new GameDBTableEntry("talk_data", () => TalkTableManager.Instance, sexDependent: true));
        r.Table(GameDBBatch.Role, 5, new GameDBTableEntry("talk_group_data", () => TalkGroupTableManager.Instance, sexDependent: true));
        r.Table(GameDBBatch.Role, 6, new GameDBTableEntry("stroll_talk_data", () => CourtRambleTalkTableManager.Instance, sexDependent: true));
        r.Table(GameDBBatch.Role, 7, new GameDBTableEntry("stroll_talk_group_data", () => CourtRambleTableManager.Instance, sexDependent: true));
        r.Table(GameDBBatch.Role, 12, new GameDBTableEntry("scene_data", () => SceneTableManager.Instance, sexDependent: true));
    }

    /// <summary>Stores the hour's id and asks for the story statistics again.</summary>
    private static void RefreshHour(Wq.Engine.Net.AbstractBinaryMsgReader reader)
    {
        UserInfo.Instance.CurOClockTimeId = BroadcastMessage.Value.Read(reader).Number;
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
