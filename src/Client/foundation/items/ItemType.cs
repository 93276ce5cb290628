namespace Client;

/// <summary>An item's main category (there is no 7).</summary>
public enum ItemType : byte
{
    ALL = 0,
    MATERIAL = 1,
    PIECE = 2,
    TREASURE = 3,
    DECORATION = 4,
    MONEY = 5,
    CAT = 6,
    GIFT = 8,
    INTERACTION = 9,
    SKIN = 10,
    HEAD_FRAME = 11,
    EMOTICON = 12,
    FOODTYPE = 13,
}
