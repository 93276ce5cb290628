namespace Client;

/// <summary>A row of "accompany_lv_data": what a companion at one intimacy grade gives the player.</summary>
public sealed class CompanionLVTableData
{
    public uint ID;
    public uint NPCItemID;
    public string NPCName = string.Empty;
    public uint NPCIntimacyGradle;
    public List<uint> NPCRoughlyPropIDList = new();
    public List<uint> NPCRoughlyPropValueList = new();
    public List<uint> NPCAdditionPropertyIDList = new();
    public List<float> NPCAdditionPropertyCountPercent = new();
}
