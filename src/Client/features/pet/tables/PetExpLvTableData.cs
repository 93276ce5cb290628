namespace Client;

/// <summary>The experience a pet needs to reach a level.</summary>
public sealed class PetExpLvTableData
{
    public uint lv;
    public uint upgradeNeedExp;
}
