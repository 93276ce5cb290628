using System.Numerics;

namespace Client;

/// <summary>
/// The level screen of the selected material chapter: one row per level of its type with its card,
/// output, level and VIP locks and the chapter's challenges left; challenge (first clear),
/// challenge again, sweep and buy one more challenge. The server's material notices redraw the counts and buttons.
/// </summary>
public sealed partial class DialogMaterialOfChapter : ZRUIDialogBase, ZRUIObserver
{
    public const uint HelpTextId = 50106, BoughtTipId = 10309, NoPurchaseTipId = 12010, GoldShortTipId = 11426, PurchaseFailTipId = 11656, ResetTipId = 11453;
    public const float PageStep = 450f;
    public const byte SweepActionType = 3;

    /// <summary>The action record of a sweep, as the game writes it.</summary>
    public const string SweepActionText = "500110+1";

    private InterfaceStorylineSectionStats dialogChapterData = null!;
    private DialogPublicUI? dialogPublicUi;
    private GameObject chapterItemObj = null!;
    private ZRUIListView materialView = null!;
    private readonly List<ChapterItem> materialItemsList = new();
    private RectTransform chapterPanel = null!;
    private RectTransform contentObj = null!;
    private Button leftButton = null!, rightButton = null!;
    private readonly List<float> vectXPos = new();
    private int m_Stop;

    public IReadOnlyList<ChapterItem> Rows => materialItemsList;
    public IReadOnlyList<float> PageStops => vectXPos;
    public RectTransform Content => contentObj;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        chapterPanel = Ctrl<ZRUIPanel>("ChapterPanel").RectTrans;
        materialView = Ctrl<ZRUIListView>("ChapterList");
        chapterItemObj = Child(materialView, "ChapterItem").GameObject;
        chapterItemObj.SetActive(false);
        contentObj = materialView.GetContent();
        leftButton = Ctrl<ZRUIButton>("ButtonLeft").button;
        rightButton = Ctrl<ZRUIButton>("ButtonRight").button;
        leftButton.OnClick.AddListener(OnClickLeftBtn);
        rightButton.OnClick.AddListener(OnClickRightBtn);
        dialogChapterData = InterfaceStorylineSectionStats.Instance;
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, this);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow) return;
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.MaterialDuplicationLevel, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        var bar = dialogPublicUi ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.MATERIALS_CHAPTER,
            DescribeAt = DescribePosition.FOUR_WORDS,
            Title = "writing_Court_tribute",
            LeftBg = false,
            Parent = chapterPanel,
        });
        MainRefresh();
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType != ZRDataType.CHAPTER) return;
        // the story's notices share these codes with payloads of their own: only the material ones are taken
        switch ((MaterialChapterMessageType)type)
        {
            case MaterialChapterMessageType.chapterchallenge when obj == null:
                RefreshCounts();
                break;
            case MaterialChapterMessageType.chapterSweep when obj == null:
                RefreshCounts();
                RewardShow();
                break;
            case MaterialChapterMessageType.resetting when obj == null:
                RefreshCounts();
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(ResetTipId));
                break;
            case MaterialChapterMessageType.addcount when obj is int result:
                AddCountTip(result);
                break;
        }
    }

    private void AddCountTip(int result)
    {
        uint tip = result switch { 0 => BoughtTipId, 1 => NoPurchaseTipId, 2 => GoldShortTipId, 3 => PurchaseFailTipId, _ => 0 };
        if (tip == 0) return;
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(tip));
        if (result == 0) RefreshCounts();
    }

    private void RewardShow()
    {
        ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(dialogChapterData.awardsList, dialogChapterData.awardCountList, null, false, true, false, 0);
        try { NetworkEngine.Instance.RecordPlayerAction(SweepActionType, SweepActionText); }
        catch (Exception) { GameDebugLog.LogError("扫荡采集器异常"); }
    }

    /// <summary>Rebuilds the rows from the level table for the selected chapter's type, with the page stops.</summary>
    public void MainRefresh()
    {
        materialView.RemoveAll();
        materialItemsList.Clear();
        vectXPos.Clear();
        foreach (var (_, level) in MaterialSmallChapterTableManager.Instance.ObjectsSet)
        {
            if (level.chapterType != dialogChapterData.materialChapterType) continue;
            var row = materialView.AddItemForUnReUse<ChapterItem>(chapterItemObj);
            row.ChapterInfo(level);
            materialItemsList.Add(row);
        }
        if (materialItemsList.Count > 4)
            for (int i = 0; i <= materialItemsList.Count - 4; i++) vectXPos.Add(-PageStep * i);
        m_Stop = 0;
        contentObj.AnchoredPosition = new Vector2(1, 1); // the content's start, against the view's top-left
    }

    /// <summary>Redraws every row's count and buttons from the data (the locks and completion rules included).</summary>
    public void RefreshCounts()
    {
        // a redraw keeps each row's locks and its first challenge: with the first challenge left off, a
        // challenge just bought could not be spent on a level not yet cleared until the screen opened again,
        // and a row below its level would wake its buttons
        foreach (var row in materialItemsList) row.RefreshCounts();
    }

    /// <summary>One stop towards the start.</summary>
    public void OnClickLeftBtn()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatToySure);
        if (vectXPos.Count == 0) return;
        m_Stop = Math.Max(0, m_Stop - 1);
        contentObj.AnchoredPosition = new Vector2(vectXPos[m_Stop], 0);
    }

    /// <summary>One stop towards the last.</summary>
    public void OnClickRightBtn()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatToySure);
        if (vectXPos.Count == 0) return;
        m_Stop = Math.Min(vectXPos.Count - 1, m_Stop + 1);
        contentObj.AnchoredPosition = new Vector2(vectXPos[m_Stop], 0);
    }

    /// <summary>Starts a material battle; the main screen comes back to the material screens after it.</summary>
    public void StartBattle(uint chapterId, uint levelId)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatToySure);
        ClientContext.Send(CmdBattleStartMessageDataRequest.Instance.Writer(chapterId, levelId, BattleType.DungeonsLevel, BattleSite.HomeCourt,
            string.Empty, string.Empty, BattleSign.None, string.Empty, string.Empty));
        CommonVariable.S_TurnMainType = TurnMainType.MaterialDuplication;
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogMaterialOfChapter>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHAPTER, this);
        GameObject.Destroy(GameObject);
    }
}
