/*
 * Answers the screens' questions about the guide from the engine's finish flag, its current key
 * step and step row, the player's level and the finished key steps. Answers are worked out again
 * on each call, with nothing cached here. Guide ids go to the level and key-step lookups, while
 * `CurStepId` and `m_CurCruxStep` are compared with step numbers, so the kinds must not be mixed.
 * A few methods also act: they cancel the highlight on `m_UiGo`, shorten the step queue or trigger
 * the fragment-compose guide.
 */
namespace Client;

/// <summary>The guide queries and actions that the screens of other features ask.</summary>
public sealed partial class GuideSystem
{
    private bool Unfinished => !m_GuideIsFinish;

    /// <summary>
    /// 0 stands for no current step, so comparing with a non-zero id needs no null check of its
    /// own.
    /// </summary>
    private uint CurStepId => Prop_CurStepData?.Id ?? 0;

    private static uint Level => UserInfo.Instance.dwUserLevel;

    /// <summary>The player is at guide <paramref name="guideId"/>'s level, the engine runs and that guide's key step is not finished.</summary>
    private bool DueAtLevel(uint guideId) =>
        Level == AllFunctionOpenTableManager.Instance.GetGuideLevel(guideId) && Unfinished && !GetGuideCruxStepIsFinish(guideId);

    public bool IsInGuide() => Unfinished && m_IsInGuide;

    /// <summary>
    /// The first six key steps count even once the engine has finished; 29002 counts only before
    /// that.
    /// </summary>
    public bool IsInServantGuide() => m_CurCruxStep is 10070 or 30004 or 44004 or 45004 or 51002 or 53002 || (Unfinished && m_CurCruxStep == 29002);

    /// <summary>With no current step the level-9 and level-12 answers are false.</summary>
    public bool IsShowEdict()
    {
        if (GetGuideIsFinish()) return false;
        // Levels match exactly: at level 9 only step 46007 gives true, while level 10 gives true
        // whatever the step.
        return Level switch
        {
            12 => CurStepId == 47007,
            9 => CurStepId == 46007,
            5 => !GetGuideCruxStepIsFinish(10017),
            _ => true,
        };
    }

    /// <summary>
    /// No level test here, so it can hold at any level.
    /// </summary>
    public bool IsShowQingAnGuide() => Unfinished && !GetGuideCruxStepIsFinish(10030);

    /// <summary>
    /// `DueAtLevel` wants the exact level: if the guide's level were 20, a player at 21 would get
    /// false even with the key step open.
    /// </summary>
    public bool IsShowBaiFangGuide() => DueAtLevel(10043);

    public bool IsShowGardenGuide() => DueAtLevel(10032);

    public bool IsShowArenaGuide() => DueAtLevel(10045);

    public bool IsInBiographyGuide() => DueAtLevel(10043);

    public bool IsFishGuide() => DueAtLevel(10057);

    public bool IsCookGuide() => DueAtLevel(10058);

    public bool IsMaterialChapterGuide() => DueAtLevel(10059);

    public bool IsInKeJuGuide() => DueAtLevel(10068);

    /// <summary>
    /// The level comes from guide 10016 but the key step from 10017, so `DueAtLevel` cannot serve.
    /// </summary>
    public bool IsEmbattleGuide() =>
        Unfinished && Level == AllFunctionOpenTableManager.Instance.GetGuideLevel(10016) && !GetGuideCruxStepIsFinish(10017);

    /// <summary>
    /// `Unfinished` gates both ids, because `or` joins them inside the pattern.
    /// </summary>
    public bool IsGardenHarvestGuide() => Unfinished && CurStepId is 55007 or 55008;

    /// <summary>
    /// Ignores whether guide 10032's key step is finished, unlike `IsShowGardenGuide`.
    /// </summary>
    private bool AtGardenLevel => Unfinished && Level == AllFunctionOpenTableManager.Instance.GetGuideLevel(10032);

    /// <summary>
    /// Both ends of the range count, and at least one step must still be queued.
    /// </summary>
    public bool IsShowPresentFlowerGuide() => AtGardenLevel && CurStepId is >= 55011 and <= 55014 && m_CurGuideStepQueue.Count > 0;

    public bool IsPresentFlowerBtnGuide() => AtGardenLevel && CurStepId == 55015;

    public bool IsFertilizeGuide() => AtGardenLevel && CurStepId == 55007;

    public bool IsShowAdventureTalk() =>
        Prop_CurStepData != null && Level == AllFunctionOpenTableManager.Instance.GetGuideLevel(10035) && CurStepId == 42006;

    /// <summary>
    /// 0 means either no current step or one not listed; step 48001, for example, gives 2.
    /// </summary>
    public int IsBuildingNpcGuide() => Prop_CurStepData == null ? 0 : CurStepId switch
    {
        10150 or 52001 or 58001 or 58018 or 58022 or 69008 => 1,
        35001 or 48001 or 73001 => 2,
        61001 => 3,
        _ => 0,
    };

    public bool IsInPieceComposeGuide() => Unfinished && Prop_CurStepData != null && m_CurCruxStep == 54002 && !GetGuideCruxStepIsFinish(10051);

    public bool IsInAnswerGuide() => Unfinished && m_CurCruxStep == 10157;

    public bool IsInChapterGuide() => Unfinished && m_CurCruxStep == 10162;

    public bool IsInCookingGuide() => Unfinished && m_CurCruxStep == 60004;

    public bool IsInCatToyGuideStep() => Unfinished && CurStepId == 58010;

    public bool IsChatGuide() => Unfinished && CurStepId == 67000;

    /// <summary>False only while the current step points at the task reward button.</summary>
    public bool IsInTaskReceiveRewardGuide() => GetGuideIsFinish() || Prop_CurStepData == null || Prop_CurStepData.ControlUiName != "GuideDialogRewardBtn";

    /// <summary>
    /// The id test comes first and proves the row is not null, which the `!` relies on.
    /// </summary>
    public bool IsInTaskAfterReceiveRewardGuide() => Unfinished && CurStepId == 27002 && Prop_CurStepData!.ControlUiName == "GuideDialogRewardBtn";

    public bool IsOfficalGuideFinish(uint buildingId) =>
        buildingId == 1003 && !GetGuideCruxStepIsFinish(10062) && Level == AllFunctionOpenTableManager.Instance.GetGuideLevel(10025);

    public bool IsOfficalImperial() => UserInfo.Instance.OfficialGrade > 1;

    /// <summary>The line-up's placement steps take the tap on their target; true also with no step shown.</summary>
    public bool GuideEmbattle(EmbattlePositionType type)
    {
        if (Prop_CurStepData == null) return true;
        // Step and position must match as a pair: 10068 with position Three gives false and leaves
        // the highlight alone.
        if ((CurStepId == 10068 && type == EmbattlePositionType.One) || (CurStepId == 10069 && type == EmbattlePositionType.Three))
        {
            if (m_UiGo != null) CancelHightLight(m_UiGo);
            return true;
        }
        return false;
    }

    public bool GuideDropChangeSkin()
    {
        // Without a target the answer is false, whereas `GuideEmbattle` still accepts a matching
        // tap.
        if (!Unfinished || GetGuideCruxStepIsFinish(10021) || m_UiGo == null) return false;
        CancelHightLight(m_UiGo);
        return true;
    }

    /// <summary>Drops the cooking guide's queued steps down to 2 (at most 9 of them) and takes the tap on the current target.</summary>
    public void SkipCookingGuide()
    {
        if (!Unfinished || Prop_CurStepData == null || m_CurCruxStep != 60004 || m_CurGuideStepQueue.Count < 2 || m_UiGo == null) return;
        // With 8 queued, 6 go and 2 stay; with 12, the cap stops at 9 and 3 stay.
        for (int dropped = 0; m_CurGuideStepQueue.Count > 2 && dropped < 9; dropped++) m_CurGuideStepQueue.Dequeue();
        CancelHightLight(m_UiGo);
    }

    /// <summary>Starts the fragment-compose guide on the main screen when a bag item composes a servant not owned yet.</summary>
    public void ShowPieceComposeGuide(bool isInItem)
    {
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        if (GetGuideIsFinish() || GetGuideCruxStepIsFinish(10051) || main.IsInItemGuide) return;
        if (!HasComposablePiece()) return;
        // Set before the draw dialog is checked, so a call made while that dialog is visible also
        // makes later calls return early for as long as the flag stays set.
        main.IsInItemGuide = true;
        if (ZRUIHelper.Instance.DialogVisible<DialogDrawCard>()) return;
        main.ShutUpAllDialogExMain();
        if (isInItem) MainDlg.ShowMust();
        else MainDlg.Show();
        Trigger(10051, MainDlg.Screen);
    }

    private static bool HasComposablePiece()
    {
        var servants = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        var merge = MergeCardTableManager.Instance;
        foreach (var item in ZRDataSubjectManager.Instance.GetData<DialogItemData>().ItemList)
        {
            foreach (var role in RoleTableManager.Instance.GetManualList())
            {
                if (!merge.TryGetValue(role.Id, out var row)) continue;
                if (row.needPieceId != item.Id) continue;
                if (servants.GetContainsServant(role.Id)) continue;
                // Each bag entry is judged alone: if 30 pieces are needed, two entries of 20 do
                // not add up.
                if (item.Count >= row.needPieceNum) return true;
            }
        }
        return false;
    }
}
