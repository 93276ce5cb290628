namespace Client;

/// <summary>Opens the tip of an item for the shared reward cells; the bag provides it.</summary>
public delegate void ItemTipOpener(uint itemId, bool isShowAchieveApproach, string? onlyId);
