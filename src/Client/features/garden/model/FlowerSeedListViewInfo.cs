namespace Client;

/// <summary>One seed line of the seed chooser.</summary>
public sealed record FlowerSeedListViewInfo(uint orderID, uint FlowerSeedID, uint count, string FlowerIconNumber, string FlowerIconName);
