namespace Client;

/// <summary>A pay ranking: the role's own amount paid and the rows by place; no reply sets its flag.</summary>
[FeatureFace]
public sealed class UpdatePayRankData
{
    public uint ActivityId;
    public uint UserpayNum;
    public List<PayRankInfoData> PayRankList = new();
    public bool RedPoint;
}
