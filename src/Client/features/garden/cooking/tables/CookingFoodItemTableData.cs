namespace Client;

/// <summary>One dish of the dish table: unlock conditions, materials, the seasoning order and what eating it raises.</summary>
[FeatureFace]
public sealed class CookingFoodItemTableData
{
    public uint foodItemId;
    public string foodName = string.Empty;
    public uint unlockOfficialGrade;
    public uint unlockNeedFood;
    public uint unlockCookingLv;

    /// <summary>2 leaves the dish out of the kitchen's list.</summary>
    public byte yOrNInitUnlock;
    public List<uint> needMaterial = new();
    public List<uint> needMaterialNum = new();
    public List<uint> needFlavour = new();
    public List<uint> attributeType = new();
    public List<uint> attributeNum = new();
    public uint expGetFromCooking;
    public string cookFoodDescribe = string.Empty;
}
