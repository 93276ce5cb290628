namespace Client;

/// <summary>
/// Stand-in of the companion data model: the flag the jump sets before the companion main screen,
/// the court stroll's state, completion and reset result with their notices, and the player's rough
/// attributes: every id of the rough-attribute table, at 0 until the server's companion list adds
/// its extra points.
/// </summary>
[FeatureFace]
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

    /// <summary>The player's rough attributes beyond the companions', as the server last sent them.</summary>
    public Dictionary<uint, uint> PlayerOtherRoughtAttributeDic { get; private set; } = new();

    /// <summary>The companions the server last listed (their grade bonuses come with the companion feature).</summary>
    public IReadOnlyList<Protocol.Messages.CompanionNpcMessage.Companion> Companions { get; private set; } = [];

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

    /// <summary>
    /// The server's companion list: the rough totals start again from every table id at 0 and gain
    /// the extra points (an id outside the table ends the summing, logged); then the change is told.
    /// </summary>
    public void RefreshCompanionNPCInfo(IReadOnlyList<Protocol.Messages.CompanionNpcMessage.Companion> companions, Dictionary<uint, uint> extras)
    {
        Companions = companions;
        PlayerOtherRoughtAttributeDic = extras;
        m_PlayerRoughtlyAttributeDic.Clear();
        foreach (uint id in CompanionLVSZTableManager.Instance.GetAllIdList()) m_PlayerRoughtlyAttributeDic[id] = 0;
        foreach (var (id, points) in extras)
        {
            if (!m_PlayerRoughtlyAttributeDic.TryGetValue(id, out uint total))
            {
                GameDebugLog.LogError("Error," + "rough attribute " + id + " is not in the table");
                break;
            }
            m_PlayerRoughtlyAttributeDic[id] = total + points;
        }
        ZRDataSubjectManager.Instance.Notify(this, GET_NPCINFO, null);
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
