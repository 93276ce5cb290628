namespace Client;

/// <summary>
/// Stand-in of the companion data model: the flag the jump sets before the companion main screen,
/// and the court stroll's state, completion and reset result with their notices.
/// </summary>
public sealed class DialogCompanionData : ZRBaseData
{
    public const int RAMBLEDATA = 20, RAMBLETASKCOMPLETED = 21, RESETRAMBLEDATA = 22;

    public override ZRDataType dataType => ZRDataType.ROLE;

    public bool CurrentToggleOne;

    public RambleData? npcRambleData;

    public bool IsAccomplish;

    public RambleResetResult resetResult;

    /// <summary>The companions' bonus and growth ratio for the player: none until the companion feature lands.</summary>
    public bool GetPlayerAndNPCAttribute(out AttributeData attributeData, out AttributeData attributeRadioData)
    {
        attributeData = new AttributeData();
        attributeRadioData = new AttributeData();
        return true;
    }

    public void UpdateRambleData(RambleData data)
    {
        npcRambleData = data;
        ZRDataSubjectManager.Instance.Notify(this, RAMBLEDATA, data);
    }

    public void RambleTaskComplete(bool isAccomplish)
    {
        IsAccomplish = isAccomplish;
        ZRDataSubjectManager.Instance.Notify(this, RAMBLETASKCOMPLETED, isAccomplish);
    }

    public void ResetRambleData(RambleResetResult result)
    {
        resetResult = result;
        ZRDataSubjectManager.Instance.Notify(this, RESETRAMBLEDATA, result);
    }
}
