namespace Client;

/// <summary>The latest amount of every currency the server has pushed.</summary>
public class DialogUpdateMoneyData : ZRBaseData
{
    /// <summary>Amounts by type; a type never received is absent.</summary>
    public Dictionary<MoneyType, uint> DicMoney { get; set; } = new();

    public override ZRDataType dataType => ZRDataType.UPDATE_MONEY;

    /// <summary>The amount of a type, 0 when the server has never sent it.</summary>
    public uint GetMoney(MoneyType moneyType) => DicMoney.TryGetValue(moneyType, out uint n) ? n : 0;

    /// <summary>Stores every entry of a received update (a later entry of a type wins), then notifies once.</summary>
    public void UpdateMoney(CmdUpdateMoneyMessageData data)
    {
        foreach (MoneyData entry in data.ListMoneyData) DicMoney[entry.MoneyType] = entry.Number;
        ZRDataSubjectManager.Instance.Notify(this, (int)DialogMoneyDataType.UPDATE, null);
    }

    /// <summary>The daily points of a currency came back; no amount changes.</summary>
    public void PointDailyBack(MoneyType moneyType)
    {
        ZRDataSubjectManager.Instance.Notify(this, (int)DialogMoneyDataType.POINT_DAILY, moneyType);
    }

    /// <summary>Forgets every amount; run with the rest of the player's data at logout.</summary>
    public void Clear() => DicMoney.Clear();
}
