namespace Client;

/// <summary>A row of the keepsake table "accompany_biaobai_data", keyed by the companion's NPC item id.</summary>
public sealed class CompanionConfessionTableData
{
    public uint ID;
    public uint NPCItemID;
    public string NPCName = string.Empty;
    public string keepsakeIconName = string.Empty;
    public uint BeginningGrade;
    public uint EndGrade;
    public string UpgradeNeedKeepsake = string.Empty;
    public uint BeginningStar;
    public uint EndStar;
    public List<uint> PropertyID = new();
    public string AddPropertyFormula = string.Empty;
}
