namespace Client;

public sealed partial class DialogDrawCard
{
    private readonly List<SwitchCardItem> m_ListSwitchCardItem = new();
    private int m_TempPage;

    public IReadOnlyList<SwitchCardItem> Pages => m_ListSwitchCardItem;
    public ZRUIPageView PageView => m_PageView;

    /// <summary>One page per pool servant, in the data's order; a servant without a role row gets an empty page.</summary>
    public void UpdateSwitchCardListNoReUse()
    {
        m_ListViewSwitchCard.RemoveAll();
        m_ListSwitchCardItem.Clear();
        foreach (uint id in m_DialogDrawCardData.ListSwitchId)
        {
            var page = m_ListViewSwitchCard.AddItemForUnReUse<SwitchCardItem>(m_ObjSwitchCardItem);
            page.Owner = this;
            if (page.SetCardId(id)) page.SetCardDetail();
            m_ListSwitchCardItem.Add(page);
        }
        m_ListViewSwitchCard.RePostionForUnReUse();
        m_ListViewSwitchCard.GameObject.SetActive(true);
    }

    public void UpdateSwitchCardPage() => m_PageView.UpdatePageView();

    /// <summary>
    /// The start page: at random, one of the pages before the last (0 with a single servant);
    /// otherwise the page last chosen at random.
    /// </summary>
    public void RandomIndex(bool isRandom)
    {
        if (isRandom) m_TempPage = StartPage(m_DialogDrawCardData.ListSwitchId.Count, Random.Shared);
        m_PageView.GoToPage(m_TempPage);
        LoadSkeletonAnim(m_TempPage);
    }

    /// <summary>A whole number from 0 up to, not including, <paramref name="count"/> − 1; 0 when that range is empty.</summary>
    public static int StartPage(int count, Random random) => count > 1 ? random.Next(0, count - 1) : 0;

    /// <summary>Only the current page keeps a model.</summary>
    public void PageMove()
    {
        ClearOtherSkeletonAnim();
        LoadSkeletonAnim(m_PageView.CurPage);
    }

    public void LoadSkeletonAnim(int index)
    {
        if (index < 0 || index >= m_ListSwitchCardItem.Count) return;
        var page = m_ListSwitchCardItem[index];
        if (page != null && page.ParentSwitchCard.ChildCount == 0) page.PreSetSkeletonAnim();
    }

    public void ClearOtherSkeletonAnim()
    {
        int per = Math.Max(1, m_PageView.m_OnePageNum), cur = m_PageView.CurPage;
        for (int i = 0; i < m_ListSwitchCardItem.Count; i++)
            if (i < cur * per || i >= per * (cur + 1)) m_ListSwitchCardItem[i].DestroyChildsSkeletonAnim();
    }

    public void ClearAllSkeletonAnim()
    {
        foreach (var page in m_ListSwitchCardItem) page.DestroyChildsSkeletonAnim();
    }

    internal void KeepPreviewModel(SkeletonAnimTableData row) => m_DialogDrawCardData.CurSkeletonAnimTableData = row;
}
