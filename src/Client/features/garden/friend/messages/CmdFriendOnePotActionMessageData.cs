namespace Client;

/// <summary>One pot of a friend's garden with the action on it; no message reads or writes it.</summary>
public sealed class CmdFriendOnePotActionMessageData
{
    public uint flowerpotID;
    public FriendGardenEventType friendGardenEventType;
    public FlowerPotStateType flowerPotStateType;
    public uint flowerSeedID;
    public bool isNeedWatering;

    public CmdFriendOnePotActionMessageData()
    {
    }

    public CmdFriendOnePotActionMessageData(uint flowerpotID, FriendGardenEventType friendGardenEventType, FlowerPotStateType flowerPotStateType, uint flowerSeedID, bool isNeedWatering)
    {
        this.flowerpotID = flowerpotID;
        this.friendGardenEventType = friendGardenEventType;
        this.flowerPotStateType = flowerPotStateType;
        this.flowerSeedID = flowerSeedID;
        this.isNeedWatering = isNeedWatering;
    }
}
