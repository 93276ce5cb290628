namespace Client;

/// <summary>An action on several pots of a friend's garden; no message reads or writes it.</summary>
public sealed class CmdFriendPotActionMessageData
{
    public uint flowerpotCount;
    public List<uint> flowerpotIDList = new();
    public uint flowerSeedID;
    public GardenEventType gardenEventType;
    public List<uint> flowerGrownTimer = new();
}
