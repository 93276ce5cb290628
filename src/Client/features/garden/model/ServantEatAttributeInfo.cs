namespace Client;

/// <summary>The feeding stage of one attribute of a servant.</summary>
[FeatureFace]
public sealed class ServantEatAttributeInfo
{
    public AttributeType attributeType;
    public uint attributeStage;
    public uint attributeProgress;
    public List<uint> servantHaveEatFood = new();
}
