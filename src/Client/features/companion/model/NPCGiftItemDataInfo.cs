namespace Client;

/// <summary>What a gift row shows: the item, its name and icon, and the pieces held.</summary>
public readonly record struct NPCGiftItemDataInfo(uint NPCGiftID, string NPCGiftName, string NPCGiftIconID, uint NPCGiftCount);
