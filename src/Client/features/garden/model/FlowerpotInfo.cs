/*
 * Keeps the state of one own pot in plain fields, which the garden screens read to draw the pot
 * and to decide what a tap may do. From casts the state byte and copies the message through the
 * long constructor. The empty constructor leaves the defaults: pot 0, state NONE, still locked.
 */
namespace Client;

/// <summary>One own pot as the server last sent it.</summary>
public sealed class FlowerpotInfo
{
    public uint flowerpotID;
    /// <summary>
    /// True once the pot is unlocked; while it is false the screen draws the lock, whatever the
    /// state says.
    /// </summary>
    public bool isGetLock;
    public FlowerPotStateType flowerPotStateType;
    public uint flowerSeedID;
    /// <summary>
    /// The whole growing time in seconds, the divisor of the ring's remaining share; 0 or less
    /// draws an empty ring.
    /// </summary>
    public long FlowerSeedTime;
    public long FlowerNeedWaterTime;
    public long flowerRipeDateTime;
    public uint NextWaterOrNotTime;
    public bool isNeedFertilize;
    public bool isNeedWatering;

    public FlowerpotInfo()
    {
    }

    public FlowerpotInfo(uint flowerpotID, bool isGetLock, FlowerPotStateType flowerPotStateType, uint flowerSeedID, long FlowerSeedTime,
        long FlowerNeedWaterTime, long flowerRipeDateTime, uint NextWaterOrNotTime, bool isNeedFertilize, bool isNeedWatering)
    {
        this.flowerpotID = flowerpotID;
        this.isGetLock = isGetLock;
        this.flowerPotStateType = flowerPotStateType;
        this.flowerSeedID = flowerSeedID;
        this.FlowerSeedTime = FlowerSeedTime;
        this.FlowerNeedWaterTime = FlowerNeedWaterTime;
        this.flowerRipeDateTime = flowerRipeDateTime;
        this.NextWaterOrNotTime = NextWaterOrNotTime;
        this.isNeedFertilize = isNeedFertilize;
        this.isNeedWatering = isNeedWatering;
    }

    /// <summary>The pot of a message.</summary>
    public static FlowerpotInfo From(Protocol.Messages.GardenPot p) => new(p.FlowerpotId, p.IsGetLock, (FlowerPotStateType)p.State, p.SeedId, p.SeedTime,
        p.NeedWaterTime, p.RipeDate, p.NextWaterOrNotTime, p.IsNeedFertilize, p.IsNeedWatering);
}
