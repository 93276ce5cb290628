namespace Client;

/// <summary>What opens at one player level, the guide step started there and the next-function preview.</summary>
public sealed class AllFunctionOpenTableData : ConfigTableDataBase
{
    public uint Level;
    public List<uint> ListFunctinEntranceId = new();
    public uint Restriction;
    public string Describe = string.Empty;
    public List<uint> Activation = new();
    public uint GuideId;
    public uint FunctionPreviewId;
    public string FunctionPreviewIconName = string.Empty;
    public string FunctionPreviewImgName = string.Empty;
    public string FunctionPreviewDecribtion = string.Empty;
}
