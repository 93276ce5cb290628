namespace Client;

/// <summary>One row of the item-atlas table (no file is loaded for it; the fixed mapping serves).</summary>
public sealed class ItemAtlasPathTableData
{
    public uint ItemNumberID;
    public uint BigType;
    public uint SmallType;
}
