/*
 * Carries a friend's pot for display: id, state, seed and water need, without the times, lock or
 * fertiliser flag of an own pot, so no countdown can be derived from it.
 */
namespace Client;

/// <summary>One pot of a friend's garden.</summary>
public sealed class FriendFlowerpotInfo
{
    public uint flowerPotID;
    public FlowerPotStateType flowerPotStateType;
    public uint flowerSeedID;
    public bool isNeedWatering;

    public FriendFlowerpotInfo()
    {
    }

    public FriendFlowerpotInfo(uint flowerPotID, FlowerPotStateType flowerPotStateType, uint flowerSeedID, bool isNeedWatering)
    {
        this.flowerPotID = flowerPotID;
        this.flowerPotStateType = flowerPotStateType;
        this.flowerSeedID = flowerSeedID;
        this.isNeedWatering = isNeedWatering;
    }
}
