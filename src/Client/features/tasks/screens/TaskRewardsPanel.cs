namespace Client;

/// <summary>A list row for one quest reward: its frame "ImageNeikuang", its icon "ImageIcon" and its count "TextRewardNum".</summary>
public sealed class TaskRewardsPanel : ZRUIListViewItem
{
    public Image m_ItemBgImg { get; private set; } = null!;
    public Image m_ItemIconImg { get; private set; } = null!;
    public Text m_ItemCountLab { get; private set; } = null!;

    public override void Init()
    {
        base.Init();
        m_ItemBgImg = Child<Image>("ImageNeikuang");
        m_ItemIconImg = Child<Image>("ImageIcon");
        m_ItemCountLab = Child<Text>("TextRewardNum");
    }
}
