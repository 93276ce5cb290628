namespace Client;

/// <summary>One row of "hecheng_data": a recipe; its id is the product's item id.</summary>
[FeatureFace]
public sealed class ComposeItemTableData
{
    public uint Id;
    public string Name = string.Empty;
    public uint Index;
    public ComposeItemType ComposeType;
    /// <summary>Material item ids (at most five in the compose dialog) and, position by position, the counts needed.</summary>
    public List<uint> NeedItemIdList = new();
    public List<uint> NeedNumberList = new();
    public uint AddIntimacy;
}
