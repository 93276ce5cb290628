namespace Client;

/// <summary>One row of "xtlv_data": the name and icon of a system, for the ways-to-grow-stronger items and item sources.</summary>
[FeatureFace]
public sealed class OpenFunctionTableData
{
    public uint Id;
    public string Name = string.Empty;
    public uint OpenLevel;
    public uint Guide;
    public bool Show;
    public string SystemIconName = string.Empty;
    public string SystemUI = string.Empty;
    public string SystemTips = string.Empty;
    public uint DialogViewType;
}
