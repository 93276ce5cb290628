using System.Numerics;

namespace Client;

/// <summary>
/// The material chapter grid: one card per material chapter by its place, open today or closed,
/// with its level lock; a tap on an open card selects the chapter and opens its level screen.
/// The grid is rebuilt when the server's whole material state arrives, and only while it is shown.
/// </summary>
public sealed partial class DialogMaterialChapter : ZRUIDialogBase, ZRUIObserver
{
    public const uint AllTabTextId = 12025, OpenTabTextId = 12026;
    public const float MoveStep = 550f, CardWidth = 540f, ContentHeight = 880f, FourOrFiveWidth = 1650f;

    private DialogPublicUI? dialogPublicUi;
    private GridLayoutGroup? ListGrid;
    private GameObject materialChapterObj = null!;
    private ZRUIListView materialView = null!;
    private readonly List<MaterialChapterItem> materialItemsList = new();
    private readonly List<MaterialChapterTableData> materialItemsDataList = new();
    private RectTransform chapterPanel = null!;
    private RectTransform ContentItem = null!;
    private Button leftButton = null!, rightButton = null!;
    private Image m_ImgDialogMaterialChapterGuideImg = null!;

    /// <summary>The material states read when the grid was last shown.</summary>
    private int refreshesAtShow;

    public int ListItemCount { get; private set; }
    public bool IsOpen { get; private set; } = true;
    public IReadOnlyList<MaterialChapterItem> Cards => materialItemsList;
    public RectTransform Content => ContentItem;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        materialView = Ctrl<ZRUIListView>("ChapterList");
        materialChapterObj = Child(materialView, "ChapterItem").GameObject;
        materialChapterObj.SetActive(false);
        chapterPanel = Ctrl<ZRUIPanel>("ChapterPanel").RectTrans;
        ContentItem = materialView.GetContent();
        ListGrid = ContentItem.GameObject.GetComponent<GridLayoutGroup>();
        leftButton = Ctrl<ZRUIButton>("ButtonLeft").button;
        rightButton = Ctrl<ZRUIButton>("ButtonRight").button;
        m_ImgDialogMaterialChapterGuideImg = Ctrl<ZRUIImage>("DialogMaterialChapterGuideImg").image;
        leftButton.OnClick.AddListener(LeftMoveClick);
        rightButton.OnClick.AddListener(RightMoveClick);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, this);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow) return;
        GuideSystem.Instance.ResetDialog(this);
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.MaterialDuplication, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        refreshesAtShow = InterfaceStorylineSectionStats.Instance.MainRefreshes;
        ClientContext.Send(ClientMaterialChapter.Instance.Writer(MaterialChapterMessageType.mainRefresh));
        UpdatePublicUi();
    }

    /// <summary>The shared top bar: title, help, return to the city and the two tabs under the panel.</summary>
    public void UpdatePublicUi()
    {
        var bar = dialogPublicUi ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.MATERIALS_CHAPTER,
            DescribeAt = DescribePosition.FOUR_WORDS,
            Title = "writing_Court_tribute",
            Parent = chapterPanel,
        });
        var language = LanguageTableManager.Instance;
        bar.AddToggle(language.GetContent(AllTabTextId), MainRefrechAll, 0f, false);
        bar.AddToggle(language.GetContent(OpenTabTextId), MainRefrechOpen, 0f, false);
        bar.SetTogglePrant(chapterPanel);
        bar.ShowToggles(true);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // story notices share code 0: act only while shown, so the shared top bar of another screen is left alone
        if (eventData.dataType != ZRDataType.CHAPTER || type != (int)MaterialChapterMessageType.mainRefresh || !ZRUIHelper.Instance.DialogVisible<DialogMaterialChapter>()) return;
        // the story's chapter refresh brings no material state: a grid built on it would open levels without their completion
        if (InterfaceStorylineSectionStats.Instance.MainRefreshes == refreshesAtShow) return;
        UpdatePublicUi();
        dialogPublicUi!.UpdateToggles(2);
        IsOpen = true;
        MainRefresh();
    }

    /// <summary>Hides the chapters closed today.</summary>
    public void MainRefrechAll()
    {
        IsOpen = false;
        MainRefresh();
    }

    /// <summary>Shows every chapter.</summary>
    public void MainRefrechOpen()
    {
        IsOpen = true;
        MainRefresh();
    }

    public void LeftMoveClick() => ContentItem.AnchoredPosition += new Vector2(MoveStep, 0);

    public void RightMoveClick() => ContentItem.AnchoredPosition -= new Vector2(MoveStep, 0);

    /// <summary>Rebuilds the cards from the chapter table in their order, sizes the grid and puts the content back at its start.</summary>
    public void MainRefresh()
    {
        materialView.RemoveAll();
        materialItemsList.Clear();
        materialItemsDataList.Clear();
        materialItemsDataList.AddRange(MaterialChapterTableManager.Instance.ObjectsSet.Values);
        if (materialItemsDataList.Count > 1) materialItemsDataList.Sort(static (a, b) => a.sortId.CompareTo(b.sortId));
        ListItemCount = materialItemsDataList.Count;
        foreach (var row in materialItemsDataList)
        {
            var card = materialView.AddItemForUnReUse<MaterialChapterItem>(materialChapterObj);
            if (!card.ChapterInfo(row, IsOpen))
            {
                card.GameObject.SetActive(false);
                ListItemCount--;
            }
            materialItemsList.Add(card);
        }
        GridChange(ListItemCount);
        ContentItem.AnchoredPosition = new Vector2(1, 1); // the content's start, against the view's top-left
    }

    /// <summary>The content's size for <paramref name="n"/> cards: one row up to 3, three columns for 4 or 5, two rows from 6 (as many columns as half the cards, rounded up).</summary>
    // rounded up: with an odd count the last column would lie past the content's edge, where the list cannot be dragged to it
    public static Vector2 GridSize(int n) => n switch
    {
        <= 3 => new Vector2(Math.Max(0, n) * CardWidth, ContentHeight),
        <= 5 => new Vector2(FourOrFiveWidth, ContentHeight),
        _ => new Vector2((n + 1) / 2 * CardWidth, ContentHeight),
    };

    private void GridChange(int n)
    {
        if (ListGrid != null)
        {
            (ListGrid.Constraint, ListGrid.ConstraintCount) = n switch
            {
                <= 3 => (GridConstraint.Flexible, ListGrid.ConstraintCount),
                <= 5 => (GridConstraint.FixedColumnCount, 3),
                _ => (GridConstraint.FixedRowCount, 2),
            };
        }
        ContentItem.SizeDelta = GridSize(n);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogMaterialChapter>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHAPTER, this);
        GameObject.Destroy(GameObject);
    }
}
