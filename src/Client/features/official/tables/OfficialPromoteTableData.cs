namespace Client;

/// <summary>A row of "guanpin_promote_data": one post, its grade and name, the tier it is applied for under, what applying needs, its quotas and its contest's figures.</summary>
[FeatureFace]
public sealed class OfficialPromoteTableData
{
    public uint officialId;
    public uint officialGrade;
    public string officialRank = "";

    /// <summary>1 to 4: the advancement screen that lists the post and the kind of contest.</summary>
    public uint applyOfficialType;

    public uint applyGrade;

    /// <summary>The posts one may apply from; empty: no such condition.</summary>
    public List<uint> applyOfficial = new();

    public uint applyMoney;
    public uint applyCharmvalue;
    public uint officialMaximum;
    public uint applyNumberRestrict;
    public uint enrollNumberRestrict;
    public uint answerNum;
    public uint needAnswerNum;
    public uint monsterGroup;
    public int battleNum;
    public int victoryPoint;
    public int failPoint;
}
