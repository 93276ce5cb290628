namespace Client;

/// <summary>A row of "accompany_gwprop_data": how a rough attribute turns into a battle attribute (the id ÷ 10000 is the sex).</summary>
public sealed class CompanionGwPropChatTableData
{
    public uint ID;
    public string RoughlyPropName = string.Empty;
    public uint RoughlyType;
    public uint NPCPropID;
    public float NPCSwitchValue;
    public string PlayerMaxValue = string.Empty;
    public string NPCMaxValue = string.Empty;
}
