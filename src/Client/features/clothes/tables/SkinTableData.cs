namespace Client;

/// <summary>One row of the skeletal-part table "clothes_table_data": a part's slot and drawing layer.</summary>
public sealed class SkinTableData
{
    public uint Id;
    public SkinType Type;
    /// <summary>The layer the part is drawn on, 0 (bottom) to 20 (top).</summary>
    public int Layer;
}
