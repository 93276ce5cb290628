namespace Client;

/// <summary>One award record of a stroll plan: the step reached, the tasks of the plan and the items earned.</summary>
public sealed class RambleAwardItemList
{
    public uint rankId;
    public uint taskSumNum;
    public List<RambleItem> itemList = new();
}
