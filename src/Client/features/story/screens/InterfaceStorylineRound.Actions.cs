/*
 * Carries out the player's taps on the story level screen and shows what the server answers. A
 * battle tap passes local checks and asks the server to inspect the level; the battle request goes
 * out only when OnDataChange brings back VALID. A story level plays its talk instead, reports the
 * pass when the talk ends, and StoryRoundPassed unlocks the next level from the answer. Sweeps,
 * bought challenges and rewards open dialogs of their own. The handlers share the current chapter
 * and level through m_InterfaceStorylineSectionStats and read them when they run, so a delayed
 * callback sees the selection of that moment.
 */
namespace Client;

public sealed partial class InterfaceStorylineRound
{
    public const uint InvalidTipId = 90001, ChapterLockTipId = 11956, LevelLockTipId = 11957, NotPlotTipId = 11107, PlotInvalidTipId = 11106, PlotLockTipId = 11105;
    public const uint PlotRewardTipId = 11109, NotSweepTipId = 41012, NotClearedTipId = 10295, BuyTextId = 10652, BoughtTipId = 10309;
    public const uint GoldLessTipId = 10082, BuyTimesTipId = 10757, Gold = 500000;
    public const float InspectShield = 10f;

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType != ZRDataType.CHAPTER || !ZRUIHelper.Instance.DialogVisible<InterfaceStorylineRound>()) return;
        var language = LanguageTableManager.Instance;
        switch ((SectionStatsEnum)type)
        {
            case SectionStatsEnum.UPDATECHAPTER or SectionStatsEnum.UPDATESINGLECHAPTER or SectionStatsEnum.UPDATESINGLELEVEL:
                RefreshRoundDetail();
                LoadRoundList();
                break;
            case SectionStatsEnum.UNLOCKCHAPTER:
                var data = m_InterfaceStorylineSectionStats;
                // The notice is shown here only if the model wants it at once and the chapter has
                // a table row. Clearing the id afterwards keeps the same chapter from being
                // announced twice; in the other cases the id stays set.
                if (data.WhetherImmediateDispalyNew && SceneTableManager.Instance.TryGetValue(data.UnlocksetStorylineSectionId, out var row))
                {
                    ZRUIHelper.Instance.GetInstance<DialogNewChapterUnlock>().Show(row);
                    data.UnlocksetStorylineSectionId = 0;
                }
                break;
            case SectionStatsEnum.CLEARPLOTLEVEL:
                if (obj is GoThroughStoryRoundStats stats) StoryRoundPassed(stats);
                else GameDebugLog.LogError("数据强转失败");
                break;
            case SectionStatsEnum.UPDATESWEEPTIMES:
                // The count comes from the notice itself, while ShowChallengesLeft takes it from
                // the model. Going through invariant text accepts whatever number type was boxed,
                // and null becomes an empty string.
                m_TextRapidStrikeFrequency.Content = language.ReplaceWord(language.GetContent(ChallengesTextId),
                    Decimal(CommonFunc.ToSafeInt32(Convert.ToString(obj, System.Globalization.CultureInfo.InvariantCulture))));
                break;
            case SectionStatsEnum.SWEEPSUCCESS or SectionStatsEnum.SWEEPDEFEAT:
                ShowChallengesLeft();
                break;
            case SectionStatsEnum.BUYLEVELCHALLENGENUMSUCCESS:
                ShowChallengesLeft();
                Tip(BoughtTipId);
                break;
            // The type test is part of the case, so a payload that isn't a byte matches nothing
            // and shows no message.
            case SectionStatsEnum.BUYLEVELCHALLENGENUMDEFEAT when obj is byte code:
                BuyChallengesRefused((BuyLevelChallengeNumReturnCode)code);
                break;
            case SectionStatsEnum.CHECKLEVELTASKSTATERETURN when obj is CheckLevelTaskStateReturnCode code:
                Inspected(code);
                break;
        }
    }

    private void ShowChallengesLeft()
    {
        var language = LanguageTableManager.Instance;
        m_TextRapidStrikeFrequency.Content = language.ReplaceWord(language.GetContent(ChallengesTextId), Decimal(m_InterfaceStorylineSectionStats.CurrentLeftOverRapidStrikeAmount));
        // Only levels of LevelType 2 get the buy button, the same type that TapToRapidStrike
        // demands; the story talk demands LevelType 1.
        if (m_InterfaceStorylineSectionStats.CurrentRoundSheetStats is { LevelType: 2 } level) ShowBuyButton(m_InterfaceStorylineSectionStats.CurrentLeftOverRapidStrikeAmount, level);
    }

    private static void Tip(uint textId) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(textId));

    private void TapToBattle()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Lvl_Start);
        CommonVariable.StartClickScaleTween(m_ButtonGoToBattle, BattleChecks);
    }

    /// <summary>
    /// Runs after the tap's scale tween. The order of the checks decides which tip the player sees:
    /// a locked level first, then a user level that is too low, then no challenges left.
    /// </summary>
    private void BattleChecks()
    {
        var data = m_InterfaceStorylineSectionStats;
        var round = data.CurrentRoundStats;
        var level = data.CurrentRoundSheetStats;
        // The pattern needs an existing object, so a null round passes here and ends without a tip
        // at the null check further down.
        if (round is { WhetherRoundUnlockset: false })
        {
            Tip(LockedTipId);
            return;
        }
        if (level != null && UserInfo.Instance.dwUserLevel < level.LevelLv)
        {
            Tip(LevelLowTipId);
            return;
        }
        if (round == null) return;
        if (round.CurrentRoundLeftOverChallengeAmount <= 0)
        {
            Tip(NoChallengesTipId);
            return;
        }
        // With drops left the inspection is asked for at once; with none left the player has to
        // confirm first. The shield keeps the button from sending a second request while the
        // answer is awaited: 10 seconds here, but 1 second before the message box, where the
        // confirm button does the sending.
        if (round.CurrentRoundLeftOverFallingAmount > 0)
        {
            ShieldSelectableTools.ShieldSelectable(m_ButtonGoToBattle, InspectShield, ShieldSelectableType.ENABLE);
            AskInspectRoundMissionStatus.Instance.Transmit(data.CurrentRoundId);
            return;
        }
        ShieldSelectableTools.ShieldSelectable(m_ButtonGoToBattle, 1f, ShieldSelectableType.ENABLE);
        MsgDlg.Show(string.Empty, LanguageTableManager.Instance.GetContent(NoDropsTextId),
            () => AskInspectRoundMissionStatus.Instance.Transmit(m_InterfaceStorylineSectionStats.CurrentRoundId), null, null, m_StrEnter, m_StrCallOff, default);
    }

    private void Inspected(CheckLevelTaskStateReturnCode code)
    {
        switch (code)
        {
            case CheckLevelTaskStateReturnCode.VALID: GoToBattle(); break;
            case CheckLevelTaskStateReturnCode.INVALIDID: Tip(InvalidTipId); break;
            case CheckLevelTaskStateReturnCode.CHAPTERLOCK: Tip(ChapterLockTipId); break;
            case CheckLevelTaskStateReturnCode.LEVELLOCK: Tip(LevelLockTipId); break;
            // The one refusal without a tip: it takes the player to the task dialog instead.
            case CheckLevelTaskStateReturnCode.SUBSTANDARD: ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.DialogTask, 0); break;
        }
    }

    /// <summary>Asks for the battle of the current level: normal chapters fight as story battles, hard ones as elite battles, and the return target is set.</summary>
    public void GoToBattle()
    {
        var data = m_InterfaceStorylineSectionStats;
        var navigation = ZRNavigationSystem.Instance;
        var type = BattleType.Pve;
        // The result can be ignored because a missing row fits neither case below: the type stays
        // Pve and the return target stays as it was.
        SceneTableManager.Instance.TryGetValue(data.CurrentOpenStorylineSectionId, out var row);
        switch (row?.sceneType)
        {
            case KindType.NORMAL:
                CommonVariable.S_TurnMainType = navigation.IsTaskLevel ? TurnMainType.TaskLevel : TurnMainType.Level;
                break;
            case KindType.DIFFICULTY:
                type = BattleType.EliteLevel;
                CommonVariable.S_TurnMainType = TurnMainType.Level;
                break;
        }
        // The flag counts for one battle only. Left set, the next normal battle would return to
        // the task level too.
        navigation.IsTaskLevel = false;
        ClientContext.Send(CmdBattleStartMessageDataRequest.Instance.Writer(data.CurrentOpenStorylineSectionId, data.CurrentRoundId, type, BattleSite.HomeCourt,
            string.Empty, string.Empty, BattleSign.None, string.Empty, string.Empty));
    }

    private void TapToStory()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Lvl_Start);
        CommonVariable.StartClickScaleTween(m_ButtonGoToStory, StoryChecks);
    }

    private void StoryChecks()
    {
        var data = m_InterfaceStorylineSectionStats;
        if (data.CurrentRoundStats is not { } round || data.CurrentRoundSheetStats is not { } level) return;
        if (level.LevelType != 1) { Tip(NotPlotTipId); return; }
        if (!round.WhetherRoundUnlockset) { Tip(LockedTipId); return; }
        if (UserInfo.Instance.dwUserLevel < level.LevelLv) { Tip(LevelLowTipId); return; }
        ShieldSelectableTools.ShieldSelectable(m_ButtonGoToStory, 0.5f, ShieldSelectableType.ENABLE);
        // The first action redraws the figure that GoToTalk removes, and the second reports the
        // pass, so nothing is reported before the talk has ended.
        GoToTalk(RefreshSkeletalAnime, () => AskGoThroughStroyRoundStats.Instance.Transmit(m_InterfaceStorylineSectionStats.CurrentRoundId));
    }

    /// <summary>Plays the current story level's talk; the actions run in order when it ends.</summary>
    public void GoToTalk(Action? action, Action? action2)
    {
        var data = m_InterfaceStorylineSectionStats;
        if (data.CurrentRoundSheetStats is not { LevelType: 1 } level || !TalkGroupTableManager.Instance.TryGetValue(level.TalkId, out var group)) return;
        // Done only after both checks have passed, so a level without a talk group keeps its
        // figure on screen.
        m_ParentRoundSkeletalAnime.DestroyAllChilds(true);
        DialogueHelper.OpenMissionSystemDialogueOne(EFilmType.NormalTalk, group, data.CurrentChapterSheetStats, action, action2, true);
    }

    private void StoryRoundPassed(GoThroughStoryRoundStats stats)
    {
        var data = m_InterfaceStorylineSectionStats;
        switch (stats.RetCode)
        {
            case ClearPlotLevelReturnCode.VALID:
                if (stats.WhetherUnlocksetNextRound)
                {
                    var chapter = data.CurrentStorylineSectionStats;
                    // Applies the unlock to the local model, so the redraw below doesn't have to
                    // wait for a fresh chapter list. If the next level isn't in this chapter's
                    // dictionary nothing is unlocked here, but the default level and the screen
                    // are still refreshed.
                    if (chapter != null && data.CurrentRoundSheetStats != null && chapter.DictionaryRound.TryGetValue(data.CurrentRoundSheetStats.NextLevelId, out var next))
                    {
                        next.WhetherRoundUnlockset = true;
                        chapter.TacitRoundId = next.RoundId;
                    }
                    data.RefreshTacitRoundId(data.CurrentOpenStorylineSectionId);
                    RefreshRoundDetail();
                    LoadRoundList();
                }
                else GameDebugLog.LogError("解锁下一关失败!");
                // The reward tip belongs to the first pass: an amount of 1 with the coin flag
                // shows it, an amount of 2 doesn't, even with the flag set.
                if (stats.GoThroughRoundAmount == 1 && stats.WhetherIncreaseCoin && LevelMonsterTableManager.Instance.TryGetValue(stats.RoundId, out var monster))
                {
                    var language = LanguageTableManager.Instance;
                    TipManager.Instance.ShowTip(language.ReplaceWords(language.GetContent(PlotRewardTipId), [monster.addExp, monster.addMoney]));
                }
                break;
            case ClearPlotLevelReturnCode.INVALIDID: Tip(PlotInvalidTipId); break;
            case ClearPlotLevelReturnCode.ISLOCK: Tip(PlotLockTipId); break;
            case ClearPlotLevelReturnCode.NOTPLOTLEVEL: Tip(NotPlotTipId); break;
            // A level that was already passed gives no tip and is simply selected again.
            case ClearPlotLevelReturnCode.HASCLEAR: SelectRound(data.CurrentRoundId); break;
        }
    }

    private void TapToReplayStory()
    {
        var data = m_InterfaceStorylineSectionStats;
        // A replay needs a passed level with a talk group; LevelType isn't checked here.
        if (data.CurrentRoundStats is not { WhetherRoundGoThrough: true } || data.CurrentRoundSheetStats is not { } level
            || !TalkGroupTableManager.Instance.TryGetValue(level.TalkId, out var group)) return;
        // The screen is hidden for the length of the talk, and the end action selects the current
        // level again. The second action is null, so a replay reports no pass.
        ShowDlg(false);
        DialogueHelper.OpenMissionSystemDialogueOne(EFilmType.NormalTalk, group, data.CurrentChapterSheetStats,
            () => SelectRound(m_InterfaceStorylineSectionStats.CurrentRoundId), null, true);
    }

    private void TapToRapidStrike()
    {
        var data = m_InterfaceStorylineSectionStats;
        // Checked in this order: the level type, whether the sweep function is open, then whether
        // the level was passed. Only the first and last give a tip from here.
        if (data.CurrentRoundSheetStats is not { LevelType: 2 }) { Tip(NotSweepTipId); return; }
        if (!FunctionEntranceTableManager.Instance.CanOpen(SweepFunction, true)) return;
        if (data.CurrentRoundStats is { WhetherRoundGoThrough: false }) { Tip(NotClearedTipId); return; }
        ZRUIHelper.Instance.GetInstance<DialogSweep>().SetSweepData();
    }

    private void TapToIncreaseChallengeAmount()
    {
        var language = LanguageTableManager.Instance;
        // The price is read from the constant table for the question's text only; the request is
        // built from the level id alone.
        MsgDlg.Show(string.Empty, language.ReplaceWord(language.GetContent(BuyTextId), Decimal(ConstTableManager.Instance.GetUintValue(ChallengePriceConst))),
            () => ClientContext.Send(AskBuyPurchaseNumberOfChallengeStats.Instance.Input(m_InterfaceStorylineSectionStats.CurrentRoundId)), null, null,
            string.Empty, string.Empty, default);
    }

    private static void BuyChallengesRefused(BuyLevelChallengeNumReturnCode code)
    {
        var language = LanguageTableManager.Instance;
        switch (code)
        {
            case BuyLevelChallengeNumReturnCode.INVALIDID: Tip(InvalidTipId); GameDebugLog.LogError("无效Id"); break;
            case BuyLevelChallengeNumReturnCode.GOLDLESS:
                // The text needs the item's name, so the item table is asked for it; without a row
                // the tip is shown with an empty name.
                TipManager.Instance.ShowTip(language.ReplaceWord(language.GetContent(GoldLessTipId),
                    ItemTableManager.Instance.TryGetValue(Gold, out var gold) ? gold.Name : string.Empty));
                break;
            case BuyLevelChallengeNumReturnCode.CONSTTABLEERROR: Tip(InvalidTipId); GameDebugLog.LogError("常量表异常"); break;
            case BuyLevelChallengeNumReturnCode.BUYTIMESNOTENOUGH: Tip(BuyTimesTipId); break;
        }
    }

    /// <summary>
    /// Both reward taps use the same dialog and differ only in the display method they call.
    /// </summary>
    private void TapToFirstGoThroughReward() => ZRUIHelper.Instance.GetInstance<InterfaceStorylineRoundReward>().DisplayGoThroughReward();

    private void TapToRapidStrikeReward() => ZRUIHelper.Instance.GetInstance<InterfaceStorylineRoundReward>().DisplayRapidStrikeReward();

    private void TapToBattleArray() => ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.ShowDialogEmbattle, 0);
}
