namespace Client;

/// <summary>A row of the servant experience table "pcExp_lv_data".</summary>
public sealed class ServantExpTableData : ConfigTableDataBase
{
    public uint Level;

    /// <summary>Experience needed to rise from this level.</summary>
    public uint NeedExp;

    /// <summary>The formation size column (no servant screen reads it).</summary>
    public uint BattlePeopleNumber;

    /// <summary>The item ids that give servant experience at this level.</summary>
    public List<uint> ListNeedItemId = new();
}
