namespace Client;

/// <summary>One fortune cat's state: free uses now, uses left today, the next paid use's price index, and when the next free use comes.</summary>
[FeatureFace]
public sealed class FortuneCatData
{
    public uint ActivityId;
    public int FortuneCatEveryDayFreebieCount;
    public int FortuneCatEveryDayCount;
    public short CurrentFortuneCatConsume;
    public DateTime FreebieTime;
    public int FreebieCount;
}
