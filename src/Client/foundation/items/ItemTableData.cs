namespace Client;

/// <summary>One row of "item_data": an item's static description.</summary>
public sealed class ItemTableData
{
    public uint Id;
    public string Name = string.Empty;
    public uint Level;
    public ItemType Type;
    public byte ChildType;
    public uint Sort;
    public uint Quality;
    /// <summary>Sprite name of the icon in the atlas of the item's category.</summary>
    public string Icon = string.Empty;
    public bool Stack;
    public uint StackNumber;
    /// <summary>Where the item is used (a jump target with <see cref="ChildUseType"/>).</summary>
    public TaskTargrType UseType;
    public uint ChildUseType;
    /// <summary>Where the item can be obtained (jump targets, position by position).</summary>
    public List<TaskTargrType> PathwayTypeList = new();
    public List<ResearchType> ChildPathwayTypeList = new();
    public bool ShowPathway;
    public string Describe = string.Empty;
    public string FunctionDescribe = string.Empty;
    /// <summary>Whether it can be sold back, for <see cref="GarbageMoney"/> silver.</summary>
    public bool Garbage;
    public uint GarbageMoney;
}
