namespace Client;

/// <summary>The watering constants.</summary>
[FeatureFace]
public sealed class FlowerWateringTableData
{
    public uint FlowerWateringID;
    public uint WateringGetFertilizeProbability;
    public uint WateringGetIntimacyValue;
    public uint WateringIntervalTime;
    public uint NeedWateringIntervalTime;
}
