namespace Client;

/// <summary>A row of "paixi_base_data": a faction level's member limit and the contribution each building needs to rise from it.</summary>
public sealed class FactionLeveData
{
    public uint p_FactionGrade;
    public uint p_FactionSumNum;
    public uint p_MeetingUpGradeNeedExe;
    public uint p_PhotocopyUpGradeNeedExe;
    public uint p_TaskUpGradeNeedExe;
    public uint p_ShopUpGradeNeedExe;
}
