namespace Client;

/// <summary>A row of the get-item pop-up: icon, name and count (made inactive; nothing fills it yet).</summary>
public sealed class CommonGetItemItem : ZRUIListViewItem
{
    private Image ItemIconImage = null!;
    private Text ItemNameText = null!;
    private Text ItemCountText = null!;

    public override void Init()
    {
        base.Init();
        InitComponent();
        GameObject.SetActive(false);
    }

    public void InitComponent()
    {
        ItemIconImage = Child<Image>("ItemButton/ItemIcon/ItemIconImage");
        ItemNameText = Child<Text>("ItemButton/ItemNameText");
        ItemCountText = Child<Text>("ItemButton/ItemIcon/ItemIconImage/ItemCountText");
    }

    /// <summary>Does nothing.</summary>
    public void UpdateSeedListView(object? entry) { }
}
