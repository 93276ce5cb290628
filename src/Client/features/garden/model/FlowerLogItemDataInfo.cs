namespace Client;

/// <summary>One line of a flower-gift log: the other player, the flower, how many and the date text.</summary>
[FeatureFace]
public sealed record FlowerLogItemDataInfo(string playerID, uint flowerID, uint flowerCount, string flowerLogDataTime);
