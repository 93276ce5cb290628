namespace Client;

/// <summary>One entry of the money update: a currency and its new total.</summary>
public class MoneyData
{
    public MoneyType MoneyType;
    public uint Number;
}
