namespace Client;

/// <summary>The kind of a skin list, also the cloth store's two tabs.</summary>
public enum ClothStoreType
{
    MySkin = 0,
    SkinShop = 1,
}
