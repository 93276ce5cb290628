namespace Client;

/// <summary>A row of "paixi_function_data": one building type at one level, its name and its upgrade texts.</summary>
public sealed class FactionBuildTableData
{
    public uint tableId;
    public uint buildId;
    public uint grade;
    public string buildName = "";
    public string buildImage = "";
    public string upGradeCondition = "";
    public string upGradeDescribe = "";
    public uint factionCopyNum;
    public uint factionCopyResetNeedContribution;
}
