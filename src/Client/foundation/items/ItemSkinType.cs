namespace Client;

/// <summary>The sub-types of skin items (the item table's child type of type 10).</summary>
public enum ItemSkinType : byte
{
    CLOTHES = 1,
    HAIR = 2,
    FACE = 3,
    WEAPON = 4,
    ORNAMENT = 5,
    HAIR_ORNAMENT = 6,
    SUIT = 7,
}
