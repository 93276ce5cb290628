namespace Client;

/// <summary>What a friend did in a garden: who, which kind of event, and the date text the server sent.</summary>
[FeatureFace]
public sealed record GardenFriendEventInfo(ulong friendID, GardenEventType gardenEventType, string friendEventDateTime);
