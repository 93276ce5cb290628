namespace Client;

/// <summary>One row of a reward list: a title and its own list of item cells.</summary>
public abstract class RewardRowPanel : ZRUIListViewItem
{
    protected Text m_rankLabel = null!;
    protected ZRUIListView ItemRewardListView = null!;
    protected GameObject m_CellTemplate = null!;

    public string Label => m_rankLabel.Content;
    public ZRUIListView Items => ItemRewardListView;

    public override void Init()
    {
        base.Init();
        m_rankLabel = Child<Text>("Text_OrderTitle");
        ItemRewardListView = Child<ZRUIListView>("ItemRewardListView");
        ItemRewardListView.Init();
        m_CellTemplate = Child(ItemRewardListView, "ViewImage_Icon").GameObject;
    }
}
