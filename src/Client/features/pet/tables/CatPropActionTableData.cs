namespace Client;

/// <summary>One toy and the action it makes a cat play.</summary>
public sealed class CatPropActionTableData
{
    public uint catPropId;
    public string? catPropName;
    public uint catAction;
}
