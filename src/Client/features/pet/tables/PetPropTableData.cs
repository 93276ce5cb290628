namespace Client;

/// <summary>One travel item (an item-table id): food or amulet, its name and its price.</summary>
public sealed class PetPropTableData
{
    public uint id;
    public PropType propType;
    public string propName = string.Empty;
    public CurrencyType priceType;
    public uint price;
}
