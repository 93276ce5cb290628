namespace Client;

/// <summary>A row of "paixi_manage_data": a faction post, its icon and its rights (a right column grants when not 0).</summary>
public sealed class FactionManageTableData
{
    public uint Id;
    public string positionName = "";
    public uint powerId;
    public string postIconId = "";
    public uint positionNum;
    public uint makeOverFaction;
    public uint dissolveFaction;
    public uint appointViceChief;
    public uint factionUpGrade;
    public uint appointOlder;
    public uint issueNotice;
    public uint kickOutMember;
    public uint checkPass;
    public uint photocopyReset;
}
