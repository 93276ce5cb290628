namespace Client;

/// <summary>Stand-in of the companion data model: the flag the jump sets before the companion main screen.</summary>
public sealed class DialogCompanionData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.NPC_INTERACTION;

    public bool CurrentToggleOne;
}
