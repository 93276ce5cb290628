namespace Client;

/// <summary>One servant's feeding state grouped: its attributes' stages and the stage reached on all of them.</summary>
public sealed class ServantEatData
{
    public uint servantId;
    public Dictionary<AttributeType, ServantEatAttributeInfo> servantAttributeAddByEat = new();
    public uint attributeStageAdd;
}
