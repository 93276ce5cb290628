namespace Client;

/// <summary>What the garden screen's friend panel lists.</summary>
public enum GardenFriendListViewType
{
    NONE = 0,
    GARDENFRIENDEVENT = 1,
    FRIENDGARDENLIST = 2,
}
