namespace Client;

/// <summary>
/// Stand-in of the companion data model: the flag the jump sets before the companion main screen,
/// the court stroll's state, completion and reset result with their notices, and the player's rough
/// attributes as they stand with no companion (every id of the rough-attribute table at 0).
/// </summary>
public sealed class DialogCompanionData : ZRBaseData
{
    public const int GET_NPCINFO = 1;
    public const int RAMBLEDATA = 20, RAMBLETASKCOMPLETED = 21, RESETRAMBLEDATA = 22;

    public override ZRDataType dataType => ZRDataType.ROLE;

    public bool CurrentToggleOne;

    public RambleData? npcRambleData;

    public bool IsAccomplish;

    public RambleResetResult resetResult;

    private readonly OrderedDictionary<uint, uint> m_PlayerRoughtlyAttributeDic = new();

    /// <summary>Rough-attribute id to the player's total, in the order of the rough-attribute table.</summary>
    public OrderedDictionary<uint, uint> PlayerRoughtlyAttributeDic
    {
        get
        {
            if (m_PlayerRoughtlyAttributeDic.Count == 0)
                foreach (uint id in CompanionLVSZTableManager.Instance.GetAllIdList()) m_PlayerRoughtlyAttributeDic[id] = 0;
            return m_PlayerRoughtlyAttributeDic;
        }
    }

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
