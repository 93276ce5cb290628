namespace Client;

/// <summary>
/// Stand-in of the garden data model until the garden feature lands: the level hook does nothing;
/// the feeding replies are kept and told to its observers (52 state, 53 foods, 54 result).
/// </summary>
[FeatureFace]
public sealed class DialogGardenData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.GARDEN;

    /// <summary>The last feeding result's attribute name and amount, written before <see cref="ShowFoodUseResult"/>.</summary>
    public string attributeName = string.Empty;
    public uint attriNumAdd;

    /// <summary>The servant's accumulated feeding additions, stages and reached stage, from the last feeding state.</summary>
    public Dictionary<AttributeType, uint> attributeAdd = new();
    public Dictionary<AttributeType, ServantEatAttributeInfo> pairs = new();
    public uint attributeStageAchieve;

    /// <summary>The foods the player holds.</summary>
    public List<uint> foodList = new();

    /// <summary>Unlocks the flower pots the new level allows (none are kept yet).</summary>
    public void UpdateGardenFlowerPotLockInfo(GardenFarmType type) => StandinCallLog.Add("DialogGardenData.UpdateGardenFlowerPotLockInfo(" + type + ")");

    public void UpdateCharacterAttributeUI(CmdReceiveGetCurrentServantEatInfoFromLs message)
    {
        attributeAdd = new Dictionary<AttributeType, uint>(message.attributeAdd);
        pairs = new Dictionary<AttributeType, ServantEatAttributeInfo>(message.pairs);
        attributeStageAchieve = message.attributeStageAchieve;
        ZRDataSubjectManager.Instance.Notify(this, 52, message);
    }

    public void UpdateFoodItemListUI(List<uint> foodId)
    {
        foodList = foodId.ToList();
        ZRDataSubjectManager.Instance.Notify(this, 53, foodId);
    }

    public void ShowFoodUseResult(ResultType resultType) => ZRDataSubjectManager.Instance.Notify(this, 54, resultType);
}
