namespace Client;

/// <summary>Stand-in of the bag's data model until the bag feature lands: item counts (money from the currency record).</summary>
public sealed class DialogItemData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.ITEM;

    /// <summary>Empties the item list and maps (the stand-in keeps none: its counts come from the money record).</summary>
    public void Clear() { }

    /// <summary>Money items count what the server last sent for that money type; other items count 0 until the bag exists; unknown ids 0.</summary>
    public uint GetItemCount(uint id)
    {
        if (!ItemTableManager.Instance.TryGetValue(id, out var row)) return 0;
        if (row.Type == ItemType.MONEY) return ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().GetMoney((MoneyType)id);
        return 0;
    }
}
