/*
 * Names the number in the achievement table's small-type cell, which AchievementTableManager reads
 * as a byte and casts, so each value must match the table's.
 */
namespace Client;

/// <summary>The small types within a large type.</summary>
public enum AchievementSmallType
{
    GROWUP = 1,
    CHAPTER = 2,
    PVP = 3,
    OFFICEALPOSITION = 4,
    FRIEND = 5,
    SERVANT = 6,
    FACTION = 7,
    TITLE = 8,
    CLOTH = 9,
    DRAWCARD = 10,
    BIOGRAPHY = 11,
    ADVENTURE = 12,
    FLOWER = 13,
    SIGNIN = 14,
    ONLINE = 15,
    CHAT = 16,
    SHOP = 17,
    INTERACTION = 18,
    COUTRCAT = 19,
    COOKING = 20,
}
