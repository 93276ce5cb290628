/*
 * Holds a flat snapshot of one bag item, filled by the joining constructor or field by field after
 * the empty one. Later changes to the server record, such as a new count, do not reach it.
 */
namespace Client;

/// <summary>One item as the bag shows it: the server's record joined with its "item_data" row.</summary>
public class ItemData
{
    public string OnlyId = string.Empty;
    public uint Id;
    public string Name = string.Empty;
    public uint Level;
    public ItemType Type;
    public byte ChildType;
    public uint Quality;
    public string Icon = string.Empty;
    public uint Count;
    public uint StackNumber;
    public TaskTargrType UseType;
    public uint ChildUseType;
    public bool isShowQuick;
    public List<TaskTargrType> PathwayTypeList = new();
    public List<ResearchType> ChildPathwayTypeList = new();
    public string Describe = string.Empty;
    public string FunctionDescribe = string.Empty;
    public bool isGarbage;
    public uint GarbageMoney;
    public bool New;

    public ItemData() { }

    /// <summary>Instance id and count from the server record, the rest from the row.</summary>
    public ItemData(ItemBaseData item, ItemTableData row)
    {
        // Neither argument may be null, and the caller must pass the row that belongs to item.Id,
        // as the two ids are not compared.
        OnlyId = item.OnlyId;
        Id = item.Id;
        Count = item.Count;
        New = item.New;
        Name = row.Name;
        Level = row.Level;
        // Taken from the row; item.Type is ignored.
        Type = row.Type;
        ChildType = row.ChildType;
        Quality = row.Quality;
        Icon = row.Icon;
        StackNumber = row.StackNumber;
        UseType = row.UseType;
        ChildUseType = row.ChildUseType;
        isShowQuick = row.ShowPathway;
        // Copied so that editing this item's lists cannot alter the table row, which other items
        // of the same id share.
        PathwayTypeList = new List<TaskTargrType>(row.PathwayTypeList);
        ChildPathwayTypeList = new List<ResearchType>(row.ChildPathwayTypeList);
        Describe = row.Describe;
        FunctionDescribe = row.FunctionDescribe;
        isGarbage = row.Garbage;
        GarbageMoney = row.GarbageMoney;
    }
}
