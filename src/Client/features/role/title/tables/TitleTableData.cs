namespace Client;

/// <summary>One row of "chenghao_data": a title, its two bonuses and the task that grants it.</summary>
[FeatureFace]
public sealed class TitleTableData
{
    public uint Id;
    public string Name = null!;
    public string ObtainChannel = null!;
    public List<uint> ObtainIdGroup = new();
    public List<uint> ObtainAddGroup = new();
    public List<uint> ActivateIdGroup = new();
    public List<uint> ActivateAddGroup = new();
    public TitleType TitleType;
    public TitleResetType TitleResetType;
    public string IconId = null!;
    public uint TaskId;
    public AttributeData ObtainAttributeData;
    public AttributeData ActivateAttributeData;
}
