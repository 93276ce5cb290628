namespace Client;

/// <summary>What the card page shows of a card's pay row: its price, its gold, its daily gold and the first daily item count.</summary>
public sealed record CardPayRow(uint Price, uint Gold, uint EveryDayPresented, uint WeekCardItemNum)
{
    public const uint WeekCardPayId = 1007, MonthCardPayId = 1006;

    /// <summary>The row of a pay id, or null when the pay table lacks it.</summary>
    public static CardPayRow? Of(uint payId)
    {
        if (!PayTableManager.Instance.TryGetValue(payId, out var row)) return null;
        var items = CommonFunc.ToListUint(row["周卡月卡道具数量"]);
        return new CardPayRow(CommonFunc.ToSafeUint32(row["价格"]), CommonFunc.ToSafeUint32(row["元宝"]), CommonFunc.ToSafeUint32(row["每日赠送"]), items.Count > 0 ? items[0] : 0);
    }
}
