namespace Client;

/// <summary>A row of "guanpin_time_data": one stage of the application period, its application and imperial-list times as written.</summary>
public sealed class OfficialApplyTimeTableData
{
    public uint OfficialApplyTimeID;
    public uint OfficialApplyStage;
    public string OfficialApplyTime = "";
    public string OfficialApplyEndTime = "";
}
