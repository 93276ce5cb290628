using Protocol.Messages;
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The story chapters' registration: the story progress messages of modules 3 and 80, the hourly level broadcasts (each hour, one hour over, all
/// over), the reset of the sweep counts and the biography reset; the jumps to the chapters, levels,
/// biographies, material chapters and the plot review, the story levels' own rows; the biography,
/// stroll, material, talk, NPC and scene tables.
/// </summary>
public sealed class StoryFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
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
        r.Response<BiographyListReader>();
        r.Response<BiographyChallengeReader>();
        r.Response<BiographySweepReader>();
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
        r.Jump(JumpRow.Opens<DialogBiography>(10019), ResearchType.Biography);
        r.Jump(JumpRow.Opens<DialogMaterialChapter>(10069), ResearchType.MaterialDuplication, ResearchType.MaterialLevel);
        r.Jump(JumpRow.Opens<DialogMaterialOfChapter>(10069), ResearchType.MaterialDuplicationLevel);
        r.Jump(JumpRow.Opens<DialogStory>(10092), ResearchType.PlotReview);
        r.Jump(JumpRow.Does(10016, static () => { var s = Get<InterfaceStorylineSection>(); s.Open(s.CurrentStorylineSectionEnum); }),
            ResearchType.ShowDialogChapter, ResearchType.LevelStar);
        r.Jump(JumpRow.Does(10016, static () => Get<InterfaceStorylineSection>().OpenNewestSectionRoundViaEnum(KindType.NORMAL)), ResearchType.GeneralLevel, ResearchType.Level);
        r.Jump(JumpRow.Does(10016, static () => Get<InterfaceStorylineSection>().OpenNewestSectionRoundViaEnum(KindType.DIFFICULTY)), ResearchType.EliteLevel);
        r.Jump(JumpRow.Opens<DialogMaterialChapter>(10069, static _ => Open<DialogMaterialOfChapter>()), ResearchType.DialogMaterialDuplication);
        r.JumpExecute(JumpRow.Opens<DialogMaterialChapter>(10069), 500110);
        r.JumpExecute(JumpRow.Opens<DialogBiography>(10019), 500115);
        r.JumpLevel(JumpRow.Does(10016, static () => Get<InterfaceStorylineSection>().OpenCurrentSectionRound()), 1);
        r.JumpLevel(JumpRow.Opens<DialogBiography>(10019), 51);
        r.Table(GameDBBatch.EnterGame, 66, new GameDBTableEntry("zhuanji_data", () => BiographyTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 67, new GameDBTableEntry("zhuanji_guanka_data", () => BiographyLevelTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 120, new GameDBTableEntry("stroll_talk_changjing_data", () => CourtRambleSceneTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 176, new GameDBTableEntry("cailiaofb_type_data", () => MaterialChapterTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 177, new GameDBTableEntry("cailiaofb_lv_data", () => MaterialSmallChapterTableManager.Instance));
        r.Table(GameDBBatch.Role, 1, new GameDBTableEntry("npc_data", () => NpcInfoManager.Instance, sexDependent: false));
        r.Table(GameDBBatch.Role, 2, new GameDBTableEntry("npcsay_data", () => NpcTalkInfoManager.Instance, sexDependent: false));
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
