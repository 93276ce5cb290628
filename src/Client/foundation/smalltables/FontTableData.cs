namespace Client;

/// <summary>One glyph of a digit font: row id = font type × 1000 + digit; digit 10 is the sign glyph.</summary>
public sealed class FontTableData : ConfigTableDataBase
{
    public uint FontID;
    public uint FontType;
    public uint FontMatchingNumber;
    public string FontIconName = string.Empty;
}
