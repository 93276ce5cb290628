namespace Client;

/// <summary>One row of the skin table "dress_data": a wearable skin, its slot, the skeletal parts that draw it and its bonus.</summary>
[FeatureFace]
public sealed class ChangeSkinTableData
{
    /// <summary>Empty after loading; the cloth store writes the only-id of the owned copy it shows for this row.</summary>
    public string OnlyId = string.Empty;
    public uint Id;
    public SkinType Type;
    public string Name = string.Empty;
    public byte Sex;
    public uint Order;
    /// <summary>Sprite name in the clothing-store icon atlas.</summary>
    public string Icon = string.Empty;
    public uint ModelId;
    /// <summary>Keys of the skeletal-part and skeletal-animation tables, one per part.</summary>
    public List<uint> SkeletonAnimIdList = new();
    public uint Gold;
    public uint Credits;
    public List<uint> AttributeIdList = new();
    public List<float> AttributeNumberList = new();
    /// <summary>The bonus as a record, built from the two lists above when the row is read.</summary>
    public AttributeData AttributeData = new();
    public List<uint> SkinAttributeIdList = new();
    public List<float> SkinAttributeNumberList = new();
    public List<uint> UpgradeSkinAttributeIdList = new();
    public List<float> UpgradeSkinAttributeNumberList = new();
}
