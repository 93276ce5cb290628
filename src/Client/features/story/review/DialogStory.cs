/*
 * Runs the plot review from opening to closing. Init wires the lists, arrows, drag events and the
 * CHAPTER subscription; ShowDlg sends the request, and OnDataChange builds or refreshes the rows
 * when the model reports a change. Two panels take turns: the chapter row is made of plain
 * entries, the level row of reused ones. Folding out moves the tapped entry from the chapter row
 * to a parent of its own, and folding back returns it. m_IsUnFold and m_CurStoryChapterItem hold
 * that state, and the flags on the entries follow it.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The plot review: the plot chapters as a horizontal row; a tap folds a chapter out into the row
/// of its plot levels, and a tap on an unlocked level plays its talk again. Each show asks the
/// server for the plot lists and builds the chapter row when the model reports them.
/// </summary>
public sealed partial class DialogStory : ZRUIDialogBase, ZRUIObserver
{
    public const uint RemindTextId = 12003, LockedTipId = 12006;
    public const string TitleSprite = "writing_Plot_review";
    public const float ArrowSeconds = 0.5f;
    public const string MissingChapterLog = "表中不存在此章节Id: ", MissingLevelLog = "表中不存在此章关卡Id: ";

    private GameObject m_PanelStoryChapter = null!;
    private ZRUIListView m_ListViewStoryChapter = null!;
    private GameObject m_ObjStoryChapterItem = null!;
    /// <summary>
    /// RefreshStoryChapterList fills this in step with m_ListStoryChapterItem, so after a rebuild
    /// the same index means the same chapter in both.
    /// </summary>
    private readonly List<StoryChapterData> m_ListStoryChapterData = new();
    private readonly List<StoryChapterItem> m_ListStoryChapterItem = new();
    private Button m_BtnLeftStoryChapter = null!;
    private Button m_BtnRightStoryChapter = null!;
    private GameObject m_PanelStoryRound = null!;
    private RectTransform m_ParentStoryChapterItem = null!;
    private ZRUIListView m_ListViewStoryRound = null!;
    private GameObject m_ObjStoryRoundlItem = null!;
    private readonly List<StoryRoundData> m_ListStoryRoundData = new();
    private readonly List<StoryRoundItem> m_ListStoryRoundItem = new();
    private Button m_BtnLeftStoryRound = null!;
    private Button m_BtnRightStoryRound = null!;
    private Text m_TxtBelowRemind = null!;
    private readonly List<Tween> m_ListStoryTween = new();
    private InterfaceStorylineSectionStats m_DlgStorylineChapterData = null!;
    private DialogPublicUI? m_DlgPublicUi;
    /// <summary>
    /// The entry folded out last. Folding back leaves it set until the next ShowDlg, so m_IsUnFold,
    /// and not this field, tells whether a chapter is out.
    /// </summary>
    private StoryChapterItem? m_CurStoryChapterItem;
    private bool m_IsUnFold;
    private Operation m_OperationStoryChapter = null!;
    private Operation m_OperationStoryRound = null!;

    public IReadOnlyList<StoryChapterItem> ChapterItems => m_ListStoryChapterItem;
    public IReadOnlyList<StoryRoundItem> RoundItems => m_ListStoryRoundItem;
    public IReadOnlyList<StoryRoundData> Rounds => m_ListStoryRoundData;
    public bool IsUnFold => m_IsUnFold;
    public StoryChapterItem? CurrentChapterItem => m_CurStoryChapterItem;
    public bool ChapterPanelShown => m_PanelStoryChapter.ActiveSelf;
    public bool RoundPanelShown => m_PanelStoryRound.ActiveSelf;
    public ZRUIListView ChapterList => m_ListViewStoryChapter;
    public ZRUIListView RoundList => m_ListViewStoryRound;
    public RectTransform FoldParent => m_ParentStoryChapterItem;

    /// <summary>The arrows: chapter row left and right, level row left and right.</summary>
    public (Button ChapterLeft, Button ChapterRight, Button RoundLeft, Button RoundRight) Arrows =>
        (m_BtnLeftStoryChapter, m_BtnRightStoryChapter, m_BtnLeftStoryRound, m_BtnRightStoryRound);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_PanelStoryChapter = Ctrl<ZRUIPanel>("PlotChapterPanel").GameObject;
        m_ListViewStoryChapter = Ctrl<ZRUIListView>("PlotChapterList");
        m_ObjStoryChapterItem = Child<StoryChapterItem>(m_ListViewStoryChapter, "PlotChapterItem").GameObject;
        m_BtnLeftStoryChapter = Ctrl<ZRUIButton>("LeftPlotChapterBtn").button;
        m_BtnRightStoryChapter = Ctrl<ZRUIButton>("RightPlotChapterBtn").button;
        m_PanelStoryRound = Ctrl<ZRUIPanel>("PlotLevelPanel").GameObject;
        m_ParentStoryChapterItem = Ctrl<ZRUIPanel>("ChapterItemParent").RectTrans;
        m_ListViewStoryRound = Ctrl<ZRUIListView>("PlotLevelList");
        m_ObjStoryRoundlItem = Child<StoryRoundItem>(m_ListViewStoryRound, "PlotLevelItem").GameObject;
        m_BtnLeftStoryRound = Ctrl<ZRUIButton>("LeftPlotLevelBtn").button;
        m_BtnRightStoryRound = Ctrl<ZRUIButton>("RightPlotLevelBtn").button;
        m_TxtBelowRemind = Ctrl<ZRUIText>("RemindTxt").text;
        // The fill callback and the reuse template must be in place before the first
        // AddItemForReUse. The chapter row has neither, because RefreshStoryChapterList fills its
        // entries itself.
        m_ListViewStoryRound.onUpdateItem = RefreshStoryRoundItem;
        m_ListViewStoryRound.InitItemForReUse<StoryRoundItem>(m_ObjStoryRoundlItem);
        m_DlgStorylineChapterData = ZRDataSubjectManager.Instance.GetData<InterfaceStorylineSectionStats>();
        m_TxtBelowRemind.Content = LanguageTableManager.Instance.GetContent(RemindTextId);
        // The subscription lasts from Init to OnDestory and not just while the dialog is shown, so
        // OnDataChange has to check visibility itself.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, this);
        m_OperationStoryChapter = m_ListViewStoryChapter.scrollView!.GameObject.GetOrAddComponent<Operation>();
        m_OperationStoryChapter.RegisterDragEvent(MoveStoryChapterList, MoveStoryChapterList);
        m_OperationStoryRound = m_ListViewStoryRound.scrollView!.GameObject.GetOrAddComponent<Operation>();
        m_OperationStoryRound.RegisterDragEvent(MoveRoundList, MoveRoundList);
        m_BtnLeftStoryChapter.OnClick.AddListener(() => OnMoveListClick(1, 1));
        m_BtnRightStoryChapter.OnClick.AddListener(() => OnMoveListClick(2, 1));
        m_BtnLeftStoryRound.OnClick.AddListener(() => OnMoveListClick(1, 2));
        m_BtnRightStoryRound.OnClick.AddListener(() => OnMoveListClick(2, 2));
    }

    public override void ShowDlg(bool bShow)
    {
        // a folded-out entry sits outside the chapter row; it goes back before the rows are emptied
        if (!bShow && m_IsUnFold) EnFoldStoryChapter();
        base.ShowDlg(bShow);
        // Reset on show as well as on hide, so each opening starts with no chapter marked as out
        // and the row at its left end.
        m_IsUnFold = false;
        m_CurStoryChapterItem = null;
        m_ListViewStoryChapter.GetContent().AnchoredPosition = Vector2.Zero;
        if (bShow)
        {
            // This only asks. The row is built in OnDataChange, which ignores notices while the
            // dialog isn't visible, so the request comes after base.ShowDlg.
            RequestRefreshStoryChapter();
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.PlotReview, 0, false,
                TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            ShowInFront(RefreshPublicUi);
            return;
        }
        StopAllCoroutines();
        m_ListViewStoryChapter.RemoveAll();
        m_ListViewStoryRound.RemoveAll();
        m_ListStoryChapterItem.Clear();
        m_ListStoryRoundItem.Clear();
    }

    public override void OnDestory()
    {
        base.OnDestory();
        // Takes back what Init registered, with the same methods, so that neither the drag
        // components nor the subject manager go on calling a destroyed dialog.
        m_OperationStoryChapter.UnRegisterDragEvent(MoveStoryChapterList, MoveStoryChapterList);
        m_OperationStoryRound.UnRegisterDragEvent(MoveRoundList, MoveRoundList);
        ZRUIHelper.Instance.RemoveInstance<DialogStory>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHAPTER, this);
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogStory>() || eventData is not InterfaceStorylineSectionStats) return;
        switch ((SectionStatsEnum)type)
        {
            case SectionStatsEnum.UPDATEPLOT:
                RefreshStoryChapterList();
                break;
            case SectionStatsEnum.UPDATESINGLEPLOTCHAPTER:
                if (obj is not StoryChapterData chapter) return;
                // With no chapter out the whole row is rebuilt. With one out, only its own entry
                // is refilled, because a rebuild would switch back to the chapter panel; a notice
                // about another chapter then changes nothing on screen.
                if (!m_IsUnFold) RefreshStoryChapterList();
                else if (m_CurStoryChapterItem?.StoryChapterData?.StoryChapterId == chapter.StoryChapterId) m_CurStoryChapterItem.UpdateStoryChapterItem(chapter);
                break;
            case SectionStatsEnum.UPDATESINGLEPLOTLEVEL:
                if (obj is not StoryRoundData) return;
                // The payload is only checked for its type. The level row is read again from the
                // model for the chapter that is out, whichever chapter the reported level belongs
                // to.
                if (m_IsUnFold && m_CurStoryChapterItem?.StoryChapterData != null) RefreshStoryRoundList(m_CurStoryChapterItem.StoryChapterData.StoryChapterId);
                else RefreshStoryChapterList();
                break;
        }
    }

    public void RequestRefreshStoryChapter() => RequestUpdateStoryData.Instance.SendMsg();

    private void RefreshPublicUi()
    {
        var bar = m_DlgPublicUi ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.PLOT_REVIEW,
            DescribeAt = DescribePosition.FOUR_WORDS,
            Title = TitleSprite,
            LeftBg = false, // with no tabs its backing would only cover the row's left end
        });
        bar.PlayAnimation(false);
    }

    public void RefreshStoryChapterList()
    {
        m_PanelStoryChapter.SetActive(true);
        m_PanelStoryRound.SetActive(false);
        // Stops any scrolling still under way, which would otherwise carry on into the rebuilt
        // row.
        m_ListViewStoryChapter.scrollView!.StopMovement();
        m_ListViewStoryChapter.RemoveAll();
        m_ListStoryChapterData.Clear();
        m_ListStoryChapterItem.Clear();
        foreach (var chapter in m_DlgStorylineChapterData.DictionaryStorySectionStats.Values)
        {
            m_ListStoryChapterData.Add(chapter);
            var item = m_ListViewStoryChapter.AddItemForUnReUse<StoryChapterItem>(m_ObjStoryChapterItem);
            item.UpdateStoryChapterItem(chapter);
            m_ListStoryChapterItem.Add(item);
        }
        // The layout runs once, after the last entry is in, and the arrows come after it because
        // they depend on the scroll position that results.
        m_ListViewStoryChapter.RePostionForUnReUse();
        MoveStoryChapterList(null);
    }

    /// <summary>
    /// Shows the level panel and fills it from the model. A chapter id that the model doesn't hold
    /// leaves the row empty; UnFoldStoryChapter passes 0 when the entry has no data.
    /// </summary>
    public void RefreshStoryRoundList(uint storyChapterId)
    {
        m_PanelStoryChapter.SetActive(false);
        m_PanelStoryRound.SetActive(true);
        m_ListViewStoryRound.scrollView!.StopMovement();
        m_ListViewStoryRound.RemoveAll();
        m_ListStoryRoundData.Clear();
        m_ListStoryRoundItem.Clear();
        if (m_DlgStorylineChapterData.DictionaryStorySectionStats.TryGetValue(storyChapterId, out var chapter))
            foreach (var round in chapter.DicStoryRound.Values)
            {
                // The level has to be in this list before its entry is added, because
                // RefreshStoryRoundItem looks it up here by index and ignores an index past the
                // end.
                m_ListStoryRoundData.Add(round);
                m_ListViewStoryRound.AddItemForReUse();
            }
        m_ListViewStoryRound.GetContent().AnchoredPosition = Vector2.Zero;
        m_ListViewStoryRound.scrollView!.Enabled = true;
        MoveRoundList(null);
    }

    public void UnFoldStoryChapter(StoryChapterItem? storyChapterItem)
    {
        if (storyChapterItem == null) return;
        // The old flags are cleared before the new one is set, so no more than one entry in the
        // row folds back on a tap.
        foreach (var item in m_ListStoryChapterItem) item.RefreshFoldState(false);
        m_CurStoryChapterItem = storyChapterItem;
        storyChapterItem.RefreshFoldState(true);
        var rt = storyChapterItem.RectTrans;
        // The false keeps the entry's local values instead of its place on screen, so the anchors
        // and position set next are what centre it in the new parent.
        rt.SetParent(m_ParentStoryChapterItem, false);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f); // the row's anchors are its content's corner
        rt.AnchoredPosition = Vector2.Zero;
        RefreshStoryRoundList(storyChapterItem.StoryChapterData?.StoryChapterId ?? 0);
        m_IsUnFold = true;
    }

    public void EnFoldStoryChapter()
    {
        if (m_CurStoryChapterItem != null)
        {
            m_PanelStoryChapter.SetActive(true);
            m_PanelStoryRound.SetActive(false);
            var rt = m_CurStoryChapterItem.RectTrans;
            rt.SetParent(m_ListViewStoryChapter.GetContent(), false);
            // Back to the top left anchors used in the row, undoing the centring done by
            // UnFoldStoryChapter; the layout call below then places the entry.
            rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
            // back to its place in the row, not after the others
            int at = m_ListStoryChapterItem.IndexOf(m_CurStoryChapterItem);
            // SetParent adds the entry as the last child. For the second of five chapters IndexOf
            // gives 1, which moves it from fifth place to second, and this must happen before the
            // row is laid out. An entry that is no longer in the list gives -1 and isn't moved.
            if (at >= 0) m_CurStoryChapterItem.RectTrans.SetSiblingIndex(at);
            m_ListViewStoryChapter.RePostionForUnReUse();
            MoveStoryChapterList(null);
        }
        // Outside the null check, so the flags are cleared even when there is no current entry.
        foreach (var item in m_ListStoryChapterItem) item.RefreshFoldState(false);
        m_IsUnFold = false;
    }

    /// <summary>The level row's fill: the level at that index, kept in place of the entry showing the same level.</summary>
    public void RefreshStoryRoundItem(ZRUIListViewItem item, int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= m_ListStoryRoundData.Count || item is not StoryRoundItem round) return;
        var data = m_ListStoryRoundData[dataIndex];
        round.UpdateStoryRoundItem(data);
        // The entry was filled just above, so a reused one that is already listed is found under
        // its new level and keeps its slot. RoundItems therefore holds a level id once, but its
        // order need not follow the order of the levels.
        int at = m_ListStoryRoundItem.FindIndex(r => r.StoryRoundData?.StoryRoundId == data.StoryRoundId);
        if (at >= 0) m_ListStoryRoundItem[at] = round;
        else m_ListStoryRoundItem.Add(round);
    }

    public void RefreshStoryChapterItem(ZRUIListViewItem item, int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= m_ListStoryChapterData.Count || item is not StoryChapterItem chapter) return;
        var data = m_ListStoryChapterData[dataIndex];
        chapter.UpdateStoryChapterItem(data);
        int at = m_ListStoryChapterItem.FindIndex(c => c.StoryChapterData?.StoryChapterId == data.StoryChapterId);
        if (at >= 0) m_ListStoryChapterItem[at] = chapter;
        else m_ListStoryChapterItem.Add(chapter);
    }

    public void RecycleAllTween()
    {
        foreach (var t in m_ListStoryTween) CommonVariable.RecycleTween(t);
        // Emptied after recycling, so that no tween is given back twice.
        m_ListStoryTween.Clear();
    }
}
