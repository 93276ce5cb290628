namespace Client;

/// <summary>Stand-in of the garden's feeding stage of one attribute until the garden feature lands.</summary>
[FeatureFace]
public sealed class ServantEatAttributeInfo
{
    public AttributeType attributeType;
    public uint attributeStage;
    public uint attributeProgress;
    public List<uint> servantHaveEatFood = new();
}

/// <summary>The result of feeding a servant.</summary>
[FeatureFace]
public enum ResultType : byte
{
    SUCCEED = 0,
    FAILURE = 1,
    FAILFORFULL = 2,
}
