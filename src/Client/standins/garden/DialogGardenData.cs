namespace Client;

/// <summary>Stand-in of the garden data model until the garden feature lands: the level hook does nothing.</summary>
public sealed class DialogGardenData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.GARDEN;

    /// <summary>Unlocks the flower pots the new level allows (none are kept yet).</summary>
    public void UpdateGardenFlowerPotLockInfo(GardenFarmType type) => StandinCallLog.Add("DialogGardenData.UpdateGardenFlowerPotLockInfo(" + type + ")");
}
