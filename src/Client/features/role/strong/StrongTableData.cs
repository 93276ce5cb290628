namespace Client;

/// <summary>A growth-guide advice entry: its category, the level it shows from, its texts and its go-to jump.</summary>
[FeatureFace]
public sealed class StrongTableData
{
    public uint Id;
    public StrongType Pub_StrongType;
    public uint Order;
    public uint Lv;
    public string IconId = string.Empty;
    public string Describe1 = string.Empty;
    public string Describe2 = string.Empty;
    public TaskTargrType Pub_TaskTargrType;
    public uint Jump;
}
