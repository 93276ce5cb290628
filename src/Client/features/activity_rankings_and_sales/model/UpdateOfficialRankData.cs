namespace Client;

/// <summary>An official-rank ranking: its rows by place.</summary>
[FeatureFace]
public sealed class UpdateOfficialRankData
{
    public uint ActivityId;
    public List<OfficialRankInfoData> OfficialRankList = new();
}
