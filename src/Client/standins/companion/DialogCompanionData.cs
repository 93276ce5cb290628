namespace Client;

/// <summary>Stand-in of the companion data model: the flag the jump sets before the companion main screen.</summary>
public sealed class DialogCompanionData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.NPC_INTERACTION;

    public bool CurrentToggleOne;

    /// <summary>The companions' bonus and growth ratio for the player: none until the companion feature lands.</summary>
    public bool GetPlayerAndNPCAttribute(out AttributeData attributeData, out AttributeData attributeRadioData)
    {
        attributeData = new AttributeData();
        attributeRadioData = new AttributeData();
        return true;
    }
}
