namespace Client;

/// <summary>A line of the intimacy grade table "accompany_intimacy_data": one grade of one companion.</summary>
public sealed class AccompanyIntimacyTableData
{
    public uint tableId;
    public uint IntimacyGrade;
    /// <summary>The companion's NPC item id.</summary>
    public uint npcId;
    public uint GradeNeedIntimacy;
    public List<uint> TalkIntimacy = new();
    public string TitleName = string.Empty;
    public List<uint> AwardIDList = new();
    public List<uint> AwardCountList = new();
}
