namespace Client;

/// <summary>One pet attribute: its name, the player attributes it turns into, what a point counts overall and the amounts per player attribute.</summary>
public sealed class PetAttributeTableData
{
    public uint id;
    public string attributeName = string.Empty;
    public List<uint> roleAttributes = new();
    public uint attributeNumber;
    public List<float> roleAttributesNumber = new();
}
