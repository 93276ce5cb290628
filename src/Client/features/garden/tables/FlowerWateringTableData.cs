/*
 * Carries one row of watering settings, filled column by column by FlowerWateringTableManager;
 * unread values stay 0.
 */
namespace Client;

/// <summary>The watering constants.</summary>
public sealed class FlowerWateringTableData
{
    public uint FlowerWateringID;
    public uint WateringGetFertilizeProbability;
    public uint WateringGetIntimacyValue;
    public uint WateringIntervalTime;
    public uint NeedWateringIntervalTime;
}
