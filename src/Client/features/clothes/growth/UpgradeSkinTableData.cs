namespace Client;

/// <summary>A row of "dressQh_lv_data": the experience a clothes level needs.</summary>
public sealed class UpgradeSkinTableData
{
    public uint Id;
    public uint NeedExp;
}
