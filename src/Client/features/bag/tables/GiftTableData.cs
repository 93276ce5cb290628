namespace Client;

/// <summary>One row of "gift_data": how a gift pack opens.</summary>
public sealed class GiftTableData : ConfigTableDataBase
{
    /// <summary>Open kind 3: the player picks one reward of the item group; any other kind opens as a batch use.</summary>
    public const uint OpenKindChoose = 3;

    public uint OpenKind;
    public uint ExtractNum;
    /// <summary>The item group whose entries a pick-your-contents pack offers.</summary>
    public uint ItemGroupId;
    public uint ItemGroupProb;
    public uint CertainMoney;
    public uint CertainGold;
}
