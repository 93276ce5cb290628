namespace Client;

/// <summary>Stand-in of the shop data model: the page the mall opens on.</summary>
public sealed class DialogShoppingData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.SHOP;

    public int ShopIndex;
}
