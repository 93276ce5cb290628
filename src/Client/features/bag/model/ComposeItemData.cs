namespace Client;

/// <summary>The compose reply: whether it worked, the product and how many were made.</summary>
[FeatureFace]
public sealed class ComposeItemData
{
    public bool Back;
    public uint ItemId;
    public uint Number;
}
