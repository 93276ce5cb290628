/*
 * Runs the chapter screen from the story progress model. Open stores the kind, shows the dialog,
 * then matches tabs, pictures and clouds to it. ShowDlg empties the screen, builds the card strip
 * from what the model holds and requests newer data; model changes come back through OnDataChange,
 * which refreshes the strip and the hourly drops. CurrentStorylineSectionEnum is the shared input
 * of all these steps, so it has to be set before they run. Init must come first, as it finds the
 * controls and subscribes to the model; OnDestory removes the subscriptions.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The chapter screen: the story chapters of one kind as a strip of cards (normal and hard have a
/// tab each), the hourly drop region beside it, and the road into the level screen. It keeps no
/// progress: it reads the story progress model, asks for a fresh chapter list when shown and
/// rebuilds when the model tells it something changed.
/// </summary>
public sealed partial class InterfaceStorylineSection : ZRUIDialogBase, ZRUIObserver
{
    public const uint EasyTextId = 10287, HardTextId = 10288, LockedTipId = 10246, ConditionTextId = 10907, ShutFallingTextId = 11756;
    public const uint ChapterGuideStep = 10162, AdventureTalkStep = 42006, AdventureGuide = 10036;
    public const uint TopBarCurrency = 100103;
    private static readonly Vector2 s_westCloudEnd = new(-788.3f, -336.1f), s_eastCloudEnd = new(857.9f, 333.3f);

    private Image memberImageStorylineEasyBackgroundImage = null!;
    private Image memberImageStorylineHardBackgroundImage = null!;
    private Image memberImageStorylineEasyDesignation = null!;
    private Image memberImageStorylineHardDesignation = null!;
    private Image memberImageStorylineEasyEast = null!;
    private Image memberImageStorylineHardEast = null!;
    private Image memberImageWestHardYun = null!;
    private Image memberImageEastHardYun = null!;
    private ToggleGroup memberTgPattern = null!;
    private Toggle memberToggleEasyPattern = null!;
    private Toggle memberToggleHardPattern = null!;
    private Text memberTextEasyRoundBackground = null!;
    private Text memberTextEasyRoundCheckmark = null!;
    private Text memberTextHardRoundBackground = null!;
    private Text memberTextHardRoundCheckmark = null!;
    private ZRUIListView memberScrollRectStorylineSection = null!;
    private GameObject memberSceneObjectItemStorylineSection = null!;
    /// <summary>
    /// Chapters behind the cards. RefreshStorylineSectionGroup fills it in step with the card list,
    /// and RefreshStorylineSectionElement looks chapters up in it by data index.
    /// </summary>
    private readonly List<StorylineSectionStats> memberStorylineSectionStatsList = new();
    private readonly List<StorylineSectionElement> memberStorylineSectionElementList = new();
    private readonly List<ZRTweener> memberAnimeList = new();
    /// <summary>
    /// Fetched on the first showing and null until then, so hiding a dialog that was never shown
    /// has to allow for null.
    /// </summary>
    private DialogUISkeletonAnim? memberInterfaceSkeletalAnime;
    private InterfaceStorylineSectionStats memberInterfaceStorylineSectionStats = null!;
    private DialogPublicUI? memberInterfaceCommunal;
    private ZRUIDialogBase? memberInterfaceMall;
    private string memberStrEasy = string.Empty;
    private string memberStrHard = string.Empty;

    /// <summary>The kind shown; it survives hiding so the screen reopens on it.</summary>
    public KindType CurrentStorylineSectionEnum { get; set; } = KindType.NORMAL;

    public IReadOnlyList<StorylineSectionElement> Cards => memberStorylineSectionElementList;
    public ZRUIListView ChapterList => memberScrollRectStorylineSection;
    public Toggle EasyTab => memberToggleEasyPattern;
    public Toggle HardTab => memberToggleHardPattern;
    public bool HardCloudsShown => memberImageWestHardYun.GameObject.ActiveSelf && memberImageEastHardYun.GameObject.ActiveSelf;

    /// <summary>
    /// Finds the strip's controls and the drop region's by name. Their fields hold null until then,
    /// so Init has to run before the other methods.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        memberImageStorylineEasyBackgroundImage = Ctrl<ZRUIImage>("NormalBg").image;
        memberImageStorylineHardBackgroundImage = Ctrl<ZRUIImage>("DifficultBg").image;
        memberImageStorylineEasyDesignation = Ctrl<ZRUIImage>("NormalTitleImg").image;
        memberImageStorylineHardDesignation = Ctrl<ZRUIImage>("DifficultTitleImg").image;
        memberImageStorylineEasyEast = Ctrl<ZRUIImage>("NormalRightImg").image;
        memberImageStorylineHardEast = Ctrl<ZRUIImage>("DifficultRightImg").image;
        memberImageWestHardYun = Ctrl<ZRUIImage>("LeftDifficultCloudImg").image;
        memberImageEastHardYun = Ctrl<ZRUIImage>("RightDifficultCloudImg").image;
        memberTgPattern = Child<ToggleGroup>("ChapterModeToggleGroup");
        memberToggleEasyPattern = Ctrl<ZRUICheckBox>("NormalModeTog").checkBox;
        memberToggleHardPattern = Ctrl<ZRUICheckBox>("DifficultModeTog").checkBox;
        memberTextEasyRoundBackground = Ctrl<ZRUIText>("NormalLevelBgTxt").text;
        memberTextEasyRoundCheckmark = Ctrl<ZRUIText>("NormalLevelCmTxt").text;
        memberTextHardRoundBackground = Ctrl<ZRUIText>("DifficultLevelBgTxt").text;
        memberTextHardRoundCheckmark = Ctrl<ZRUIText>("DifficultLevelCmTxt").text;
        memberScrollRectStorylineSection = Ctrl<ZRUIListView>("ChapterList");
        memberSceneObjectItemStorylineSection = Child(memberScrollRectStorylineSection, "ChapterItem").GameObject;
        // The template is what AddItemForUnReUse is given for each card, and ChangeSectionPos
        // reads its width. Left active, it would stand in the strip as an extra card without a
        // chapter.
        memberSceneObjectItemStorylineSection.SetActive(false);
        memberScrollRectIntegralPointFalling = Ctrl<ZRUIListView>("OClockDropList");
        memberSceneObjectIntegralPointFallingElement = Child(memberScrollRectIntegralPointFalling, "OClockDropItem").GameObject;
        memberSceneObjectIntegralPointFallingElement.SetActive(false);
        memberTextShutIntegralPointFalling = Ctrl<ZRUIText>("ShutOClockDropTxt").text;

        memberInterfaceStorylineSectionStats = ZRDataSubjectManager.Instance.GetData<InterfaceStorylineSectionStats>();
        var language = LanguageTableManager.Instance;
        memberStrEasy = CommonVariable.ReplaceNewLine(language.GetContent(EasyTextId));
        memberStrHard = CommonVariable.ReplaceNewLine(language.GetContent(HardTextId));
        memberTextEasyRoundBackground.Content = memberTextEasyRoundCheckmark.Content = memberStrEasy;
        memberTextHardRoundBackground.Content = memberTextHardRoundCheckmark.Content = memberStrHard;
        memberTextShutIntegralPointFalling.Content = language.GetContent(ShutFallingTextId);
        // Both subscriptions are paired with removals in OnDestory; without those the manager
        // would keep calling a destroyed dialog.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, this);
        memberToggleEasyPattern.OnValueChanged.AddListener(TapToEasyRound);
        memberToggleHardPattern.OnValueChanged.AddListener(TapToHardRound);
    }

    // ---- entry points ----

    public void Open(KindType type)
    {
        // The kind comes first because ShowDlg builds the strip from it, and because tab events
        // raised by ChangeSectionPattern are dropped when the kind already matches. PrepareAnime
        // follows ShowDlg, whose reset would recycle cloud tweens started earlier.
        CurrentStorylineSectionEnum = type;
        ShowDlg(true);
        ChangeSectionPattern();
        RerfreshStorylineSectionEnumImage(type);
        PrepareAnime();
    }

    /// <summary>Opens the open chapter's kind and its level screen (through the chapter tap when the strip has cards).</summary>
    public void OpenCurrentSectionRound()
    {
        var row = memberInterfaceStorylineSectionStats.CurrentChapterSheetStats;
        if (row == null) return;
        Open(row.sceneType);
        // Open has just rebuilt the cards, so an empty list means the model gave no chapter of
        // this kind with a table row. The level screen is then opened directly, without the lock
        // check and adventure talk of TapOneStorylineSection.
        if (memberStorylineSectionElementList.Count > 0) TapOneStorylineSection(memberInterfaceStorylineSectionStats.CurrentOpenStorylineSectionId);
        else ZRUIHelper.Instance.GetInstance<InterfaceStorylineRound>().Open(row);
    }

    /// <summary>
    /// The model must accept the chapter as the open one before anything is shown; a null row or a
    /// refusal leaves the screen as it was. The kind is taken from the table row, so the strip
    /// matches the chapter.
    /// </summary>
    public void OpenSectionRound(SceneTableData? sceneTableData, uint levelId)
    {
        if (sceneTableData == null || !memberInterfaceStorylineSectionStats.RefreshOpenStorylineSectionId(sceneTableData.Id)) return;
        Open(sceneTableData.sceneType);
        ZRUIHelper.Instance.GetInstance<InterfaceStorylineRound>().SelectRound(levelId);
    }

    /// <summary>Opens the newest chapter of a kind on its default level; without a default chapter only the kind's strip.</summary>
    public void OpenNewestSectionRoundViaEnum(KindType kindType)
    {
        var data = memberInterfaceStorylineSectionStats;
        if (!data.DictionaryTacitStorylineSectionId.TryGetValue(kindType, out uint chapterId) || !data.DictionaryStorylineSection.TryGetValue(chapterId, out var chapter))
        {
            Open(kindType);
            return;
        }
        // A default round id of 0 counts as having none; then, or when the chapter has no table
        // row, the call ends without opening anything.
        if (chapter.TacitRoundId != 0 && SceneTableManager.Instance.TryGetValue(chapterId, out var row)) OpenSectionRound(row, chapter.TacitRoundId);
    }

    /// <summary>Taps a chapter by id: no sound, no shield and no chapter guide step.</summary>
    public void TapOneStorylineSection(uint chapterId)
    {
        if (!memberInterfaceStorylineSectionStats.DictionaryStorylineSection.TryGetValue(chapterId, out var chapter)
            || !SceneTableManager.Instance.TryGetValue(chapterId, out var row)) return;
        if (!chapter.WhetherStorylineSectionUnlockset)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(LockedTipId));
            return;
        }
        // Tested after the lock, so a locked chapter shows its tip and starts no talk. When the
        // talk is due it takes the place of the level screen for this tap.
        if (GuideSystem.Instance.IsShowAdventureTalk())
        {
            StartAdventureTalk();
            return;
        }
        OpenRoundScreen(row);
    }

    /// <summary>The level screen opens first; the chapter screen hides only when it did, so the player is never left with neither.</summary>
    private void OpenRoundScreen(SceneTableData row)
    {
        if (ZRUIHelper.Instance.GetInstance<InterfaceStorylineRound>().Open(row)) ShowDlg(false);
    }

    /// <summary>
    /// Starting the adventure, hiding this screen and triggering the guide are left to the
    /// callback, so the chapter screen stays up until StartNovTalk invokes it.
    /// </summary>
    private void StartAdventureTalk() =>
        ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().StartNovTalk(AdventureTalkStep, () =>
        {
            ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().TriggerInitAdventure();
            ShowDlg(false);
            GuideSystem.Instance.Trigger(AdventureGuide, AdventureScreens.ShowList());
        }, true);

    private void StartChapterGuideTalk() =>
        ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().StartNovTalk(ChapterGuideStep, () =>
        {
            CmdGuideProgressMessageDataRequest.Instance.Send(ChapterGuideStep, true);
            ShowDlg(false);
            ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().IsNovGuide = true;
            ZRDataSubjectManager.Instance.GetData<DialogMainData>().ShutUpAllDialogExMain();
            ZRNavigationSystem.Instance.ShowAllDlgFalseExShowMain();
        }, true);

    // ---- dialog ----

    public override void ShowDlg(bool bShow)
    {
        // The reset precedes both showing and hiding: a shown screen starts with stopped clouds
        // and an empty drop region, and a hidden one holds no card references and no running drop
        // timer.
        RestoreStorylineStorylineSection();
        base.ShowDlg(bShow);
        if (!bShow)
        {
            StopAllCoroutines();
            memberInterfaceSkeletalAnime?.Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        // Chapters the model already holds appear at once, and the request that follows lets a
        // later change event rebuild them. The drop rows are not built here; their list stays
        // hidden and paused until OnDataChange handles a chapter update.
        RefreshStorylineSectionGroup();
        RequestRefreshStorylineSection();
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ShowDialogChapter, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        RefreshCommunal();
        RefreshSkeletalAnime();
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_CHAPTER, true);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        // Works on the controls, so it has to run before the GameObject is destroyed below. It
        // also disposes the drop timer, which could otherwise tick on after the screen is gone.
        RestoreStorylineStorylineSection();
        ZRUIHelper.Instance.RemoveInstance<InterfaceStorylineSection>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHAPTER, this);
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Money changes are subscribed too and leave at this test, as do chapter changes while the
        // dialog is hidden. The strip catches up at the next showing, when ShowDlg rebuilds it
        // from the model.
        if (eventData.dataType != ZRDataType.CHAPTER || !ZRUIHelper.Instance.DialogVisible<InterfaceStorylineSection>()) return;
        switch ((SectionStatsEnum)type)
        {
            case SectionStatsEnum.UPDATECHAPTER or SectionStatsEnum.UPDATESINGLECHAPTER:
                RefreshStorylineSectionGroup();
                RefreshIntegralPointFallingRegion();
                memberScrollRectIntegralPointFalling.GameObject.SetActive(true);
                // The reset in ShowDlg left the ticker paused, so the first chapter update after
                // showing is what sets it moving. This comes after the refresh, when the rows and
                // their starting places exist.
                memberWhetherIntegralPointMovePause = false;
                break;
            // These events rebuild the drop rows but not the cards, so the strip keeps its scroll
            // position. The pause flag stays as it is.
            case SectionStatsEnum.OPENALLOCLOCKLEVEL or SectionStatsEnum.CLOSEALLOCLOCKLEVEL or SectionStatsEnum.CLOSETHISOCLOCKLEVEL:
                RefreshIntegralPointFallingRegion();
                break;
        }
    }

    public void RequestRefreshStorylineSection() => ClientContext.Send(AskRefreshStorylineSectionStats.Instance.CreateNewWriter());

    /// <summary>Back to the empty state: strip at its start and not scrollable, no cards, the drop region empty, hidden and paused, no clouds moving.</summary>
    public void RestoreStorylineStorylineSection()
    {
        var rect = memberScrollRectStorylineSection.rectTransform;
        // The size is read before the helper changes the rect, since it is handed back to the
        // helper. AdaptScrollRect sets the strip's stretched anchors again at the next rebuild.
        float w = rect.Rect.width, h = rect.Rect.height;
        CommonVariable.SetRectTransformMiddleCenter(rect, -h / 2, h, -w / 2, w, true);
        var scroll = memberScrollRectStorylineSection.scrollView;
        if (scroll != null)
        {
            scroll.HorizontalNormalizedPosition = 0;
            scroll.VerticalNormalizedPosition = 0;
        }
        memberScrollRectStorylineSection.GetContent().AnchoredPosition = Vector2.Zero;
        if (scroll != null)
        {
            // Ends any glide that would carry the strip away from its start. Scrolling then stays
            // off until RefreshStorylineSectionGroup has built the cards and enables it.
            scroll.StopMovement();
            scroll.Enabled = false;
        }
        memberStorylineSectionElementList.Clear();
        memberStorylineSectionStatsList.Clear();
        ResetIntegralPointFallingRegion();
        RecycleAnime();
    }

    // ---- strip ----

    public void RefreshStorylineSectionGroup(KindType type)
    {
        // Changes the kind for the strip alone: tabs, pictures, clouds and drop rows keep showing
        // the earlier kind until their own methods are called.
        CurrentStorylineSectionEnum = type;
        RefreshStorylineSectionGroup();
    }

    /// <summary>Rebuilds the cards of the current kind in the model's order; a chapter without a table row gets no card.</summary>
    public void RefreshStorylineSectionGroup()
    {
        var list = memberScrollRectStorylineSection;
        list.scrollView?.StopMovement();
        list.SetViewPosition(0);
        list.RemoveAll();
        memberStorylineSectionStatsList.Clear();
        memberStorylineSectionElementList.Clear();
        foreach (var chapter in memberInterfaceStorylineSectionStats.GotchaStorylineSectionListViaEnum(CurrentStorylineSectionEnum))
        {
            // Skipping before either list is touched keeps them in step: with chapters A, B and C
            // and no table row for B, both lists hold A and C at indexes 0 and 1.
            if (!SceneTableManager.Instance.ContainsKey(chapter.StorylineSectionId))
            {
                GameDebugLog.LogError("This chapter " + chapter.StorylineSectionId + "from scene_data is null");
                continue;
            }
            memberStorylineSectionStatsList.Add(chapter);
            var card = list.AddItemForUnReUse<StorylineSectionElement>(memberSceneObjectItemStorylineSection);
            card.UpdateSectionElement(chapter);
            memberStorylineSectionElementList.Add(card);
        }
        AdaptScrollRect();
        // Has to precede ChangeSectionPos, which adds its shift to the current position; an offset
        // left from earlier scrolling would be counted in.
        list.GetContent().AnchoredPosition = Vector2.Zero;
        ChangeSectionPos();
        if (list.scrollView != null) list.scrollView.Enabled = true;
    }

    /// <summary>Places the strip's scroll area over most of the screen, right of the drop region.</summary>
    public void AdaptScrollRect()
    {
        // Anchors are fractions of the parent and SizeDelta is zero, so the strip stretches with
        // the parent: from about 12 to 97 percent of its width and 6 to 93 percent of its height.
        var rect = memberScrollRectStorylineSection.rectTransform;
        rect.AnchorMin = new Vector2(0.1188333f, 0.05737569f);
        rect.AnchorMax = new Vector2(0.9663959f, 0.9261437f);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(0.04998779f, 1.100006f);
    }

    /// <summary>With four or more unlocked chapters the newest becomes the second card, kept inside the strip's range.</summary>
    public void ChangeSectionPos()
    {
        var data = memberInterfaceStorylineSectionStats;
        var list = memberScrollRectStorylineSection;
        if (data.GetUnlocksetStorylineSectionAmount(CurrentStorylineSectionEnum) < 4) return;
        if (!data.AttemptGotchaCurrentNewestUnlocksetStorylineSection(CurrentStorylineSectionEnum, out var newest)) return;
        // The newest chapter has no card when its table row is missing; the search then gives -1
        // and the bounds check leaves the strip at its start.
        int index = memberStorylineSectionElementList.FindIndex(c => c.StorylineSectionStats?.StorylineSectionId == newest.StorylineSectionId);
        if (!CommonVariable.IsIndexOutOfBounds(index, memberStorylineSectionElementList))
        {
            var content = list.GetContent();
            float w = memberSceneObjectItemStorylineSection.Transform.Rect.width;
            // A shift of index - 1 card steps leaves one card before the newest. With a width of
            // 300, a spacing of 20 and index 4 the content moves by -960, so card 3 stands at the
            // left edge and card 4 is second.
            content.AnchoredPosition += new Vector2(-(w + list.spacingSize.X) * (index - 1), 0);
            var scroll = list.scrollView;
            if (scroll != null)
            {
                int axis = list.arrangement == ZRUIListView.Arrangement.Vertical ? 1 : 0;
                // Near the end of the strip the shift can run past the last card. The clamp turns
                // a normalized position such as 1.2 into 1, and writing it back brings the content
                // into range; a shift before the start is brought back to 0 in the same way.
                float at = Math.Clamp(axis == 1 ? scroll.VerticalNormalizedPosition : scroll.HorizontalNormalizedPosition, 0f, 1f);
                scroll.SetNormalizedPosition(0, axis);
                scroll.SetNormalizedPosition(at, axis);
            }
        }
        list.scrollView?.StopMovement();
    }

    // ---- tabs, pictures, clouds ----

    private void TapToEasyRound(bool isOn) => SwitchKind(isOn, KindType.NORMAL, memberToggleEasyPattern, UISoundEnum.Chap_NormalLevel);

    private void TapToHardRound(bool isOn) => SwitchKind(isOn, KindType.DIFFICULTY, memberToggleHardPattern, UISoundEnum.Chap_DiffcultLevel);

    private void SwitchKind(bool isOn, KindType kind, Toggle tab, UISoundEnum sound)
    {
        // The tab being switched off reports too, with isOn false, and is ignored. A kind that
        // already matches is ignored as well, which lets ChangeSectionPattern set the toggles
        // without causing a rebuild.
        if (!isOn || CurrentStorylineSectionEnum == kind) return;
        CommonVariable.Press(tab, null);
        CurrentStorylineSectionEnum = kind;
        // Holds the ticker still while the rows and their starting places are replaced; the last
        // line releases it. The kind is stored above because the refreshes below read it.
        memberWhetherIntegralPointMovePause = true;
        SetTabLabels(kind);
        RerfreshStorylineSectionEnumImage(kind);
        RefreshStorylineSectionGroup();
        RefreshIntegralPointFallingRegion();
        PrepareAnime();
        PWAudioPlayer.Instance.PlayUIAudio(sound);
        memberWhetherIntegralPointMovePause = false;
    }

    /// <summary>
    /// A background label belongs to an unselected tab and a checkmark label to the selected one,
    /// so for NORMAL the easy checkmark and the hard background are shown.
    /// </summary>
    private void SetTabLabels(KindType kind)
    {
        bool easy = kind == KindType.NORMAL;
        memberTextEasyRoundBackground.GameObject.SetActive(!easy);
        memberTextEasyRoundCheckmark.GameObject.SetActive(easy);
        memberTextHardRoundBackground.GameObject.SetActive(easy);
        memberTextHardRoundCheckmark.GameObject.SetActive(!easy);
    }

    /// <summary>Sets the tabs to the kind shown; the handlers ignore the events since the kind is already set.</summary>
    public void ChangeSectionPattern()
    {
        if (CurrentStorylineSectionEnum is not (KindType.NORMAL or KindType.DIFFICULTY)) return;
        bool easy = CurrentStorylineSectionEnum == KindType.NORMAL;
        memberTgPattern.SetAllTogglesOff();
        memberToggleEasyPattern.IsOn = easy;
        memberToggleHardPattern.IsOn = !easy;
        // Called directly because the toggle handlers return early when the kind already matches,
        // before they would set the labels.
        SetTabLabels(CurrentStorylineSectionEnum);
    }

    public void RerfreshStorylineSectionEnumImage(KindType type)
    {
        if (type is not (KindType.NORMAL or KindType.DIFFICULTY)) return;
        bool easy = type == KindType.NORMAL;
        memberImageStorylineEasyBackgroundImage.GameObject.SetActive(easy);
        memberImageStorylineEasyDesignation.GameObject.SetActive(easy);
        memberImageStorylineEasyEast.GameObject.SetActive(easy);
        memberImageStorylineHardBackgroundImage.GameObject.SetActive(!easy);
        memberImageStorylineHardDesignation.GameObject.SetActive(!easy);
        memberImageStorylineHardEast.GameObject.SetActive(!easy);
    }

    /// <summary>The hard kind's clouds slide in from the screen's sides over a second; the normal kind has none.</summary>
    public void PrepareAnime()
    {
        // Earlier slides are recycled first; otherwise two tweens could pull the same cloud at
        // once.
        RecycleAnime();
        if (CurrentStorylineSectionEnum == KindType.NORMAL) ShowClouds(false);
        if (CurrentStorylineSectionEnum != KindType.DIFFICULTY) return;
        ShowClouds(true);
        float screen = Screen.Width;
        var west = memberImageWestHardYun.RectTransform;
        var east = memberImageEastHardYun.RectTransform;
        // Each cloud starts its own width beyond the half-screen edge, at its current height. On a
        // screen 1920 wide with clouds 400 wide, the west one goes from -1360 to -788.3 and the
        // east one from 1360 to 857.9.
        memberAnimeList.Add(ZRTweenAction.Instance.DOAnchoredMove(west, new Vector3(-0.5f * screen - west.Rect.width, west.AnchoredPosition.Y, 0),
            new Vector3(s_westCloudEnd, 0), 1f, Ease.InOutSine, EaseCurves.DefaultOvershoot));
        memberAnimeList.Add(ZRTweenAction.Instance.DOAnchoredMove(east, new Vector3(0.5f * screen + east.Rect.width, east.AnchoredPosition.Y, 0),
            new Vector3(s_eastCloudEnd, 0), 1f, Ease.InOutSine, EaseCurves.DefaultOvershoot));
    }

    public void PulseOnAnime() => PrepareAnime();

    /// <summary>
    /// Puts the clouds straight into the end state of PrepareAnime. Running slides are recycled
    /// first, since a live tween would move the clouds off the places set here.
    /// </summary>
    public void FinishRapidAnime()
    {
        RecycleAnime();
        if (CurrentStorylineSectionEnum == KindType.NORMAL) ShowClouds(false);
        if (CurrentStorylineSectionEnum != KindType.DIFFICULTY) return;
        ShowClouds(true);
        memberImageWestHardYun.RectTransform.AnchoredPosition = s_westCloudEnd;
        memberImageEastHardYun.RectTransform.AnchoredPosition = s_eastCloudEnd;
    }

    private void ShowClouds(bool show)
    {
        memberImageWestHardYun.GameObject.SetActive(show);
        memberImageEastHardYun.GameObject.SetActive(show);
    }

    /// <summary>
    /// The list is cleared after recycling so that the next reset does not hand the same tweens
    /// back twice; with an empty list the call does nothing.
    /// </summary>
    public void RecycleAnime()
    {
        foreach (var tween in memberAnimeList) CommonVariable.RecycleTween(tween);
        memberAnimeList.Clear();
    }

    // ---- top bar, skeletal animations ----

    public void RefreshCommunal()
    {
        // Both dialogs are fetched at the first showing and reused, while the bar's content is set
        // again at each call.
        memberInterfaceCommunal ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        memberInterfaceMall ??= ShopScreens.HiddenMall();
        var bar = memberInterfaceCommunal;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.CHAPTER,
            Title = "writing_Word_of_the_plot",
            LeftBg = false, // the tab list's backing: with no tabs it would only cover the screen's left edge
            ThirdCurrency = TopBarCurrency,
            ThirdCurrencyShop = memberInterfaceMall,
        });
        bar.PlayAnimation(false);
    }

    public void RefreshSkeletalAnime()
    {
        memberInterfaceSkeletalAnime ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        memberInterfaceSkeletalAnime.Clear(GameObject);
    }

    /// <summary>Row callback of a reusing strip: fills the card from the chapter at the index and keeps it in the card list.</summary>
    public void RefreshStorylineSectionElement(ZRUIListViewItem item, int dataIndex)
    {
        // An index outside the chapter list, or an item of another class, is ignored and the item
        // keeps its content.
        if (dataIndex < 0 || dataIndex >= memberStorylineSectionStatsList.Count || item is not StorylineSectionElement card) return;
        var chapter = memberStorylineSectionStatsList[dataIndex];
        card.UpdateSectionElement(chapter);
        // Searches by chapter id, after the card was filled, because a reused card may take over a
        // chapter that another card showed. That entry is then replaced, and a chapter not yet in
        // the list is added at its end.
        int at = memberStorylineSectionElementList.FindIndex(c => c.StorylineSectionStats?.StorylineSectionId == chapter.StorylineSectionId);
        if (at >= 0) memberStorylineSectionElementList[at] = card;
        else memberStorylineSectionElementList.Add(card);
    }
}
