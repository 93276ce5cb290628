namespace Client;

/// <summary>A row of "dressQh_exp_data": the experience a levelling material gives.</summary>
public sealed class SkinAddExpTableData
{
    public uint Id;
    public uint AddExp;
}
