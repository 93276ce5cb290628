using System.Numerics;

namespace Client;

/// <summary>
/// The level screen of one story chapter: its levels as rows, the current level's detail (recommended
/// power or level, challenges left, reward buttons), the boss model, the chapter name on an unrolling
/// scroll and the star-reward chests. Battle levels are inspected by the server and then started;
/// story levels play their talk and are reported passed. Everything shown comes from the story progress model.
/// </summary>
public sealed partial class InterfaceStorylineRound : ZRUIDialogBase, ZRUIObserver
{
    public const uint EnterTextId = 10071, CallOffTextId = 10072, ChestTitleTextId = 11483, SweepTextId = 11066, BattleTextId = 11068, StoryTextId = 11067;
    public const uint RecommendPowerTextId = 10289, ChallengesTextId = 10290, SweepRewardTextId = 10291, FirstClearTextId = 10292, NeedLevelTextId = 10379;
    public const uint LockedTipId = 10294, LevelLowTipId = 10296, NoChallengesTipId = 10306, NoDropsTextId = 10297;
    public const uint SweepFunction = 10040, ChallengePriceConst = 10043;
    private static readonly Vector2 s_eastReelStart = new(-279.3f, 56.2f);

    private Image m_ImageRoundBackground = null!;
    private Button m_ButtonStory = null!;
    private GameObject m_ParentRoundSkeletalAnime = null!;
    private GameObject m_OrigionalObjectRoundSkeletalAnime = null!;
    private Image m_ImageStorylineSectionWhatItCallBackground = null!;
    private Text m_TextCurentrStorylineSectionWhatItCall = null!;
    private Image m_ImageWestStorylineSectionScrollBackground = null!;
    private Image m_ImageEastStorylineSectionScrollBackground = null!;
    private Button m_ButtonFirstGoThroughReward = null!;
    private Image m_ImageNotGoThroughRoundReward = null!;
    private Image m_ImageGoThroughRoundReward = null!;
    private Text m_TextForemostGoThroughRewardButton = null!;
    private Button m_ButtonRapidStrikeReward = null!;
    private Text m_TextRapidStrikeRewardButton = null!;
    private Button m_ButtonGoToBattle = null!;
    private Text m_TextGoToBattleButton = null!;
    private Image m_ImageRecommendBattleEffectiveness = null!;
    private Text m_TextRecommendBattleEffectiveness = null!;
    private Button m_ButtonGoToStory = null!;
    private Text m_TextGoToStoryButton = null!;
    private Image m_ImageRecommendLv = null!;
    private Text m_TextRecommendLv = null!;
    private Button m_ButtnRapidStrike = null!;
    private Text m_TextRapidStrikeButton = null!;
    private Text m_TextRapidStrikeRecommendBattleEffectiveness = null!;
    private Image m_ImageRapidStrikeFrequency = null!;
    private Text m_TextRapidStrikeFrequency = null!;
    private Text m_TextRapidStrikeTicking = null!;
    private Button m_ButtonIncreaseChallengeAmount = null!;
    private Image m_ImageRoundShade = null!;
    private string m_StrEnter = string.Empty;
    private string m_StrCallOff = string.Empty;
    private InterfaceStorylineSectionStats m_InterfaceStorylineSectionStats = null!;
    private DialogPublicUI? m_InterfaceCommunal;
    private ZRUIDialogBase? m_InterfaceMall;
    private Tween? m_StorylineSectionWahtItCallScrollAnime;
    private Tween? m_EastStorylineSectionBackgroundSrollAnime;
    private bool m_WhetherAnimePulseOn;

    public Button BattleButton => m_ButtonGoToBattle;
    public Button StoryButton => m_ButtonGoToStory;
    public Button SweepButton => m_ButtnRapidStrike;
    public Button BuyChallengesButton => m_ButtonIncreaseChallengeAmount;
    public Button FirstClearRewardButton => m_ButtonFirstGoThroughReward;
    public Button SweepRewardButton => m_ButtonRapidStrikeReward;
    public string ChapterTitle => m_TextCurentrStorylineSectionWhatItCall.Content;
    public string RecommendText => m_TextRecommendBattleEffectiveness.Content;
    public string NeedLevelText => m_TextRecommendLv.Content;
    public string ChallengesText => m_TextRapidStrikeFrequency.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_ImageRoundBackground = Ctrl<ZRUIImage>("LevelBg").image;
        m_ButtonStory = Clicks("PlotBtn", TapToReplayStory);
        m_ParentRoundSkeletalAnime = Ctrl<ZRUIImage>("LevelSkeletonAnimParent").GameObject;
        m_OrigionalObjectRoundSkeletalAnime = Ctrl<ZRUIImage>("LevelSkeletonAnim").GameObject;
        m_OrigionalObjectRoundSkeletalAnime.SetActive(false);
        m_ImageStorylineSectionWhatItCallBackground = Ctrl<ZRUIImage>("ChapterNameBg").image;
        m_TextCurentrStorylineSectionWhatItCall = Ctrl<ZRUIText>("CurChapterName").text;
        m_ImageWestStorylineSectionScrollBackground = Ctrl<ZRUIImage>("LeftChapterBgReel").image;
        m_ImageEastStorylineSectionScrollBackground = Ctrl<ZRUIImage>("RightChapterBgReel").image;
        m_ButtonFirstGoThroughReward = Presses("FirstClearanceAwardBtn", TapToFirstGoThroughReward, UISoundEnum.Lvl_ClearanceOrSweep, 0.2f);
        m_ImageNotGoThroughRoundReward = Ctrl<ZRUIImage>("NotClearLevelAwardImg").image;
        m_ImageGoThroughRoundReward = Ctrl<ZRUIImage>("ClearLevelAwardImg").image;
        m_TextForemostGoThroughRewardButton = Ctrl<ZRUIText>("FirstClearanceAwardBtnTxt").text;
        m_ButtonRapidStrikeReward = Presses("SweepAwardBtn", TapToRapidStrikeReward, UISoundEnum.Lvl_ClearanceOrSweep, 0.2f);
        m_TextRapidStrikeRewardButton = Ctrl<ZRUIText>("SweepAwardBtnTxt").text;
        m_RegionStorylineSectionRewardChest = Ctrl<ZRUIPanel>("ChapterAwardBoxArea").RectTrans;
        m_TextStorylineSectionRewardDesignation = Ctrl<ZRUIText>("ChapterAwardTitleTxt").text;
        m_TextStorylineSectionStarRateOfAdvance = Ctrl<ZRUIText>("ChapterStarProgressTxt").text;
        m_ImageStorylineSectionStarRateOfAdvance = Ctrl<ZRUIImage>("ChapterStarProgressImg").image;
        m_ButtonGoToBattle = Clicks("StartBattleBtn", TapToBattle);
        m_TextGoToBattleButton = Ctrl<ZRUIText>("StartBattleBtnTxt").text;
        m_ImageRecommendBattleEffectiveness = Ctrl<ZRUIImage>("AdviseCombatValueBg").image;
        m_TextRecommendBattleEffectiveness = Ctrl<ZRUIText>("AdviseCombatValue").text;
        m_ButtonGoToStory = Clicks("StartPlotBtn", TapToStory);
        m_TextGoToStoryButton = Ctrl<ZRUIText>("StartPlotBtnTxt").text;
        m_ImageRecommendLv = Ctrl<ZRUIImage>("AdviseLvBg").image;
        m_TextRecommendLv = Ctrl<ZRUIText>("AdviseLv").text;
        m_ButtnRapidStrike = Presses("SweepBtn", TapToRapidStrike, UISoundEnum.Lvl_Sweep);
        m_TextRapidStrikeButton = Ctrl<ZRUIText>("SweepBtnTxt").text;
        m_TextRapidStrikeRecommendBattleEffectiveness = Ctrl<ZRUIText>("SweepAdviseCombatValue").text;
        m_ImageRapidStrikeFrequency = Ctrl<ZRUIImage>("SweepTimesBg").image;
        m_TextRapidStrikeFrequency = Ctrl<ZRUIText>("SweepTimes").text;
        m_TextRapidStrikeTicking = Ctrl<ZRUIText>("SweepCountDown").text;
        m_ButtonIncreaseChallengeAmount = Presses("AddChallengeNumBtn", TapToIncreaseChallengeAmount, UISoundEnum.Lvl_Item, 0.2f);
        m_ScrollRectRound = this["LevelList"] as ZRUIListView;
        if (m_ScrollRectRound != null)
        {
            m_ObjectRoundElement = Child(m_ScrollRectRound, "LevelItem").GameObject;
            m_ObjectRoundElement.SetActive(false);
        }
        m_ImageRoundShade = Ctrl<ZRUIImage>("LevelMask").image;
        Presses("EmbattleBtn", TapToBattleArray, shieldSeconds: 0.5f);

        m_InterfaceStorylineSectionStats = ZRDataSubjectManager.Instance.GetData<InterfaceStorylineSectionStats>();
        var language = LanguageTableManager.Instance;
        m_TextStorylineSectionRewardDesignation.Content = language.GetContent(ChestTitleTextId);
        m_TextRapidStrikeButton.Content = language.GetContent(SweepTextId);
        m_TextGoToBattleButton.Content = language.GetContent(BattleTextId);
        m_TextGoToStoryButton.Content = language.GetContent(StoryTextId);
        m_StrEnter = language.GetContent(EnterTextId);
        m_StrCallOff = language.GetContent(CallOffTextId);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, this);
    }

    /// <summary>Opens the screen on a chapter: it becomes the open chapter and its default level the current one; shows only when both succeed.</summary>
    public bool Open(SceneTableData? sceneTableData)
    {
        if (sceneTableData == null)
        {
            GameDebugLog.LogError("SceneTableData is null");
            return false;
        }
        if (!m_InterfaceStorylineSectionStats.RefreshOpenStorylineSectionId(sceneTableData.Id) || !m_InterfaceStorylineSectionStats.RefreshTacitRoundId(sceneTableData.Id))
            return false;
        ShowOnCurrent();
        return true;
    }

    /// <summary>Opens the screen on a level of the already open chapter (an unknown id keeps the current level).</summary>
    public void SelectRound(uint roundId)
    {
        m_InterfaceStorylineSectionStats.RefreshCurrentRound(roundId);
        ShowOnCurrent();
    }

    private void ShowOnCurrent()
    {
        ShowDlg(true);
        RefreshRoundDetail();
        var row = m_InterfaceStorylineSectionStats.CurrentChapterSheetStats;
        if (row != null) m_TextCurentrStorylineSectionWhatItCall.Content = row.chapterNumber + " " + row.artSceneName;
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            base.ShowDlg(false);
            StopAllCoroutines();
            m_StorylineSectionWahtItCallScrollAnime?.Kill();
            m_EastStorylineSectionBackgroundSrollAnime?.Kill();
            ResetChapterNameAnime();
            m_RegionStorylineSectionRewardChest.GameObject.DestroyAllChilds(true);
            m_ParentRoundSkeletalAnime.DestroyAllChilds(true);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        base.ShowDlg(true);
        AskRefreshDialogueAnswerStatus.Instance.Transmit();
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.LEVELPASS, ResearchType.Level, 1, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        if (m_InterfaceStorylineSectionStats.CurrentChapterSheetStats is { } row)
            ImageExtend.SetResSingle(m_ImageRoundBackground, UtilityConfig.OriginPanitImagePath, row.sceneBgTextureId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Transform.SetAsLastSibling();
        RefreshCommunal();
        GuideSystem.Instance.ResetDialog(this);
        RefreshSkeletalAnime();
        LoadRoundList();
        PulseOnChapterNameAnime(0f);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_LEVEL, true);
        MainDlg.PlayBgm();
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<InterfaceStorylineRound>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHAPTER, this);
        GameObject.Destroy(GameObject);
    }

    private void RefreshCommunal()
    {
        m_InterfaceCommunal ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        m_InterfaceMall ??= ShopScreens.HiddenMall();
        var bar = m_InterfaceCommunal;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.LEVEL,
            Title = "writing_Art_Word_Level",
            LeftBg = false, // the tab list's backing: with no tabs it would only cover the screen's left edge
            Parent = m_ImageRoundBackground.RectTransform,
            ThirdCurrency = DialogSweep.SweepCoupon,
            ThirdCurrencyShop = m_InterfaceMall,
        });
        bar.PlayAnimation(false);
    }

    /// <summary>The current level's detail by its kind, after the chest strip; missing records or rows are logged and change nothing.</summary>
    public void RefreshRoundDetail()
    {
        var data = m_InterfaceStorylineSectionStats;
        string missing = data.CurrentStorylineSectionStats == null ? " 当前章节数据类为null"
            : data.CurrentRoundStats == null ? " 当前关卡数据类为null"
            : data.CurrentRoundSheetStats == null ? " 当前关卡表格类为null" : string.Empty;
        if (missing.Length > 0)
        {
            GameDebugLog.LogError(Name + missing);
            return;
        }
        var round = data.CurrentRoundStats!;
        var level = data.CurrentRoundSheetStats!;
        if (level.levelMTData == null)
        {
            GameDebugLog.LogError(Name + " This chapter" + data.CurrentOpenStorylineSectionId + " has no monsterId in guanka_monster_data");
            return;
        }
        LoadStorylineChapterReward();
        var language = LanguageTableManager.Instance;
        var user = UserInfo.Instance;
        m_ImageRapidStrikeFrequency.GameObject.SetActive(false);
        m_ButtonStory.GameObject.SetActive(false);
        m_ButtonIncreaseChallengeAmount.GameObject.SetActive(false);
        switch (level.LevelType)
        {
            case 2:
                m_ButtonGoToBattle.GameObject.SetActive(true);
                m_ButtonGoToStory.GameObject.SetActive(false);
                m_ImageRecommendLv.GameObject.SetActive(false);
                m_ButtonFirstGoThroughReward.GameObject.SetActive(true);
                m_ImageGoThroughRoundReward.GameObject.SetActive(round.WhetherRoundGoThrough);
                m_ImageNotGoThroughRoundReward.GameObject.SetActive(!round.WhetherRoundGoThrough);
                m_TextForemostGoThroughRewardButton.Content = language.GetContent(FirstClearTextId);
                m_ButtonRapidStrikeReward.GameObject.SetActive(true);
                m_TextRapidStrikeRewardButton.Content = language.GetContent(SweepRewardTextId);
                m_TextRapidStrikeFrequency.Content = language.ReplaceWord(language.GetContent(ChallengesTextId), Decimal(round.CurrentRoundLeftOverChallengeAmount));
                ShowBuyButton(round.CurrentRoundLeftOverChallengeAmount, level);
                m_ImageRecommendBattleEffectiveness.GameObject.SetActive(true);
                if (user.dwUserLevel >= level.LevelLv)
                {
                    uint power = level.levelMTData.RecommendCbtPw;
                    string text = language.ReplaceWord(language.GetContent(RecommendPowerTextId), Decimal(power));
                    m_TextRecommendBattleEffectiveness.Content = user.EmbattleCombatPower > power ? text : "<color=#e1210c>" + text + "</color>";
                }
                else m_TextRecommendBattleEffectiveness.Content = language.ReplaceWord(language.GetContent(NeedLevelTextId), Decimal(level.LevelLv));
                break;
            case 1:
                m_ButtonGoToBattle.GameObject.SetActive(false);
                m_ButtonGoToStory.GameObject.SetActive(true);
                // a story level has no recommended power: the last battle level's would stay beside its required level
                m_ImageRecommendBattleEffectiveness.GameObject.SetActive(false);
                m_ButtonFirstGoThroughReward.GameObject.SetActive(false);
                m_TextForemostGoThroughRewardButton.Content = string.Empty;
                m_ButtonRapidStrikeReward.GameObject.SetActive(false);
                m_TextRapidStrikeRewardButton.Content = string.Empty;
                m_TextRapidStrikeFrequency.Content = string.Empty;
                bool enough = user.dwUserLevel >= level.LevelLv;
                m_ImageRecommendLv.GameObject.SetActive(!enough);
                m_TextRecommendLv.Content = enough ? string.Empty : language.ReplaceWord(language.GetContent(NeedLevelTextId), Decimal(level.LevelLv));
                break;
        }
    }

    /// <summary>The challenges a level row gives a day, and a purchase gives back: its 最大扫荡次数, ten when it names none (as the server counts).</summary>
    public static int ChallengesADay(LevelTableData? row) => row is { maxSweepNum: > 0 } ? row.maxSweepNum : DefaultChallengesADay;

    public const int DefaultChallengesADay = 10;

    /// <summary>The buy button shows on a battle level while fewer challenges are left than the level has a day.</summary>
    // hidden at every refresh and shown by nothing, the purchase and its answers could never be reached
    private void ShowBuyButton(long left, LevelTableData level) => m_ButtonIncreaseChallengeAmount.GameObject.SetActive(left < ChallengesADay(level));

    private static string Decimal(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void RefreshSkeletalAnime()
    {
        m_ParentRoundSkeletalAnime.DestroyAllChilds(true);
        var copy = GameObject.Instantiate(m_OrigionalObjectRoundSkeletalAnime, m_ParentRoundSkeletalAnime.Transform);
        var row = m_InterfaceStorylineSectionStats.CurrentChapterSheetStats;
        if (copy == null || copy.GetComponentInChildren<Armature>() != null || row == null) return;
        if (!RoleTableManager.Instance.TryGetModelIdWithId(row.bossModelId, out uint modelId)) return;
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(modelId, copy, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        if (armature == null) return;
        var rt = copy.Transform;
        rt.AnchoredPosition = new Vector2(row.bossModelPos.X, row.bossModelPos.Y);
        rt.SizeDelta = Vector2.Zero;
        rt.LocalScale = Vector3.One * row.bossModelScale;
        copy.SetActive(true);
        if (!armature.IsEmpty) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
    }

    private void ResetChapterNameAnime()
    {
        m_WhetherAnimePulseOn = false;
        m_ImageStorylineSectionWhatItCallBackground.FillAmount = 0.1f;
        m_ImageEastStorylineSectionScrollBackground.RectTransform.AnchoredPosition = s_eastReelStart;
    }

    /// <summary>Unrolls the name scroll: the paper fills and the right reel moves out, both over 0.75 s.</summary>
    private void PulseOnChapterNameAnime(float delay)
    {
        if (m_WhetherAnimePulseOn) return;
        m_WhetherAnimePulseOn = true;
        m_StorylineSectionWahtItCallScrollAnime?.Kill();
        m_ImageStorylineSectionWhatItCallBackground.FillAmount = 0.1f;
        m_StorylineSectionWahtItCallScrollAnime = m_ImageStorylineSectionWhatItCallBackground.TweenFillAmount(1f, 0.75f).SetEase(Ease.InOutSine).SetDelay(delay);
        m_EastStorylineSectionBackgroundSrollAnime?.Kill();
        var reel = m_ImageEastStorylineSectionScrollBackground.RectTransform;
        reel.AnchoredPosition = s_eastReelStart;
        m_EastStorylineSectionBackgroundSrollAnime = reel.TweenAnchorPosX(169f + 0.1f, 0.75f).SetEase(Ease.InOutSine).SetDelay(delay)
            .OnComplete(() => m_WhetherAnimePulseOn = false);
    }
}
