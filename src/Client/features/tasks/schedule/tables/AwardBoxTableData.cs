namespace Client;

/// <summary>One liveness box: the liveness it needs and its items.</summary>
public sealed class AwardBoxTableData
{
    public uint Id;
    public string BoxIconId = string.Empty;
    public uint Order;
    public uint NeedActivity;
    public List<uint> AwardItemDic = new();
    public List<uint> AwardItemNumDic = new();
}
