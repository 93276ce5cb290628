namespace Client;

/// <summary>One line of a purchase: the clothes-store id, the currency paid and the time kind.</summary>
public sealed class BuySkinData
{
    public uint Id;
    public MoneyType PriceType;
    public SkinTimeType TimeType;
}
