namespace Client;

/// <summary>The child types of flower materials in the item table.</summary>
public enum ItemMaterialType : byte
{
    FLOWERSEED = 2,
    FLOWERPLANT = 3,
    FLOWERARRANGEMENT = 4,
}
