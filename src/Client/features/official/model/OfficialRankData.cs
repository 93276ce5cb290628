namespace Client;

/// <summary>The role's current post as pushed (31, 1).</summary>
public sealed class OfficialRankData
{
    public uint currentOfficialGrade;
    public string currentOfficialRank = "";
    public string officialAppellationTitle = "";
    public uint officialAppellationIconId;
}
