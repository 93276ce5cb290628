/*
 * Holds one category row, filled column by column by StrongTypeTableManager.
 */
namespace Client;

/// <summary>A growth-guide category.</summary>
[FeatureFace]
public sealed class StrongTypeTableData
{
    public uint Id;
    public StrongType Pub_StrongType;
    public uint Order;
    public string Content = string.Empty;
}
