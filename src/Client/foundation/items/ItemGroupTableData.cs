namespace Client;

/// <summary>One row of "item_group_data": the contents of a gift pack.</summary>
public sealed class ItemGroupTableData : ConfigTableDataBase
{
    public List<int> ListReward = new();
    public List<uint> ListNum = new();
    public List<uint> ListProb = new();
    /// <summary>Entries by position, built once the row is read.</summary>
    public Dictionary<uint, ClearChapterAwardData> DicItemGroup = new();
}
